using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves.Format;

namespace Orvanta.Game.Saves;

/// <summary>A challenge as it was read, with the name of its file less the extension.</summary>
public sealed record ChallengeFile(string Name, SaveObjectUi Record);

/// <summary>A folder of challenge files. They travel between players, so nothing in them is ever used as a path.</summary>
public sealed class ChallengeFolder(string folder, RecordCodec codec, Log log)
{
    public const string Extension = ".dat";
    public const int LongestName = 60;

    const long LargestFileBytes = 8 << 20;

    public string Location => folder;

    /// <summary>Whether a challenge may be saved under this name: letters A to Z and digits only.</summary>
    public static bool IsValidName(string name) =>
        name.Length is > 0 and <= LongestName && name.All(c => char.IsAsciiLetter(c) || char.IsNumber(c));

    /// <summary>Whether a file has this name, be it a readable challenge or not. The progress file's name is always taken.</summary>
    public bool IsTaken(string name) => IsProgressFile(name) || File.Exists(PathOf(name));

    /// <summary>Every challenge that can be read, the oldest file first.</summary>
    public List<ChallengeFile> ReadAll()
    {
        FileInfo[] files = [];
        if (Directory.Exists(folder))
            log.Try($"Cannot list {folder}", () => files = new DirectoryInfo(folder).GetFiles());

        return
        [
            .. from file in files
               where file.Extension == Extension
               orderby file.CreationTimeUtc, file.Name
               let name = Path.GetFileNameWithoutExtension(file.Name)
               let record = Read(name)
               where record is not null
               select new ChallengeFile(name, record),
        ];
    }

    /// <summary>Null when the file is missing or damaged.</summary>
    public SaveObjectUi? Read(string name) =>
        IsProgressFile(name) ? null : log.TryRead(PathOf(name), codec.Decode<SaveObjectUi>, LargestFileBytes);

    /// <summary>False for a name that is not allowed, and when the disk refuses; an older file is then as it was.</summary>
    public bool Write(string name, SaveObjectUi record) =>
        IsValidName(name) && !IsProgressFile(name) && log.TryWrite(PathOf(name), () => codec.Encode(record));

    public bool Delete(string name) => !IsProgressFile(name) && log.TryDelete(PathOf(name));

    /// <summary>Brings in the challenge files of another folder, over those of the same name unless these are to be kept.</summary>
    public void CopyFrom(string source, bool keepExisting)
    {
        foreach (var file in Directory.Exists(source) ? Directory.GetFiles(source, "*" + Extension) : [])
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (IsProgressFile(name) || (keepExisting && IsTaken(name)) || log.TryRead(file, bytes => bytes) is not { } shipped)
                continue;
            if (log.TryRead(PathOf(name), bytes => bytes, LargestFileBytes)?.SequenceEqual(shipped) != true)
                log.TryWrite(PathOf(name), () => shipped);
        }
    }

    /// <summary>Makes sure that the folder exists, so that it can be shown to the player.</summary>
    public bool Create() => log.Try($"Cannot create {folder}", () => Directory.CreateDirectory(folder));

    // It lies among the built-in challenges.
    static bool IsProgressFile(string name) => name.Equals(ProgressFile.Name, StringComparison.OrdinalIgnoreCase);

    string PathOf(string name) => Path.Combine(folder, Path.GetFileName(name + Extension));
}
