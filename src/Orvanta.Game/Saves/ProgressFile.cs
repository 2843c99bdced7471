using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Saves;

/// <summary>How far the player has come in the three lists of built-in challenges.</summary>
public sealed class ProgressFile(DataFolder data, RecordCodec codec, Log log)
{
    public const string Name = "SaveProgress";

    readonly string _path = data.PathOf(Name + ".dat");

    /// <summary>Wins that the disk refused. They count while the program runs, and are written as soon as it lets them.</summary>
    SaveProgress? _unwritten;

    /// <summary>The stored counts; zeros when there are none or they cannot be read.</summary>
    public SaveProgress Read() => _unwritten is { } progress ? Write(progress) : TryRead() ?? new SaveProgress();

    /// <summary>As <see cref="Read"/>, but a damaged file is left where it is.</summary>
    public SaveProgress Peek() =>
        _unwritten ?? (log.TryRead(_path, codec.Decode<SaveProgress>) is { } stored && IsSound(stored) ? stored : new SaveProgress());

    /// <summary>Notes the win of the built-in challenge at that position, from 0, and returns the counts after it.</summary>
    public SaveProgress RecordWin(ChallengeTypes list, int position)
    {
        var stored = _unwritten ?? TryRead();
        var progress = stored ?? new SaveProgress();
        if (position < progress.Passed(list))
            return progress;

        progress = progress.WithPassed(list, position + 1);
        return stored is null ? progress : Write(progress);
    }

    static bool IsSound(SaveProgress progress) => progress is { Normal: >= 0, Quick: >= 0, Extreme: >= 0 };

    SaveProgress Write(SaveProgress progress)
    {
        _unwritten = log.TryWrite(_path, () => codec.Encode(progress)) ? null : progress;
        return progress;
    }

    /// <summary>Null while a file that could not be read is still in the way, and so must not be written over.</summary>
    SaveProgress? TryRead() => File.Exists(_path) ? log.TryRead(_path, DecodeOrSetAside) : new SaveProgress();

    SaveProgress DecodeOrSetAside(byte[] file)
    {
        SaveProgress? progress = null;
        log.Try("The progress file is damaged, and is set aside", () => progress = codec.Decode<SaveProgress>(file));
        if (progress is not null && IsSound(progress))
            return progress;

        GuardedDisk.SetAside(_path);
        return new SaveProgress();
    }
}
