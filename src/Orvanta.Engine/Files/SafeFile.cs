namespace Orvanta.Engine.Files;

public static class SafeFile
{
    /// <summary>Ends the name of the file that <see cref="Replace"/> writes first; one is left only by a write that was cut off.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes a whole file so that a crash at any moment leaves either the old one or the new one: the new one is flushed
    /// to the disk before it takes the name, and its folder after.
    /// </summary>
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
            FolderFlush.Run(folder);
        }
        catch (Exception failure) when (failure.IsFileFailure() && File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Renames files within one folder, each over what had the new name, and makes the folder hold the new names even after a
    /// power loss.
    /// </summary>
    public static void Move(string folder, params ReadOnlySpan<(string From, string To)> moves)
    {
        foreach (var (from, to) in moves)
            File.Move(from, to, overwrite: true);
        FolderFlush.Run(folder);
    }

    /// <summary>
    /// The path in a form that Windows takes for the file of that name even where it would take the name for a device, as
    /// "COM1.dat": absolute, with the prefix that turns the parsing of names off. Elsewhere the path as it is.
    /// </summary>
    public static string AsPlainFile(string path) => OperatingSystem.IsWindows()
        ? Extended(Path.Join(Path.GetFullPath(Path.GetDirectoryName(path) ?? "."), Path.GetFileName(path)))
        : path;

    /// <summary>An absolute Windows path with the prefix that has the system take it as it stands; one that has it is kept.</summary>
    public static string Extended(string absolute) => absolute switch
    {
        _ when absolute.StartsWith(@"\\?\", StringComparison.Ordinal) => absolute,
        _ when absolute.StartsWith(@"\\", StringComparison.Ordinal) => @"\\?\UNC\" + absolute[2..],
        _ => @"\\?\" + absolute,
    };

    /// <summary>Whether the disk refused (missing, full, locked, read-only), as opposed to a fault of the program.</summary>
    public static bool IsFileFailure(this Exception failure) => failure is IOException or UnauthorizedAccessException;
}
