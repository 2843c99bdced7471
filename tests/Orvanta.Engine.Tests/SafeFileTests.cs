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
}
