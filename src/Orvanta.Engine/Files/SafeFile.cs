namespace Orvanta.Engine.Files;

public static class SafeFile
{
    /// <summary>Ends the name of the file that <see cref="Replace"/> writes first; one is left only by a write that was cut off.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes a whole file so that a crash at any moment leaves either the old one or the new one.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        // A device name, such as CON on Windows, has no folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? throw new IOException($"{path} is not a file in a folder.");
        Directory.CreateDirectory(folder);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception failure) when (failure.IsFileFailure() && File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Whether the disk refused (missing, full, locked, read-only), as opposed to a fault of the program.</summary>
    public static bool IsFileFailure(this Exception failure) => failure is IOException or UnauthorizedAccessException;
}
