using Orvanta.Game.Saves.Format;

namespace Orvanta.Game.Saves;

/// <summary>File operations that never throw for a damaged file or a disk that refuses: they log a warning and say so.</summary>
static class GuardedDisk
{
    /// <summary>Null when the file is missing, unreadable or damaged.</summary>
    public static T? TryRead<T>(this Log log, string path, Func<byte[], T> decode, long maxBytes = int.MaxValue) where T : class
    {
        var file = new FileInfo(path);
        T? value = null;
        if (file.Exists)
        {
            log.TryReading(path, () =>
                value = file.Length <= maxBytes ? decode(File.ReadAllBytes(path)) : throw new InvalidDataException("It is too large."));
        }

        return value;
    }

    /// <summary>
    /// As <see cref="TryRead"/> for a file of one MS-NRBF string: its first bytes are checked before the rest is read, and no
    /// more is read than they announce. A file that they announce as larger than the bound is damaged.
    /// </summary>
    public static T? TryReadRecord<T>(this Log log, string path, Func<byte[], T> decode, long maxBytes) where T : class
    {
        T? value = null;
        if (File.Exists(path))
            log.TryReading(path, () => value = decode(ReadRecord(path, maxBytes)));
        return value;
    }

    /// <summary>As <see cref="TryRead"/> for a file that <paramref name="read"/> takes in as it goes.</summary>
    public static T? TryReadStreamed<T>(this Log log, string path, Func<Stream, T> read) where T : class
    {
        T? value = null;
        if (File.Exists(path))
        {
            log.TryReading(path, () =>
            {
                using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
                value = read(file);
            });
        }

        return value;
    }

    public static bool TryWrite(this Log log, string path, Func<byte[]> encode) =>
        log.Try($"Cannot write {path}", () => SafeFile.Replace(path, encode()));

    /// <inheritdoc cref="SafeFile.Replace(string, Action{Stream})"/>
    public static bool TryWrite(this Log log, string path, Action<Stream> write) =>
        log.Try($"Cannot write {path}", () => SafeFile.Replace(path, write));

    /// <summary>
    /// True when the file is gone, whether or not it was there. A file that Windows would take for a device by its name is
    /// deleted as the file it is, and one that is still there after the delete is reported as not deleted.
    /// </summary>
    public static bool TryDelete(this Log log, string path)
    {
        var file = SafeFile.AsPlainFile(path);
        return !File.Exists(file) || log.Try($"Cannot delete {path}", () =>
        {
            File.Delete(file);
            if (File.Exists(file))
                throw new IOException("It is still there.");
        });
    }

    /// <summary>Gives a damaged file a name that nothing reads or writes over. It throws if the disk refuses.</summary>
    public static void SetAside(string path) =>
        File.Move(path, Enumerable.InfiniteSequence(1, 1).Select(n => $"{path}.damaged{n}").First(free => !Path.Exists(free)));

    static byte[] ReadRecord(string path, long maxBytes)
    {
        using var file = File.OpenRead(path);
        var head = new byte[Math.Min(Nrbf.HeadBytes, file.Length)];
        file.ReadExactly(head);
        var length = Nrbf.StreamLength(head);
        if (length > maxBytes)
            throw new InvalidDataException("It is too large.");
        if (length > file.Length)
            throw new InvalidDataException("It is cut short.");

        var record = new byte[length];
        file.Position = 0;
        file.ReadExactly(record);
        return record;
    }

    /// <summary>
    /// As <see cref="Try"/> for reading a file, where a failure of any kind is the file's: whatever it holds that the readers
    /// do not expect is damage, and is shown as such. A file without a byte is not even opened, for no file that the game
    /// writes is empty, and what has no length may be a pipe or a device, which would hold the game until something came.
    /// </summary>
    static void TryReading(this Log log, string path, Action read)
    {
        try
        {
            if (new FileInfo(path).Length == 0)
                throw new InvalidDataException("It is empty.");
            read();
        }
        catch (Exception failure)
        {
            log.Warning($"Cant read file: {Path.GetFileName(path)}, at: {path} ({failure.Message})");
        }
    }

    public static bool Try(this Log log, string complaint, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception failure) when (failure.IsFileFailure() || failure is InvalidDataException)
        {
            log.Warning($"{complaint} ({failure.Message})");
            return false;
        }
    }
}
