using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Saves;

/// <summary>How far the player has come in the three lists of built-in challenges.</summary>
public sealed class ProgressFile(DataFolder data, RecordCodec codec, Log log)
{
    public const string Name = "SaveProgress";

    // The three counts take some 130 bytes on disk; a file far larger is no progress file.
    const long MostBytes = 64 * 1024;

    readonly string _path = data.PathOf(Name + ".dat");

    // Beside the file, with no name of a challenge file, for they lie in one folder.
    readonly string _waitingPath = data.PathOf(Name + ".waiting");

    /// <summary>
    /// Wins that are not in the file: the disk refused them, or the file could not be read when they came. They count, are
    /// kept in a file of their own for the next runs, and are written, with what the file holds, as soon as it lets them.
    /// </summary>
    SaveProgress? _unwritten;

    bool _hasReadWaiting;

    /// <summary>Removes what writes that were cut off, by the end of the last run, left beside the two files.</summary>
    public void ClearCutWrites()
    {
        log.TryDelete(_path + SafeFile.TemporarySuffix);
        log.TryDelete(_waitingPath + SafeFile.TemporarySuffix);
    }

    /// <summary>The stored counts; zeros when there are none or they cannot be read.</summary>
    public SaveProgress Read() => TryRead() is { } stored ? WriteUnwritten(stored) : Unwritten ?? new SaveProgress();

    /// <summary>As <see cref="Read"/>, but a damaged file is left where it is.</summary>
    public SaveProgress Peek()
    {
        var stored = log.TryRead(_path, codec.Decode<SaveProgress>, MostBytes) is { } read && IsSound(read) ? read : new SaveProgress();
        return Unwritten is { } unwritten ? Furthest(stored, unwritten) : stored;
    }

    /// <summary>Notes the win of the built-in challenge at that position, from 0, and returns the counts after it.</summary>
    public SaveProgress RecordWin(ChallengeTypes list, int position)
    {
        var stored = TryRead();
        var progress = Unwritten is { } unwritten ? Furthest(stored ?? new SaveProgress(), unwritten) : stored ?? new SaveProgress();
        if (position >= progress.Passed(list))
            progress = progress.WithPassed(list, position + 1);

        if (stored is null)
            Wait(progress);
        else if (progress != stored)
            Write(progress);
        return progress;
    }

    SaveProgress? Unwritten
    {
        get
        {
            if (!_hasReadWaiting)
            {
                _hasReadWaiting = true;
                _unwritten = log.TryRead(_waitingPath, codec.Decode<SaveProgress>, MostBytes) is { } waiting && IsSound(waiting)
                    ? waiting
                    : null;
            }

            return _unwritten;
        }
    }

    static bool IsSound(SaveProgress progress) => progress is { Normal: >= 0, Quick: >= 0, Extreme: >= 0 };

    /// <summary>Each count only moves forward, so of two records the larger count of each list is the true one.</summary>
    static SaveProgress Furthest(SaveProgress one, SaveProgress other) =>
        new(Math.Max(one.Normal, other.Normal), Math.Max(one.Quick, other.Quick), Math.Max(one.Extreme, other.Extreme));

    SaveProgress WriteUnwritten(SaveProgress stored)
    {
        if (Unwritten is not { } unwritten)
            return stored;

        var progress = Furthest(stored, unwritten);
        if (progress == stored)
            Written();
        else
            Write(progress);
        return progress;
    }

    void Write(SaveProgress progress)
    {
        if (log.TryWrite(_path, () => codec.Encode(progress)))
            Written();
        else
            Wait(progress);
    }

    void Wait(SaveProgress progress)
    {
        if (progress != _unwritten)
            log.TryWrite(_waitingPath, () => codec.Encode(progress));
        _unwritten = progress;
    }

    void Written()
    {
        // Also a damaged one, which nothing would read.
        log.TryDelete(_waitingPath);
        _unwritten = null;
    }

    /// <summary>Null while a file that could not be read, or set aside, is still in the way, and so must not be written over.</summary>
    SaveProgress? TryRead()
    {
        var file = new FileInfo(_path);
        if (!file.Exists)
            return new SaveProgress();

        SaveProgress? progress = null;
        log.Try($"Cant read file: {file.Name}, at: {_path}", () =>
            progress = file.Length > MostBytes ? SetAside("It is too large.") : DecodeOrSetAside(File.ReadAllBytes(_path)));
        return progress;
    }

    SaveProgress DecodeOrSetAside(byte[] file)
    {
        try
        {
            var progress = codec.Decode<SaveProgress>(file);
            return IsSound(progress) ? progress : SetAside("A count is negative.");
        }
        catch (InvalidDataException failure)
        {
            return SetAside(failure.Message);
        }
    }

    /// <summary>It throws if the disk refuses.</summary>
    SaveProgress SetAside(string damage)
    {
        log.Warning($"The progress file is damaged, and is set aside ({damage})");
        GuardedDisk.SetAside(_path);
        return new SaveProgress();
    }
}
