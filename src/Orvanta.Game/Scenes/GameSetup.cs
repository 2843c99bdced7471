using Orvanta.Game.Model;
using Orvanta.Game.Model.Balance;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Records;
using Orvanta.Game.World;

namespace Orvanta.Game.Scenes;

/// <summary>What a game is built from: a mode, the game before a restart, or a saved game.</summary>
public sealed record GameSetup
{
    GameSetup(GameMode mode, GameOrigin origin) => (Mode, Origin) = (mode, origin);

    public GameMode Mode { get; }
    public GameOrigin Origin { get; }

    /// <summary>With none, the mode's own.</summary>
    public TempSettings? Balance { get; private init; }

    /// <summary>The pending save.</summary>
    public SaveObject? Save { get; private init; }

    public static GameSetup New(GameMode mode) => new(mode, GameOrigin.New);

    /// <summary>The tutorial bends its balance as it goes, so it starts from a fresh one.</summary>
    public static GameSetup Restart(Simulation previous) => previous.Mode.IsTutorial
        ? new GameSetup(previous.Mode, GameOrigin.Restarted)
        : new GameSetup(previous.Mode, GameOrigin.Restarted) { Balance = previous.Settings.ForRestart(previous.Mode) };

    /// <param name="save">A record from <see cref="SlotReader.ReadChecked"/>.</param>
    /// <param name="playing">The mode that is left; its challenge still sets the speed bonus if the save is of that one.</param>
    public static GameSetup Load(SaveObject save, Runtime runtime, GameMode? playing = null)
    {
        var sameChallenge = playing?.challenge_id == save.challenge_id && playing.saveObjectUi?.saveCountryName == save.fileName;
        var mode = new GameMode
        {
            challenge_id = save.challenge_id,
            challenge_name = SlotTexts.GetChallengeName(save.settings.FirstOrDefault()?.openCountryNames ?? [], runtime.Translator),
            saveObjectUi = sameChallenge ? playing?.saveObjectUi : null,
        };
        return new GameSetup(mode, GameOrigin.Loaded) { Balance = GameRebuild.BalanceOf(save, mode, runtime), Save = save };
    }
}
