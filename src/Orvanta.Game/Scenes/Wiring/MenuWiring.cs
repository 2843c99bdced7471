/*
 * Connects the pause menu, the game-over window and the ending of the world to the game's own
 * Restart, Load and Exit. A win and a loss reach the same results by two paths: a win opens them
 * straight from the Ended event, while after any other ending they wait until the game-over window
 * asks for them.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Scenarios.Results;
using Orvanta.Game.Ui.Options;
using Orvanta.Game.Ui.Pause;
using Orvanta.Game.Ui.Saves;
using Orvanta.Game.World;

namespace Orvanta.Game.Scenes.Wiring;

/// <summary>The ways out of a game: the pause menu and the results.</summary>
static class MenuWiring
{
    public static void Attach(RunningGame game)
    {
        var slots = game.App.Stores.Slots;
        var panels = new PausePanels(
            Save: close => SaveSlotList.ForSaving(slots, game.WindowLayer, game.Saves, close),
            Load: () => SaveSlotList.ForLoading(slots, game.WindowLayer, game.Load),
            Options: close => new Settings(game.App.Options, close));
        var pauseMenu = game.WindowLayer.Add(new MenuUIController(panels, game.Restart, game.Exit));
        game.Hud.PauseWanted.Listen(pauseMenu, pauseMenu.PopUpEnable);

        game.GameOver.MenuWanted.Listen(game, game.Exit);
        game.GameOver.ResultsWanted.Listen(game, () => ShowResults(game, isWon: false));
        game.World.End.Ended.Listen(game, ending =>
        {
            if (ending.Kind != EndingKind.Won)
                return;
            // Recorded before the results are shown, because ShowResults judges the achievements
            // by what the same library says is complete.
            game.App.Challenges.RecordWin(game.Simulation.Mode.challenge_id, game.Simulation.Settings.fileName);
            ShowResults(game, isWon: true);
        });
    }

    static void ShowResults(RunningGame game, bool isWon)
    {
        var (app, score) = (game.App, game.Simulation.Statistics);
        game.Map.DisablePopUp();
        // Nothing here brings the HUD back. Both ways out of the results replace the scene, and a
        // new game builds a HUD of its own.
        game.HudLayer.Active = false;
        game.WindowLayer.Add(new EndOfChallenge(score, isWon, app.Online.Account, Menu, game.Restart)).Show();
        game.Online.Achievements.JudgeResults(app.Challenges.IsComplete);

        void Menu()
        {
            // False for id 0, the tutorial, all countries and free mode, true for any other id. It
            // is set before Exit, which is what asks for the menu.
            app.Menus.LastChallenge.IsChallengeMode =
                score.challenge_id is not (0 or GameMode.TutorialId or GameMode.AllCountriesId or GameMode.FreeModeId);
            game.Exit();
        }
    }
}
