namespace Orvanta.Desktop.Tests;

public sealed class FolderAddressTests
{
    /// <summary>The file manager decodes what it is handed once, and so must find every letter of the folder's name again.</summary>
    [Theory]
    [InlineData("/home/ann/100%41 Prozent", false, "file:///home/ann/100%2541%20Prozent")]
    [InlineData("/home/ann/Zürich#1", false, "file:///home/ann/Z%C3%BCrich%231")]
    [InlineData(@"C:\Users\Ann\100%41 Prozent", true, @"C:\Users\Ann\100%41 Prozent")]
    public void AFolderIsHandedOverSoThatItsNameComesBackWhole(string path, bool isWindows, string address)
    {
        Assert.Equal(address, FolderAddress.Of(path, isWindows));
        if (!isWindows)
            Assert.Equal(path, new Uri(address).LocalPath);
    }
}
