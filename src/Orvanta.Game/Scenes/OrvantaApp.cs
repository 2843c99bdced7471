using Orvanta.Atlas;
using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Ads;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Records;
using Orvanta.Game.Scenarios;
using Orvanta.Game.Scenarios.Challenges;
using Orvanta.Game.Ui;
using Orvanta.Game.Ui.Options;
using Orvanta.Game.Ui.StartUp;
using Orvanta.Game.World.Feedback;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenes;

/// <summary>The whole game on a runtime: what outlives scenes, and the builder of each scene.</summary>
public sealed class OrvantaApp : Component, ISceneBuilder
{
    OrvantaApp(AppSettings settings)
    {
        Settings = settings;
        Map = WorldMap.Load(Runtime.Content);
        Stores = new Stores(Runtime, settings);
        Challenges = new ChallengeLibrary(ChallengeVariants.Load(Runtime.Content), Stores, settings.Developer);
        Online = Add(new OnlineServices(settings, Stores, TimeProvider.System));
        Add(new Haptics());
        Palettes = Add(new PaletteManager());
        Palettes.PaletteChanged.Listen(this, Online.PaletteReporter.LogPlayerColorblindMode);
        Options = Add(new OptionsKeeper(Stores, Palettes));
        Menus = Add(new MenuManager(this, Stores, Map));
    }

    public AppSettings Settings { get; }
    public WorldMap Map { get; }
    public Stores Stores { get; }
    public ChallengeLibrary Challenges { get; }
    public OnlineServices Online { get; }
    public PaletteManager Palettes { get; }
    public OptionsKeeper Options { get; }
    public MenuManager Menus { get; }

    /// <summary>Sets up what outlives scenes. No scene is open until <see cref="Launch"/>.</summary>
    public static OrvantaApp Create(Runtime runtime, AppSettings settings)
    {
        runtime.MakeCurrent();
        return runtime.Stage.Keep(new OrvantaApp(settings));
    }

    /// <summary>
    /// Settles what writes cut off by the last run left, applies the options and opens the first scene:
    /// consent if it is needed, then the splash, then the menu or the tutorial.
    /// </summary>
    public void Launch()
    {
        Stores.SettleCutWrites();
        Options.LoadSettings();
        if (!Runtime.IsHandheld)
            Add(new CursorToggler());
        Runtime.Stage.Load(Consent);
    }

    Scene ISceneBuilder.Menu() => new MenuScene(this);

    Scene ISceneBuilder.NewGame(GameMode mode) => new RunningGame(this, GameSetup.New(mode));

    Scene ISceneBuilder.SavedGame(SaveObject save) => new RunningGame(this, GameSetup.Load(save, Runtime));

    Scene Consent() => new("Consent")
    {
        new AudioManager(),
        new RewardedAdsInit(Online.Ads, Online.Account.Link, Stores.Settings, Settings.Online, () => Runtime.Stage.Load(StartUp)),
    };

    Scene StartUp() => new("Select_Lang")
    {
        new AudioManager(),
        new GameStartManager(Stores.Settings, Online.SignIn, Menus.TutorialStartUpCheck),
        new SignInPanels(Online.SignIn),
    };
}
