using Orvanta.Game.Events;
using Orvanta.Game.Model;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Records;
using Orvanta.Game.Scenarios.Tutorial;
using Orvanta.Game.Scenes.Wiring;
using Orvanta.Game.Ui.Hud;
using Orvanta.Game.Ui.Panels;
using Orvanta.Game.Ui.Windows;
using Orvanta.Game.World;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenes;

/// <summary>
/// The game scene: one game with everything that watches it. A restart or a load builds a new one in its place, with no
/// loading screen between, so nothing of the old game can be left over and nothing needs resetting.
/// </summary>
public sealed class RunningGame : Scene
{
    // Let go of once the game is built from it: a late game's record runs to megabytes, which would otherwise be carried
    // through every collection of the game.
    SaveObject? _pendingSave;

    public RunningGame(OrvantaApp app, GameSetup setup) : base("Game")
    {
        (App, Origin, _pendingSave) = (app, setup.Origin, setup.Save);
        IsOpaque = IsLively = true;
        Simulation = Add(new Simulation(setup.Mode, setup.Balance));
        World = Add(new WorldColorizer(Simulation));
        Events = Add(new EventManager(Simulation, World));
        News = Add(new MessageSystem(Simulation, World));
        Saves = Add(new SaveController(Simulation, World, app.Stores, app.Online.Clock));
        AddRange([MapLayer, new Vignette(), HudLayer, WindowLayer]);
        Map = MapLayer.Add(new WorldView(Simulation, World, app.Palettes));
        Hud = HudLayer.Add(new GameHud(Simulation, World.Goals, Map));
        Panels = new MapPanels(Simulation, World, Map, app.Palettes);
        GameOver = WindowLayer.Add(new GameOverPopUp(World.End, Restart));

        // Each feature joins here, before the first country opens.
        Online = new OnlineWiring(this);
        SoundWiring.Attach(this);
        MapWiring.Attach(this);
        EventWiring.Attach(this);
        SaveWiring.Attach(this);
        Tutorial = TutorialWiring.Attach(this);
        MenuWiring.Attach(this);

        // Last, so that an open panel lies above all that the features have put on the HUD.
        HudLayer.Add(Panels);
    }

    public OrvantaApp App { get; }
    public GameOrigin Origin { get; }
    public Simulation Simulation { get; }
    public WorldColorizer World { get; }
    public EventManager Events { get; }

    public MessageSystem News { get; }

    public SaveController Saves { get; }
    public WorldView Map { get; }
    public GameHud Hud { get; }
    public MapPanels Panels { get; }
    public GameOverPopUp GameOver { get; }
    public OnlineWiring Online { get; }

    /// <summary>Null in every other mode.</summary>
    public TutorialScript? Tutorial { get; }

    /// <summary>The map, which is all that a slot's picture shows.</summary>
    public Widget MapLayer { get; } = [];

    public Widget HudLayer { get; } = [];

    /// <summary>Modal windows, above all else.</summary>
    public Widget WindowLayer { get; } = [];

    /// <summary>Gives this game up, with its auto-save, and begins it again at the end of the frame.</summary>
    public void Restart()
    {
        World.End.SendGameLeavedEvent();
        Runtime.Stage.Load(() =>
        {
            // Only now, when the old game can no longer write one.
            if (!Simulation.Mode.IsTutorial)
                App.Stores.Slots.DeleteAutoSave(Simulation.Mode.challenge_id);
            return new RunningGame(App, GameSetup.Restart(Simulation));
        });
    }

    /// <summary>Leaves for the main menu.</summary>
    public void Exit()
    {
        World.End.SendGameLeavedEvent();
        App.Menus.LoadMenu();
    }

    /// <summary>Replaces this game, at the end of the frame, by one from <see cref="SlotReader.ReadChecked"/>.</summary>
    public void Load(SaveObject save) => Runtime.Stage.Load(() => new RunningGame(App, GameSetup.Load(save, Runtime, Simulation.Mode)));

    protected override void OnEnable()
    {
        if (_pendingSave is { } save)
        {
            _pendingSave = null;
            Saves.LoadGame(save);
        }

        if (Origin == GameOrigin.Restarted)
            Simulation.Balancer.BalancerCoefficient = 1;
        World.Start(Origin);
    }
}
