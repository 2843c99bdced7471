namespace Orvanta.Desktop;

/// <summary>What the system is handed to show a folder.</summary>
public static class FolderAddress
{
    /// <summary>
    /// Windows' shell reads the escaped letters of a file address in the old code page, and finds no folder whose name has
    /// any beyond ASCII, so it gets the plain path. Elsewhere it is a file address in which every letter of the path stands
    /// for itself, a per cent sign before two hex digits too.
    /// </summary>
    public static string Of(string path, bool isWindows) =>
        isWindows ? path : "file://" + string.Join('/', path.Split('/').Select(Uri.EscapeDataString));
}
