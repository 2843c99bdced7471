using Orvanta.Game.Model;
using Orvanta.Game.Online.Analytics;
using Orvanta.Game.Saves;
using Orvanta.Game.Scenarios.Tutorial.Stages;

namespace Orvanta.Game.Scenarios.Tutorial;

/// <summary>The guided first game: it sets the scene in Germany, plays the stages one after another, and wins the game.</summary>
public sealed class TutorialScript : Widget
{
    /// <summary>The setting that is true once the player has begun the tutorial or turned it down.</summary>
    public const string SeenKey = "tutorial";

    const double Deposit = 250, Grant = 700;
    const int LongestDeadline = 360;

    /// <summary>One second short of the deadline's warning.</summary>
    const int LastSecond = 11;

    const float ProposalDelay = 2;

    readonly TutorialGame _game;
    readonly TutorialGuide _guide;

    public TutorialScript(TutorialGame game, SettingsStore settings)
    {
        _game = game;
        _guide = Add(new TutorialGuide(game));
        Mode.IsFirstLaunch |= !settings.GetBool(SeenKey);
        settings.SetBool(SeenKey, true);
        game.Simulation.Settings.eventInterval = 0;
        game.News.AllowMessaging = false;
        game.Map.Gates.CloseAll();
        game.World.Started.Listen(this, _ => Begin());
        game.World.End.Ended.Listen(this, _ => Active = false);
    }

    /// <summary>From 1 to 23; 0 during the proposal.</summary>
    public int Stage { get; private set; }

    /// <summary>The player wants the main menu instead.</summary>
    public Signal Skipped { get; } = new();

    /// <summary>The player wants a real game instead, or the tutorial cannot be played on this map.</summary>
    public Signal Declined { get; } = new();

    public Signal UnlockAchievementBasicControlsAction { get; } = new();

    GameMode Mode => _game.Simulation.Mode;

    void Begin()
    {
        if (TutorialCities.Find(_game.Simulation) is not { } cities)
        {
            Log.Error("The tutorial needs a start country with Berlin, Hamburg, Stuttgart and Frankfurt.");
            Declined.Raise();
            return;
        }

        _game.World.CameraWanted.Raise(cities.Home);
        if (Mode.EnableTutorialOnStart)
            StartEducation(cities);
        else
            Propose(cities);
    }

    void Propose(TutorialCities cities)
    {
        _game.Hud.Goal.Active = false;
        _guide.Panel.ChangeStepText(Tr("Menu:Tutorial"), "school", Tr("Set:Stage0"));
        After(Wait.Seconds(ProposalDelay), () =>
            _guide.Panel.Offer((Tr("Tutorial:Decline"), Declined.Raise), (Tr("Tutorial:Accept"), () => StartEducation(cities))));
    }

    void StartEducation(TutorialCities cities)
    {
        var (simulation, world) = (_game.Simulation, _game.World);
        (simulation.Settings.countryOpenVariant, simulation.Settings.secondsTillNextCity) = (0, 0);
        simulation.GameData.AddMoney(Grant - Deposit);
        world.Countries.UnLockCountry(cities.Home);
        foreach (var city in cities.All)
            world.Cities.ShowCity(city);
        (world.Clock.SecondsLeft, world.Clock.HaltsAt) = (Math.Min(world.Clock.SecondsLeft, LongestDeadline), LastSecond);
        world.Goals.Start();
        _game.Hud.Goal.Active = true;

        Chapter[] chapters =
        [
            new FirstSteps(_game, _guide, cities, Skipped.Raise),
            new FirstRoutes(_game, _guide, cities),
            new Upgrades(_game, _guide, cities),
            new NextCountry(_game, _guide, cities),
            new WiderWorld(_game, _guide, cities, UnlockAchievementBasicControlsAction.Raise),
        ];
        Run(TutorialManager([.. chapters.SelectMany(chapter => chapter.Stages)]));
    }

    IEnumerable<Wait> TutorialManager(IReadOnlyList<TutorialStage> stages)
    {
        foreach (var stage in stages)
        {
            _guide.DisableHints();
            _guide.Panel.ShowProgress(++Stage, stages.Count);
            yield return Run(stage.Play());
            SendAnalyticsEvent(stage.StepName);
        }

        // Whoever plays on from the results is asked first.
        Mode.EnableTutorialOnStart = false;
        _game.World.End.WinGame();
    }

    void SendAnalyticsEvent(string stepName)
    {
        if (Mode.IsFirstLaunch)
            AnalyticsController.Instance?.CustomEvent("tutorial", new() { ["step_name"] = stepName }, forceSendEventsBuffer: true);
    }
}
