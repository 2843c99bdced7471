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

    public SaveController(Simulation simulation, WorldColorizer world, Stores stores, TimeProvider calendar)
    {
        (_simulation, _world, _stores, _calendar) = (simulation, world, stores, calendar);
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

    /// <summary>The game as it stands.</summary>
    public SaveObject Capture()
    {
        var save = GameCapture.Of(_simulation, _world);
        foreach (var part in Parts)
            part.Save(save);
        return save;
    }

    /// <summary>False when nothing was written; the save is then not counted against the score either.</summary>
    public bool SaveGame(int slot, bool auto = false)
    {
        if (!CanSave)
            return false;

        var score = _simulation.Statistics;
        var savedBefore = score.isHaveSaving;
        var save = Capture();
        save.savesCount = int.CreateSaturating(score.savesCount + (auto ? 0L : 1));
        var names = _simulation.Settings.openCountryNames;
        if (!_stores.Slots.Write(slot, save, SaveInfo.Of(save, names, _simulation.Geography.Countries.Count, _calendar.GetLocalNow().DateTime)))
        {
            SaveFailed.Raise();
            return false;
        }

        score.savesCount = save.savesCount;
        SetUnlockedCountriesForStats(save.UnlockedCountries.Count);
        if (auto)
            return true;

        if (TakePicture is not null)
            _stores.Slots.WritePicture(slot, TakePicture());
        AnalyticsGameSaved.Raise(savedBefore);
        return true;
    }

    /// <summary>Fills this game's empty world from a record that has passed the <see cref="SaveCheck"/>.</summary>
    public void LoadGame(SaveObject save)
    {
        new GameRebuild(save, _simulation, _world).Run(Parts);
        AutoSaveGame();
    }

    void AutoSaveGame()
    {
        if (SlotFiles.AutoSaveSlot(_simulation.Mode.challenge_id) is { } slot)
            After(Wait.RealSeconds(AutoSaveDelay), () => SaveGame(slot, auto: true));
    }

    void SetUnlockedCountriesForStats(int count)
    {
        var key = _simulation.Mode.IsFreeMode ? "FreeMode" : "AllCountries";
        if (_simulation.Mode.IsAllCountriesOrFree && _stores.GamePrefs.GetInt(key) < count)
            _stores.GamePrefs.SetInt(key, count);
    }
}
