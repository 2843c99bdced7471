using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves.Format;

namespace Orvanta.Game.Saves;

/// <summary>A file of a challenge folder, by the name of its file less the extension.</summary>
public interface IListedFile
{
    string Name { get; }

    /// <summary>The file as the list shows it.</summary>
    string ListedName { get; }
}

/// <summary>A challenge as it was read, with the name of its file less the extension.</summary>
public sealed record ChallengeFile(string Name, SaveObjectUi Record) : IListedFile
{
    public string ListedName => Name;
}

/// <summary>A file that is there but holds no challenge that can be read: it is damaged or too large, or has a device's name.</summary>
public sealed record UnreadableFile(string Name, string FileName, bool HasDeviceName) : IListedFile
{
    public string ListedName => FileName;
}

/// <summary>A folder of challenge files. They travel between players, so nothing in them is ever used as a path.</summary>
/// <param name="holdsProgress">Whether the progress file lies among them, which is then neither listed, read nor deleted.</param>
public sealed class ChallengeFolder(string folder, RecordCodec codec, Log log, bool holdsProgress = false)
{
    public const string Extension = ".dat";
    public const int LongestName = 60;

    const long LargestFileBytes = 8 << 20;

    // Windows takes a file of these names, whatever follows the first dot, for a device. Files travel, so no system gets them.
    static readonly HashSet<string> DeviceNames = new(
        ["CON", "PRN", "AUX", "NUL", .. "123456789¹²³".SelectMany(digit => (string[])[$"COM{digit}", $"LPT{digit}"])],
        StringComparer.OrdinalIgnoreCase);

    // Windows matches ".DAT" to "*.dat", and so does the game everywhere, so that what it copies it also lists.
    static readonly EnumerationOptions AnyCase = new() { MatchCasing = MatchCasing.CaseInsensitive, AttributesToSkip = 0 };

    public string Location => folder;

    /// <summary>Whether a challenge may be saved under this name: letters A to Z and digits only.</summary>
    public static bool IsValidName(string name) =>
        name.Length is > 0 and <= LongestName && name.All(c => char.IsAsciiLetter(c) || char.IsNumber(c));

    /// <summary>
    /// Whether nothing may be written under the name: it is the progress file's, which a challenge may not take in any
    /// folder, for files are moved between them, or, on Windows, a device's.
    /// </summary>
    public static bool IsReserved(string name) => IsProgressName(name) || IsDeviceName(name);

    /// <summary>Whether a file has this name, be it a readable challenge or not. A reserved name is always taken.</summary>
    public bool IsTaken(string name) => IsReserved(name) || File.Exists(PathOf(name));

    /// <summary>Every challenge that can be read, the oldest file first.</summary>
    public List<ChallengeFile> ReadAll() => [.. ReadListing().OfType<ChallengeFile>()];

    /// <summary>
    /// Every file of the folder that ends in the extension, the oldest first, so that the player learns of those that cannot be
    /// read. A file with a device's name is not opened, for on Windows that would open the device.
    /// </summary>
    public List<IListedFile> ReadListing()
    {
        FileInfo[] files = [];
        if (Directory.Exists(folder))
            log.Try($"Cannot list {folder}", () => files = new DirectoryInfo(folder).GetFiles("*" + Extension, AnyCase));

        return
        [
            .. (from file in files
                where file.Extension.Equals(Extension, StringComparison.OrdinalIgnoreCase)
                orderby file.CreationTimeUtc, file.Name
                let name = Path.GetFileNameWithoutExtension(file.Name)
                where !IsProgressFile(name)
                let isDevice = IsDeviceName(name)
                let record = isDevice ? null : Read(name)
                select record is null ? new UnreadableFile(name, file.Name, isDevice) : (IListedFile)new ChallengeFile(name, record))
                .DistinctBy(file => file.Name),
        ];
    }

    /// <summary>Null when the file is missing or damaged.</summary>
    public SaveObjectUi? Read(string name) =>
        IsProgressFile(name) ? null : log.TryRead(PathOf(name), codec.Decode<SaveObjectUi>, LargestFileBytes);

    /// <summary>
    /// False for a name that is not allowed, and when the disk refuses; an older file is then as it was. A file written over
    /// keeps its creation time, by which the lists are ordered, where the system lets it.
    /// </summary>
    public bool Write(string name, SaveObjectUi record)
    {
        if (!IsValidName(name) || IsReserved(name))
            return false;

        var path = PathOf(name);
        var born = File.Exists(path) ? File.GetCreationTimeUtc(path) : (DateTime?)null;
        if (!log.TryWrite(path, () => codec.Encode(record)))
            return false;
        if (born is { } time)
            log.Try($"Cannot date {path}", () => File.SetCreationTimeUtc(path, time));
        return true;
    }

    public bool Delete(string name) => !IsProgressFile(name) && log.TryDelete(PathOf(name));

    /// <summary>Brings in the challenge files of another folder, over those of the same name unless these are to be kept.</summary>
    public void CopyFrom(string source, bool keepExisting)
    {
        foreach (var file in Directory.Exists(source) ? Directory.GetFiles(source, "*" + Extension, AnyCase) : [])
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (IsReserved(name) || (keepExisting && IsTaken(name)) || log.TryRead(file, bytes => bytes) is not { } shipped)
                continue;
            if (log.TryRead(PathOf(name), bytes => bytes, LargestFileBytes)?.SequenceEqual(shipped) != true)
                log.TryWrite(PathOf(name), () => shipped);
        }
    }

    /// <summary>Makes sure that the folder exists, so that it can be shown to the player.</summary>
    public bool Create() => log.Try($"Cannot create {folder}", () => Directory.CreateDirectory(folder));

    static bool IsProgressName(string name) => name.Equals(ProgressFile.Name, StringComparison.OrdinalIgnoreCase);

    static bool IsDeviceName(string name) => DeviceNames.Contains(name.Split('.')[0].TrimEnd(' '));

    bool IsProgressFile(string name) => holdsProgress && IsProgressName(name);

    /// <summary>The file of that name, which may end in ".DAT" when it came from elsewhere.</summary>
    string PathOf(string name)
    {
        var plain = Path.Combine(folder, Path.GetFileName(name + Extension));
        if (File.Exists(plain) || !Directory.Exists(folder))
            return plain;

        var pattern = Path.GetFileName(plain);
        string[] found = [];
        log.Try($"Cannot list {folder}", () => found = Directory.GetFiles(folder, pattern, AnyCase));
        return found.FirstOrDefault(path => Path.GetFileNameWithoutExtension(path) == Path.GetFileNameWithoutExtension(plain)) ?? plain;
    }
}
