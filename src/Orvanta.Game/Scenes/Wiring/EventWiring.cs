/*
 * Ties the event manager, a script made here and the news to the save, to the start of the world
 * and to the screen. Attach runs while the scene is being built, and World.Start comes only when
 * the scene is enabled, so the listener is in place before the origin is announced.
 */
using Orvanta.Game.Events;
using Orvanta.Game.Saves;
using Orvanta.Game.Ui.Events;
using Orvanta.Game.World;

namespace Orvanta.Game.Scenes.Wiring;

/// <summary>The events, the script and the news of one game, with their views and their place in a save.</summary>
static class EventWiring
{
    public static void Attach(RunningGame game)
    {
        var script = game.Add(new CustomEventManager(game.Simulation, game.World, game.Events));
        game.Saves.Parts.Add(new SavedEvents(game.Events, script, game.Simulation.Geography));
        game.World.Started.Listen(game, origin =>
        {
            // A loaded game takes its events from the save, through SavedEvents. A restarted one
            // begins afresh, as a new one does.
            if (origin == GameOrigin.Loaded || game.Simulation.Mode.IsTutorial)
                return;
            game.Events.StartNewGame();
            script.StartNewGame();
        });

        AttachViews(game);
    }

    static void AttachViews(RunningGame game)
    {
        var (simulation, map) = (game.Simulation, game.Map);
        game.WindowLayer.Add(new EventPopUp(game.Events.Notices));
        game.Hud.LeftColumn.Add(game.Add(new EventIconsController(game.Events, map.Camera)).Tile);
        game.Hud.LeftColumn.Add(game.Add(new OverloadPenaltyIcon(simulation.Penalty, simulation.Settings.Asset.FreeMode, map.Camera)).Tile);
        game.HudLayer.Add(new NewsMessage(game.News, map));
        game.Runtime.Stage.ModalOpened.Listen(game, game.News.CancelMessage);
        // A function rather than a value, so that the map learns the state of the news at the
        // moment it asks.
        map.NewsShowing = () => game.News.ActiveMessage;
    }
}
