using Orvanta.Game.Model;
using Orvanta.Game.Saves.Records;
using Orvanta.Game.World;

namespace Orvanta.Game.Saves;

/// <summary>Saves the running game, by hand and by itself, and rebuilds a saved one.</summary>
public sealed class SaveController : Component
{
    // Real seconds, so that the auto-save holds everything that the opening behind it sets off.
    const float AutoSaveDelay = 1;

    readonly Simulation _simulation;
    readonly WorldColorizer _world;
    readonly Stores _stores;
    readonly TimeProvider _calendar;

    // Null while a save is using it; a save that finds none makes another.
    AirlineSnapshot? _airline = new();

    public SaveController(Simulation simulation, WorldColorizer world, Stores stores, TimeProvider calendar)
    {
        (_simulation, _world, _stores, _calendar) = (simulation, world, stores, calendar);

        // Of a world that is still empty: all that this costs is compiling the snapshot, here rather than in a frame of play.
        _airline.Take(simulation);
        world.Countries.Reported.Listen(this, (_, _) => AutoSaveGame());
        world.End.Ended.Listen(this, ending =>
        {
            if (ending.Kind == EndingKind.Won)
                AutoSaveGame();
        });
    }

    public List<ISavedPart> Parts { get; } = [];

    /// <summary>Draws the picture of a manual save, as PNG.</summary>
    public Func<byte[]>? TakePicture { get; set; }

    /// <summary>The tutorial refuses every save.</summary>
    public bool CanSave => !_simulation.Mode.IsTutorial;

    /// <summary>A manual save was written; true when this game had been saved or loaded before.</summary>
    public Signal<bool> AnalyticsGameSaved { get; } = new();

    /// <summary>The disk refused a save, manual or not. The slot holds what it held.</summary>
    public Signal SaveFailed { get; } = new();

    /// <summary>The world is back from a record, in the frame of the load, before what the load made is collected.</summary>
    public Signal Rebuilt { get; } = new();

    /// <summary>The game as it stands.</summary>
    public SaveObject Capture()
    {
        var (save, airline) = Snapshot();
        airline.WriteInto(save);
        _airline = airline;
        return save;
    }

    /// <summary>The player's own save. False when nothing was written; it is then not counted against the score either.</summary>
    public bool SaveGame(int slot)
    {
        if (!CanSave)
            return false;

        var score = _simulation.Statistics;
        var savedBefore = score.isHaveSaving;
        var (save, airline) = Snapshot();
        save.savesCount = int.CreateSaturating(score.savesCount + 1L);
        var isWritten = _stores.Slots.Write(slot, save, SummaryOf(save), airline);
        airline.Forget();
        _airline = airline;
        if (!isWritten)
        {
            SaveFailed.Raise();
            return false;
        }

        score.savesCount = save.savesCount;
        SetUnlockedCountriesForStats(save.UnlockedCountries.Count);
        if (TakePicture is not null)
            _stores.Slots.WritePicture(slot, TakePicture());
        AnalyticsGameSaved.Raise(savedBefore);
        return true;
    }

    /// <summary>Fills this game's empty world from a record that has passed the <see cref="SaveCheck"/>.</summary>
    public void LoadGame(SaveObject save)
    {
        new GameRebuild(save, _simulation, _world).Run(Parts);
        Rebuilt.Raise();

        // The room that the auto-save's snapshot needs for a world this size is made now, in the frame of the load, and the
        // code that takes it is compiled here rather than in the frame of that save.
        var (snapshot, airline) = Snapshot();
        _ = SummaryOf(snapshot);
        airline.Forget();
        _airline = airline;
        AutoSaveGame();

        // The rebuilt world, some ten megabytes of it still young, would otherwise be carried to the old generation by the
        // first collection of the young ones that comes along, in a frame of play: a pause of tens of milliseconds, where in
        // the frame of the load it is a few in hundreds. A collection carries what outlives it one generation on, and the
        // first takes the youngest of the world only as far as the middle one, so a second carries them on.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    /// <summary>The program may be about to end, and would take an unfinished auto-save with it.</summary>
    protected override void OnDestroy()
    {
        _stores.Slots.FinishWriting();
        _stores.GamePrefs.FinishWriting();
    }

    void AutoSaveGame()
    {
        if (CanSave && SlotFiles.AutoSaveSlot(_simulation.Mode.challenge_id) is { } slot)
            Run(AutoSave(slot));
    }

    /// <summary>
    /// Only the snapshot is taken in the frame; its JSON is written, encrypted and stored beside the frames, straight from
    /// the snapshot, so that a late game's hundred thousand passenger groups become no records that the collector would
    /// have to go through while the game plays on.
    /// </summary>
    IEnumerable<Wait> AutoSave(int slot)
    {
        yield return Wait.RealSeconds(AutoSaveDelay);
        var (save, airline) = Snapshot();
        var write = _stores.Slots.WriteInBackground(slot, Ready(save), SummaryOf(save), airline);

        // The best progress has a file of its own. Written in the frame, it would wait there for the disk, which may be
        // flushing the game's file with it.
        SetUnlockedCountriesForStats(save.UnlockedCountries.Count, inBackground: true);
        yield return Wait.For(write);

        airline.Forget();
        _airline = airline;
        if (!write.Result)
            SaveFailed.Raise();
    }

    /// <summary>Apart from the routine, whose state holds the whole game, for the write may outlive it.</summary>
    static Func<SaveObject> Ready(SaveObject save) => () => save;

    /// <summary>The game at this moment: the record without its cities and routes, and those apart.</summary>
    (SaveObject Save, AirlineSnapshot Airline) Snapshot()
    {
        var airline = _airline ?? new AirlineSnapshot();
        _airline = null;
        airline.Take(_simulation);
        var save = GameCapture.Of(_simulation, _world);
        foreach (var part in Parts)
            part.Save(save);
        return (save, airline);
    }

    SaveInfo SummaryOf(SaveObject save) => SaveInfo.Of(
        save, _simulation.Settings.openCountryNames, _simulation.Geography.Countries.Count, _calendar.GetLocalNow().DateTime);

    /// <param name="inBackground">For the auto-save, which is written in the middle of play.</param>
    void SetUnlockedCountriesForStats(int count, bool inBackground = false)
    {
        var key = _simulation.Mode.IsFreeMode ? "FreeMode" : "AllCountries";
        if (!_simulation.Mode.IsAllCountriesOrFree)
            return;
        // A count that the disk refused is held in memory, and written again as soon as the disk takes it.
        if (_stores.GamePrefs.GetInt(key) >= count)
            _stores.GamePrefs.CatchUpInBackground();
        else if (inBackground)
            _stores.GamePrefs.SetIntInBackground(key, count);
        else
            _stores.GamePrefs.SetInt(key, count);
    }
}
