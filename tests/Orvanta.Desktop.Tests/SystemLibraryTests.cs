/*
 * Checks that FindMissing names the first absent library of several and returns null when none is
 * missing.
 */
namespace Orvanta.Desktop.Tests;

public sealed class SystemLibraryTests
{
    static readonly SystemLibrary C = new("libc6", "libc.so.6");

    [Fact]
    public void TheFirstMissingLibraryIsNamedWithThePackageThatBringsIt()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux is told which package to install.");
        var absent = new SystemLibrary("orvanta-absent1", "libabsent-from-every-system.so.1");

        Assert.Equal("The library libabsent-from-every-system.so.1 is missing; on Debian or Ubuntu the package orvanta-absent1 brings it.",
            SystemLibrary.FindMissing([C, absent, new("orvanta-absent2", "libabsent-too.so.2")]));
        // The names after the package are alternatives: the first is absent here, but finding
        // libc.so.6 is enough.
        Assert.Null(SystemLibrary.FindMissing([C, new("libc6", "libabsent-from-every-system.so.1", "libc.so.6")]));
    }
}
