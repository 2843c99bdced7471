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

    public void LoadMenu() => LoadScene(scenes.Menu);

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

    /// <param name="save">A record from <see cref="SlotReader.ReadChecked"/>.</param>
    public void LoadSavedGame(SaveObject save) => LoadScene(() => scenes.SavedGame(save));

    /// <summary>Goes on with the all-countries game's auto-save, or begins anew if there is none.</summary>
    public void StartNormalGame() => ContinueOr(SlotFiles.AllCountriesAutoSave, LoadNormalGame);

    /// <summary>Goes on with the free mode's auto-save, or begins anew if there is none.</summary>
    public void StartFreeGame() => ContinueOr(SlotFiles.FreeModeAutoSave, InitFreeMode);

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

    void Start(GameMode mode) => LoadScene(() => scenes.NewGame(mode));

    bool HasPlayed() => Enumerable.Range(0, SlotFiles.Count).Any(stores.Slots.IsOccupied) || stores.Progress.Peek() != new SaveProgress();

    void ContinueOr(int slot, Action startAnew)
    {
        if (!stores.Slots.IsOccupied(slot))
        {
            startAnew();
        }
        else if (stores.Slots.ReadChecked(slot, Runtime) is { } save)
        {
            LoadSavedGame(save);
        }
        else
        {
            stores.Slots.SetAside(slot);
            startAnew();
            ErrorPanel.Instance?.Show(Tr("Menu:AutoSaveLost"));
        }
    }

    void LoadScene(Func<Scene> build)
    {
        if (!IsSwitching)
            Run(Switch(build));
    }

    IEnumerable<Wait> Switch(Func<Scene> build)
    {
        IsSwitching = true;
        var screen = Runtime.Stage.Keep(new LoadingScreen());
        yield return screen.Cover();
        Runtime.Stage.Load(build);
        yield return Wait.NextFrame;
        IsSwitching = false;
        screen.Lift();
    }
}
