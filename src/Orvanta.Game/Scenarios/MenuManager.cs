using Orvanta.Atlas;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Online;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Records;
using Orvanta.Game.Scenarios.Tutorial;
using Orvanta.Game.Ui.StartUp;

namespace Orvanta.Game.Scenarios;

/// <summary>Builds the scenes that the player moves between.</summary>
public interface ISceneBuilder
{
    Scene Menu();
    Scene NewGame(GameMode mode);
    Scene SavedGame(SaveObject save);
}

/// <summary>Every way into a game and back to the menu. It outlives scenes; each switch goes through the loading screen.</summary>
public sealed class MenuManager(ISceneBuilder scenes, Stores stores, WorldMap map) : SceneSingleton<MenuManager>
{
    public SaveLastChallenge LastChallenge { get; } = new();

    /// <summary>While it is true, further requests are ignored.</summary>
    public bool IsSwitching { get; private set; }

    public void LoadMenu() => LoadScene(() => scenes.Menu);

    /// <summary>After the splash: the menu, or on a first run the tutorial.</summary>
    public void TutorialStartUpCheck()
    {
        // Settings that were lost forget the tutorial, but saves or progress show a player who has been through it.
        if (!stores.Settings.GetBool(TutorialScript.SeenKey) && HasPlayed())
            stores.Settings.SetBool(TutorialScript.SeenKey, true);

        if (stores.Settings.GetBool(TutorialScript.SeenKey))
            LoadMenu();
        else
            LoadTutorialGame();
    }

    public void LoadNormalGame() => Start(GameMode.AllCountries());

    public void InitFreeMode() => Start(GameMode.Free());

    public void LoadTutorialGame() => Start(GameMode.Tutorial());

    /// <param name="read">
    /// Gives a record from <see cref="SlotReader.ReadChecked"/>, or null to stay where the player was. It is called behind the
    /// whole loading screen, because a late game takes a while to read.
    /// </param>
    public void LoadSavedGame(Func<SaveObject?> read) =>
        LoadScene(() => read() is { } save ? () => scenes.SavedGame(save) : null);

    /// <summary>Goes on with the all-countries game's auto-save, or begins anew if there is none.</summary>
    public void StartNormalGame() => ContinueOr(SlotFiles.AllCountriesAutoSave, GameMode.AllCountries);

    /// <summary>Goes on with the free mode's auto-save, or begins anew if there is none.</summary>
    public void StartFreeGame() => ContinueOr(SlotFiles.FreeModeAutoSave, GameMode.Free);

    /// <summary>Starts a challenge, or tells the player why it cannot be played.</summary>
    /// <param name="name">A text key for a built-in challenge, the display name for a player's own.</param>
    public void StartGame(SaveObjectUi record, string name)
    {
        if (ChallengeCheck.Refusal(record, map) is { } refusal)
        {
            ErrorPanel.Instance?.Show(refusal);
            return;
        }

        stores.Slots.CheckChangeSave(stores.EditedChallenges);
        stores.EditedChallenges.RemoveEditedChallengeCode(record.randomCode);
        Start(GameMode.Challenge(record, name));
    }

    void Start(GameMode mode) => LoadScene(() => () => scenes.NewGame(mode));

    bool HasPlayed() => Enumerable.Range(0, SlotFiles.Count).Any(stores.Slots.IsOccupied) || stores.Progress.Peek() != new SaveProgress();

    void ContinueOr(int slot, Func<GameMode> anew) => LoadScene(() =>
    {
        if (stores.Slots.IsOccupied(slot) && ReadAutoSave(slot) is { } save)
            return () => scenes.SavedGame(save);

        var mode = anew();
        return () => scenes.NewGame(mode);
    });

    SaveObject? ReadAutoSave(int slot)
    {
        if (stores.Slots.ReadChecked(slot, Runtime) is { } save)
            return save;

        stores.Slots.SetAside(slot);
        ErrorPanel.Instance?.Show(Tr("Menu:AutoSaveLost"));
        return null;
    }

    /// <param name="prepare">Runs once the loading screen hides the scene; it gives the next scene, or null to stay.</param>
    void LoadScene(Func<Func<Scene>?> prepare)
    {
        if (!IsSwitching)
            Run(Switch(prepare));
    }

    IEnumerable<Wait> Switch(Func<Func<Scene>?> prepare)
    {
        IsSwitching = true;
        var screen = Runtime.Stage.Keep(new LoadingScreen());
        yield return screen.Cover();
        if (prepare() is { } build)
        {
            Runtime.Stage.Load(build);
            yield return Wait.NextFrame;
        }

        IsSwitching = false;
        screen.Lift();
    }
}
