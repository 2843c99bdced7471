using Orvanta.Atlas;
using Orvanta.Game.Model;
using Orvanta.Game.Saves;
using Orvanta.Game.World.Feedback;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenes;

/// <summary>The whole game on a runtime: what outlives scenes, and the builder of each scene.</summary>
public sealed class OrvantaApp : Component
{
    OrvantaApp(AppSettings settings)
    {
        Settings = settings;
        Map = WorldMap.Load(Runtime.Content);
        Stores = new Stores(Runtime, settings);
        Online = Add(new OnlineServices(settings, Stores, TimeProvider.System));
        Add(new Haptics());
        Palettes = Add(new PaletteManager());
        Palettes.PaletteChanged.Listen(this, Online.PaletteReporter.LogPlayerColorblindMode);
    }

    public AppSettings Settings { get; }
    public WorldMap Map { get; }
    public Stores Stores { get; }
    public OnlineServices Online { get; }
    public PaletteManager Palettes { get; }

    /// <summary>Sets up what outlives scenes. No scene is open until <see cref="Launch"/>.</summary>
    public static OrvantaApp Create(Runtime runtime, AppSettings settings)
    {
        runtime.MakeCurrent();
        return runtime.Stage.Keep(new OrvantaApp(settings));
    }

    /// <summary>Opens the first scene.</summary>
    public void Launch() => Runtime.Stage.Load(() => new RunningGame(this, GameSetup.New(GameMode.AllCountries())));
}
