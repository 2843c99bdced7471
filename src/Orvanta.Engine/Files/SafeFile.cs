namespace Orvanta.Engine.Files;

public static class SafeFile
{
    /// <summary>Ends the name of the file that <see cref="Replace"/> writes first; one is left only by a write that was cut off.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes a whole file so that a crash at any moment leaves either the old one or the new one.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes) => Replace(path, bytes, static (file, bytes) => file.Write(bytes));

    /// <summary>The same for a file that <paramref name="write"/> writes piece by piece, so that it is never held whole.</summary>
    public static void Replace(string path, Action<Stream> write) => Replace(path, write, static (file, write) => write(file));

    static void Replace<T>(string path, T content, Action<Stream, T> write) where T : allows ref struct
    {
        // A device name, such as CON on Windows, has no folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? throw new IOException($"{path} is not a file in a folder.");
        Directory.CreateDirectory(folder);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                write(stream, content);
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
