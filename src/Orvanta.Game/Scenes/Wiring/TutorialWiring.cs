using Orvanta.Game.Online;
using Orvanta.Game.Scenarios.Tutorial;

namespace Orvanta.Game.Scenes.Wiring;

/// <summary>The tutorial's place on the screen, its achievement, and its two ways out.</summary>
static class TutorialWiring
{
    public static TutorialScript? Attach(RunningGame game)
    {
        if (!game.Simulation.Mode.IsTutorial)
            return null;

        var (app, menus) = (game.App, game.App.Menus);
        var parts = new TutorialGame(game.Simulation, game.World, game.Map, game.Hud, game.Panels, app.Palettes, game.News, game.Events);

        // Above the map's panels, at which it points, and below every window.
        var tutorial = game.WindowLayer.Insert(0, new TutorialScript(parts, app.Stores.Settings));
        tutorial.UnlockAchievementBasicControlsAction.Listen(game, () => game.Online.Achievements.Unlock(Achievement.BasicControls));
        tutorial.Skipped.Listen(game, game.Exit);
        tutorial.Declined.Listen(game, () => game.After(Wait.Until(() => !menus.IsSwitching), menus.StartNormalGame));
        return tutorial;
    }
}
