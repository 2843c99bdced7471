using Orvanta.Atlas;
using Orvanta.Game.Model;
using Orvanta.Game.Ui.Panels;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenarios.Tutorial.Stages;

/// <summary>Stages 17 to 20: the goal country, and earning its price at high speed.</summary>
sealed class NextCountry(TutorialGame game, TutorialGuide guide, TutorialCities cities) : Chapter(game, guide, cities)
{
    const int NeighboursForSale = 1;

    /// <summary>Short of a country's price, so that there is something to speed up for.</summary>
    const double MoneyCap = 200;

    public override IEnumerable<TutorialStage> Stages =>
    [
        new("17_winConditionsExplain", ExplainGoal),
        new("18_openCountryPop", FindGoal),
        new("19_timerSpeedUp", SpeedUp),
        new("20_unlockCountry", OpenGoal),
    ];

    protected override Phrase Title => Tr("Tutorial:Goal");

    GameData Money => Game.Simulation.GameData;
    Country Goal => Game.World.Goals.CountryGoal!;
    Phrase Price => Live(() => ButtonFadeEnabler.Coins(Money.GetCountryPrice()));

    IEnumerable<Wait> ExplainGoal()
    {
        Map.DisablePopUp();
        Guide.Look(Cities.Home);
        Guide.Helper.FrameControl(Game.Hud.Goal, Box.Pill);
        return Explain("earth", Tr("Set:Stage17"));
    }

    IEnumerable<Wait> FindGoal()
    {
        Say("flag", Tr("Set:Stage18", Goal.DisplayName));
        Game.Simulation.Settings.countryOpenVariant = NeighboursForSale;
        Guide.Purse.Cap = MoneyCap;
        yield return Guide.Lead(Guide.Watchers.CheckUserSelects(new CountrySelected(Goal)), PointAtGoal);
        yield return Beat;
    }

    IEnumerable<Wait> SpeedUp()
    {
        Say("fast-forward", Tr("Set:Stage19", Price));
        Game.Simulation.Speed.SlowDown();
        Guide.PointAt(Game.Hud.SpeedButton);
        yield return Guide.Await(Guide.Watchers.CheckUserSpeedUp);
        yield return Wait.RealSeconds(3);
    }

    IEnumerable<Wait> OpenGoal()
    {
        var goal = Goal;
        Say("flag-plus", Tr("Set:Stage20", goal.DisplayName, Price));
        Map.DisablePopUp();
        Guide.Purse.Release();
        LookAt(goal);
        yield return Wait.Until(() => goal.unlock || Money.Covers(Money.GetCountryPrice()));

        // From here on the news runs, so that the new capital is announced.
        Game.News.ClearQueue();
        Game.News.AllowMessaging = true;
        Guide.Panel.MakeRoomForNews(true);
        yield return Guide.Lead(() => goal.unlock, PointAtGoal,
            buttonFor: target => target == new CountrySelected(goal) ? Game.Panels.Country.BuyButton : null);
    }

    /// <summary>The pointers come before the camera, which keeps the cities clear of the one that hangs down from the goal.</summary>
    void PointAtGoal()
    {
        Guide.Hints.HintCountryClick(Goal);
        // The whole pill finds the country, but the text speaks of the goal: a pointer on its clock would mislead.
        Guide.PointAt(Game.Hud.Goal, at: Game.Hud.Goal.Caption);
        LookAt(Goal);
    }

    /// <summary>Shows the country together with the home country, from further out if it lies far away.</summary>
    void LookAt(Country country)
    {
        var (home, goal) = (Cities.Home.Map.Center, country.Map.LabelPosition);
        var zoomForBoth = 2 * Math.Abs(goal.Y - home.Y) / MapSpace.Height;
        Guide.Look((home + goal) / 2, Math.Max(zoomForBoth, Map.Camera.ZoomExtent(Cities.Home.Map)));
    }
}
