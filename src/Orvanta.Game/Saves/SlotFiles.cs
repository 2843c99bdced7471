using Orvanta.Game.Model;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Saves;

/// <summary>
/// The five save slots on disk. A slot is two files that must change together, so a write stages both beside their places,
/// the summary last, and then moves them in. From the moment the staged summary exists, the staged files are the slot.
/// </summary>
public sealed class SlotFiles(DataFolder data, RecordCodec codec, Log log)
{
    public const int Count = 5;
    public const int FreeModeAutoSave = 0;
    public const int AllCountriesAutoSave = 4;

    const string Staged = ".new";

    // A late game of 1000 cities and 5000 planes takes 29 MB, one with twice as many 47 MB; this fits five times that.
    const long MostGameBytes = 256 << 20;

    // A summary takes a few hundred bytes, with a challenge's names in every language a few kilobytes.
    const long MostSummaryBytes = 1 << 20;

    // A picture is 640 pixels wide, some 250 kB as PNG.
    const long MostPictureBytes = 16 << 20;

    Task _writing = Task.CompletedTask;

    /// <summary>Raised with the slot's number when its save or its picture was written or deleted.</summary>
    public Signal<int> Changed { get; } = new();

    /// <summary>The slot that the game with this id saves itself to; only the two endless modes have one.</summary>
    public static int? AutoSaveSlot(int challengeID) => challengeID switch
    {
        GameMode.AllCountriesId => AllCountriesAutoSave,
        GameMode.FreeModeId => FreeModeAutoSave,
        _ => null,
    };

    /// <summary>Whether something was saved there, readable or not.</summary>
    public bool IsOccupied(int slot) => File.Exists(Current(slot, SummaryPath(slot)));

    /// <summary>Null for an empty slot, and for one whose summary is damaged or whose game is gone.</summary>
    public SaveInfo? ReadSummary(int slot) =>
        File.Exists(Current(slot, GamePath(slot)))
            ? log.TryReadRecord(Current(slot, SummaryPath(slot)), codec.Decode<SaveInfo>, MostSummaryBytes)
            : null;

    /// <summary>Null for an empty or damaged slot. Whether the record describes a possible world is not checked here.</summary>
    public SaveObject? ReadGame(int slot) => log.TryReadRecord(Current(slot, GamePath(slot)), codec.Decode<SaveObject>, MostGameBytes);

    /// <summary>Null for an empty or damaged slot. The game is not built, and so its world not checked.</summary>
    public GameFacts? ReadFacts(int slot) => log.TryReadStreamed(
        Current(slot, GamePath(slot)), file => codec.DecodeStreamed(file, MostGameBytes, GameFacts.Read));

    /// <summary>The readable games of some modes. A late game is slow to read, so none is that its summary rules out.</summary>
    public IEnumerable<(int Slot, GameFacts Game)> GamesOf(Func<int, bool> isWanted) =>
        from slot in Enumerable.Range(0, Count)
        where ReadSummary(slot) is not { } summary || isWanted(summary.ChallengeID)
        let game = ReadFacts(slot)
        where game is not null && isWanted(game.ChallengeId)
        select (slot, game);

    /// <summary>The slot's picture as PNG, if it has one.</summary>
    public byte[]? ReadPicture(int slot) => log.TryRead(PicturePath(slot), bytes => bytes, MostPictureBytes);

    /// <summary>False when it failed; the slot is then as it was.</summary>
    /// <param name="apart">Writes some members in place of the game's record, as <see cref="RecordCodec.Encode{T}(T, Stream, IJsonMembers)"/>.</param>
    public bool Write(int slot, SaveObject game, SaveInfo summary, IJsonMembers? apart = null)
    {
        FinishWriting();
        if (!Store(slot, game, summary, apart))
            return false;

        Changed.Raise(slot);
        return true;
    }

    /// <summary>
    /// Writes on another thread, so that a large game does not stall the frame. The game's record is made there, of
    /// things that must not change meanwhile, and so are the members that <paramref name="apart"/> writes in its place.
    /// Writes follow one another in the order they were asked for, and every other operation waits for them.
    /// <see cref="Changed"/> is not raised.
    /// </summary>
    public Task<bool> WriteInBackground(int slot, Func<SaveObject> game, SaveInfo summary, IJsonMembers? apart = null)
    {
        var write = _writing.ContinueWith(_ => Store(slot, game(), summary, apart), TaskScheduler.Default);
        _writing = write;
        return write;
    }

    /// <summary>Waits for the background writes, however they end.</summary>
    public void FinishWriting() => Task.WaitAny(_writing);

    /// <summary>Adds the picture to a slot that was just written.</summary>
    public void WritePicture(int slot, byte[] png)
    {
        if (log.TryWrite(PicturePath(slot), () => png))
            Changed.Raise(slot);
    }

    public void Delete(int slot)
    {
        FinishWriting();
        if (!MoveStagedIn(slot) || !log.TryDelete(SummaryPath(slot)))
            return;

        log.TryDelete(GamePath(slot));
        log.TryDelete(PicturePath(slot));
        Changed.Raise(slot);
    }

    /// <summary>Empties a slot that cannot be read, but keeps its game under another name in case it can be rescued.</summary>
    public void SetAside(int slot)
    {
        var game = GamePath(slot);
        if (MoveStagedIn(slot) && (!File.Exists(game) || log.Try($"Cannot set {game} aside", () => GuardedDisk.SetAside(game))))
            Delete(slot);
    }

    /// <summary>
    /// Settles what writes that were cut off left behind, so that nothing staged outlives a start or holds the space of a full
    /// disk: a staged summary moves in with its game, and whatever is staged without one is removed.
    /// </summary>
    public void SettleStagedWrites()
    {
        FinishWriting();
        for (var slot = 0; slot < Count; slot++)
        {
            if (MoveStagedIn(slot))
                log.TryDelete(GamePath(slot) + Staged);
            log.TryDelete(GamePath(slot) + Staged + SafeFile.TemporarySuffix);
            log.TryDelete(SummaryPath(slot) + Staged + SafeFile.TemporarySuffix);
        }
    }

    public void DeleteAutoSave(int challengeID)
    {
        if (AutoSaveSlot(challengeID) is { } slot)
            Delete(slot);
    }

    /// <summary>Discards the games that were saved from this challenge file.</summary>
    public void ClearFileSaves(string fileName) => DeleteWhere(game => game.FileName == fileName);

    /// <summary>Discards the games that were saved from a challenge that has been edited since.</summary>
    public void CheckChangeSave(EditedChallenges edited) => DeleteWhere(game => edited.Contains(game.RandomCode));

    void DeleteWhere(Func<GameFacts, bool> isObsolete)
    {
        foreach (var (slot, game) in GamesOf(challengeID => AutoSaveSlot(challengeID) is null))
        {
            if (isObsolete(game))
                Delete(slot);
        }
    }

    bool Store(int slot, SaveObject game, SaveInfo summary, IJsonMembers? apart = null)
    {
        if (!MoveStagedIn(slot))
            return false;

        // A game staged without its summary is no slot, and would only hold the space that the next save needs.
        if (!log.TryWrite(GamePath(slot) + Staged, file => codec.Encode(game, file, apart))
            || !log.TryWrite(SummaryPath(slot) + Staged, () => codec.Encode(summary)))
        {
            if (!HasStagedWrite(slot))
                log.TryDelete(GamePath(slot) + Staged);
            return false;
        }

        MoveStagedIn(slot);
        log.TryDelete(PicturePath(slot));
        return true;
    }

    bool HasStagedWrite(int slot) => File.Exists(SummaryPath(slot) + Staged);

    string Current(int slot, string path)
    {
        FinishWriting();
        return HasStagedWrite(slot) && File.Exists(path + Staged) ? path + Staged : path;
    }

    bool MoveStagedIn(int slot) => !HasStagedWrite(slot) || log.Try($"Cannot finish writing slot {slot}", () =>
    {
        var (game, summary) = (GamePath(slot), SummaryPath(slot));
        var folder = Path.GetDirectoryName(summary)!;
        if (File.Exists(game + Staged))
            SafeFile.Move(folder, (game + Staged, game), (summary + Staged, summary));
        else
            SafeFile.Move(folder, (summary + Staged, summary));
    });

    string GamePath(int slot) => data.PathOf($"/PlayerSaves/save{slot}.dat");

    string SummaryPath(int slot) => data.PathOf($"/PlayerSaves/saveInfo{slot}.dat");

    string PicturePath(int slot) => data.PathOf($"{slot}.png");
}
