using Orvanta.Engine.Files;

namespace Orvanta.Engine.Tests;

public sealed class SafeFileTests
{
    /// <summary>On Windows a device name such as CON makes such a path; everywhere the root of a disk is one.</summary>
    [Fact]
    public void APathWithoutAFolderIsADiskFailure()
    {
        var failure = Assert.ThrowsAny<Exception>(() => SafeFile.Replace(Path.GetPathRoot(Path.GetTempPath())!, [1]));
        Assert.True(failure.IsFileFailure(), failure.GetType().Name);
    }

    /// <summary>The form in which Windows deletes "COM1.dat" as a file, on a disk and in a shared folder alike.</summary>
    [Theory]
    [InlineData(@"C:\Users\Ann\COM1.dat", @"\\?\C:\Users\Ann\COM1.dat")]
    [InlineData(@"\\server\share\aux.backup.dat", @"\\?\UNC\server\share\aux.backup.dat")]
    [InlineData(@"\\?\C:\con.dat", @"\\?\C:\con.dat")]
    public void AWindowsPathIsTakenAsItStands(string absolute, string extended) =>
        Assert.Equal(extended, SafeFile.Extended(absolute));
}
