using System.Runtime.InteropServices;

namespace Orvanta.Engine.Files;

/// <summary>
/// Makes the names in a folder as lasting as the files they name. A file flushed and then renamed is safe from a crash of the
/// program, but after a power loss the folder may still hold the old name, or none, until the folder itself is flushed.
/// </summary>
static partial class FolderFlush
{
    const int ReadOnly = 0;

    /// <summary>Windows keeps a rename with the file system's own journal and cannot flush a folder, so there it does nothing.</summary>
    /// <exception cref="IOException">The system refused.</exception>
    public static void Run(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        var handle = open(folder, ReadOnly);
        if (handle < 0)
            throw new IOException($"Cannot open {folder} to flush it (error {Marshal.GetLastPInvokeError()}).");
        try
        {
            if (fsync(handle) != 0)
                throw new IOException($"Cannot flush {folder} (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            _ = close(handle);
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int handle);

    [LibraryImport("libc")]
    private static partial int close(int handle);
}
