/*
 * Starts game events in a test world and checks what an answer of yes or no does to it. Facts
 * boils the world down to a list of named numbers, and Changes turns two such lists into a short
 * string, such as "-money+fleet", that the catalogue rows spell out. A capital in that string
 * marks an effect that must be undone when the event closes, while a lower-case name may stay. The
 * bet tests start an event, answer its question and play on until a notice with the result
 * appears. An open notice stops the clock, so a test has to answer it before time runs on.
 */
using System.Text.Json;
using Orvanta.Game.Events;
using Orvanta.Game.Model;
using Orvanta.Game.Ui;

namespace Orvanta.Game.Tests.Events;

public sealed class CatalogueTests
{
    /// <summary>
    /// Each event with what a yes and a no change at once. The capitals must be gone again at the close: Blocks, Traffic, and
    /// the prices of Routes, Planes and Fares.
    /// </summary>
    [Theory]
    [InlineData("BadWeather", "B", "B")]
    [InlineData("Volcano", "B", "B")]
    [InlineData("Coronavirus", "B", "B")]
    [InlineData("Ebola", "B", "B")]
    [InlineData("Pigeons", "B+money", "B+money")]
    [InlineData("RiceRoutePrice", "R", "R")]
    [InlineData("RicePlanePrice", "P", "P")]
    [InlineData("Bloger", "+T", "+T")]
    [InlineData("FireWorks", "+T", "+T")]
    [InlineData("GameExhibition", "+T", "+T")]
    [InlineData("Gardeners", "+T", "+T")]
    [InlineData("Octoberfest", "+T", "+T")]
    [InlineData("OlympicGames", "+T", "+T")]
    [InlineData("NewYear", "+T", "+T")]
    [InlineData("FinancialCrisis", "F", "-T")]
    [InlineData("Charity", "-money", "")]
    [InlineData("PrCompany", "-money", "")]
    [InlineData("BussinesMan", "-money", "")]
    [InlineData("Lugage", "-money", "")]
    [InlineData("BestTransportCompany", "-money", "")]
    [InlineData("PlaneShow", "-money", "")]
    [InlineData("BonusPlane", "+fleet", "+fleet")]
    [InlineData("CountryMoneyBonus", "+money", "+money")]
    [InlineData("ThreeBonusCities", "+money+cities", "+money+cities")]
    [InlineData("UpgradeAirport", "+airports", "+airports")]
    [InlineData("DamageAirport", "-airports", "-airports")]
    [InlineData("DefectAirplane", "-money", "-fleet")]
    [InlineData("DefectAirport", "-money+airports", "")]
    [InlineData("UpgradeFirstLevelPlanes", "-money+fleet", "")]
    [InlineData("SecondLevelPlanes", "-money+contracts", "")]
    [InlineData("UpgradeAllAirports", "-money+contracts", "")]
    public void AnEventTakesEffectSurvivesASaveAndIsUndone(string name, string afterYes, string afterNo)
    {
        // Both answers get a world of their own, so that the effects of the yes do not show up in
        // the facts of the no.
        foreach (var (yes, expected) in new[] { (true, afterYes), (false, afterNo) })
        {
            using var game = EventActions.WorldForEvents();
            var before = Facts(game);
            game.StartEvent(name);
            var notice = game.Game.Events.Notices.Current!;
            game.Step();
            Assert.True(game.Sees(notice.Text) && game.Sees(notice.Title!) && !game.Runtime.Time.IsRunning);

            game.Game.Events.Notices.Answer(yes);
            var during = Facts(game);
            // The facts before were taken ahead of the start, so this covers what the event does
            // on arrival as well as what the answer adds.
            Assert.Equal(expected, Changes(before, during));
            // The save is loaded into the same game, and the facts must come out equal to the last
            // digit: an effect that is applied twice or lost on loading shows here.
            game.Game.Load(game.Game.Saves.Capture());
            game.Step();
            Assert.Equal(during, Facts(game));
            Assert.Null(game.Game.Events.Notices.Current);

            (game.Simulation.Settings.eventInterval, game.FrameSeconds) = (0, 0.25f);
            // With an interval of 0 no further event comes to blur the comparison. Dismiss stands
            // first in the condition because it returns true: it runs at each check and clears a
            // result notice that would otherwise hold the clock.
            game.PlayUntil(() => Dismiss(game) && game.Game.Events.ActiveEvent is null, atMostSeconds: 365);
            Assert.DoesNotMatch("[A-Z]", Changes(before, Facts(game)));
        }
    }

    [Theory]
    [InlineData("BestTransportCompany", true)]
    [InlineData("PlaneShow", true)]
    [InlineData("BussinesMan", true)]
    [InlineData("BussinesMan", false)]
    [InlineData("Lugage", true)]
    [InlineData("PrCompany", true)]
    public void ABetIsDecidedAtItsSecondByItsOdds(string name, bool yes)
    {
        // Near even odds the share of wins in 150 independent rounds scatters by about 4 points
        // (100 * sqrt(0.25 / 150)), so the tolerance of 14 below is more than three times that.
        // Fewer rounds would need a wider tolerance.
        const int Rounds = 150;
        using var game = EventActions.WorldForEvents();
        var (notices, wins, values) = (game.Game.Events.Notices, 0, EventRules.Load(TestHost.Content).Events[name]);
        var (price, refund) = (ForFourCountries(values.CoefficientPrice), ForFourCountries(values.CoefficientBonus));
        // A share of 0 percent gives a lawyer of 0, which is how the next lines tell a plain bet
        // from a case with a lawyer.
        var lawyer = Math.Floor(price * values.PercentOfRequirement / 100);
        // In a plain bet the stake is paid, then the prize or the refund comes back. With a price
        // of 1000 and a lawyer of 200, a yes costs 200 when won and 1000 in all when lost; a no
        // costs nothing or 800.
        var (won, lost) = lawyer == 0 ? (Math.Floor(price * values.PrizeMultiplier) - price, refund - price)
            : yes ? (-lawyer, -price)
            : (0, lawyer - price);
        // The rounds compare money exactly with two possible amounts, so income from any other
        // source would fail them. Blocking one end of each route stops the fares.
        foreach (var route in game.Simulation.Routes.PlaneWaysList)
            game.Simulation.Registry.BlockCity(route.curCityB); // No fares come in.
        (game.FrameSeconds, game.Simulation.Settings.secondsTillNextCity) = (0.25f, int.MaxValue);
        game.Money = 100_000_000; // Enough for every stake, which no yes may leave unpaid.
        for (var round = 0; round < Rounds; round++)
        {
            // Money and time are noted before the start, so that the difference holds the stake or
            // the lawyer paid with the answer, not just the result.
            var (money, began) = (game.Money, game.Runtime.Time.Now);
            game.StartEvent(name);
            notices.Answer(yes);
            game.PlayUntil(() => notices.Current is not null);
            // The tolerance is a little more than one frame of 0.25 seconds, the step in which the
            // clock is read.
            Assert.Equal(values.ResultTime - 1, game.Runtime.Time.Now - began, tolerance: 0.3);
            Assert.Contains(game.Money - money, new[] { won, lost });
            Assert.True(game.Sees(notices.Current!.Text));
            wins += game.Money - money == won ? 1 : 0;
            // Closes the result. Left open, it would be taken for the result of the next round.
            notices.Answer(yes);
        }

        // The boost counts only after a yes, so the two BussinesMan rows expect different odds
        // from the same values.
        Assert.Equal(values.PercentOfSuccess + (yes ? values.BoostFactorOfSuccess : 0), 100.0 * wins / Rounds, tolerance: 14);

        // The factor is 1.05 to the fourth power, 5 percent for each of four countries. A
        // coefficient of 1000 becomes 1215.50625 and is cut to 1215.
        static double ForFourCountries(float coefficient) => Math.Floor(coefficient * 1.21550625);
    }

    /// <summary>The lawyer, a bet's stake and a deal: a yes that the money does not cover pales and is not taken.</summary>
    [Theory]
    [InlineData("Lugage")]
    [InlineData("PlaneShow")]
    [InlineData("UpgradeAllAirports")]
    public void AYesThatTheMoneyDoesNotCoverIsNotTaken(string name)
    {
        using var game = EventActions.WorldForEvents();
        var notices = game.Game.Events.Notices;
        game.StartEvent(name);
        var price = notices.Current!.Question!.Price;
        // Half a unit short is the near miss; the second half of the test sets the exact price,
        // which must be enough and leaves 0.
        game.Money = price - 0.5;
        game.Step();
        Assert.False(game.Find<Button>("event-yes").IsInteractable);
        // Goes past the greyed button, so that the refusal is tested in the notices themselves:
        // the money stays and the question remains open.
        notices.Answer(yes: true);
        Assert.Equal((price - 0.5, true), (game.Money, notices.Current?.Question is not null));

        game.Money = price;
        game.Step();
        game.Click("event-yes");
        Assert.Equal(0, game.Money);
    }

    [Fact]
    public void ABetCutShortByTheEventIntervalStillDecides()
    {
        string[] bets = ["BestTransportCompany", "PlaneShow", "BussinesMan", "Lugage", "PrCompany", "Charity"];
        using var game = EventActions.WorldForEvents();
        var notices = game.Game.Events.Notices;
        (game.FrameSeconds, game.Simulation.Settings.eventInterval) = (0.25f, 10);
        // A question about one of the bets ends the wait. Otherwise Dismiss answers whatever is
        // open, and its negated true keeps the play going.
        game.PlayUntil(() => notices.Current?.Question?.Event.Name is { } name && bets.Contains(name) || !Dismiss(game), 900);

        var bet = notices.Current!.Question!.Event;
        notices.Answer(yes: true);
        // The next event is due within 10 seconds, so one more second is enough for the bet to be
        // cut short.
        game.PlayUntil(() => notices.Current is not null, atMostSeconds: 11);
        // The picture, up to its dot, names the bet and there is no question, so this is the bet's
        // result and not the notice of the event that follows.
        Assert.Equal((bet.Name, null), (notices.Current!.Picture.Split('.')[0], notices.Current.Question));
    }

    /// <summary>Another event, here a scripted one, takes the place of a bet before its result second.</summary>
    [Theory]
    [InlineData("BestTransportCompany", true)]
    [InlineData("BussinesMan", false)]
    [InlineData("Charity", true)]
    public void ABetThatIsReplacedDecidesFirst(string name, bool yes)
    {
        using var game = EventActions.WorldForEvents();
        var notices = game.Game.Events.Notices;
        game.FrameSeconds = 0.25f;
        game.StartEvent(name);
        notices.Answer(yes);
        game.Play(5);
        game.StartEvent("BonusPlane");

        // The results queue in order: the replaced bet reports first, and BonusPlane shows only
        // once that notice is answered.
        Assert.StartsWith(name, notices.Current!.Picture);
        notices.Answer(yes: true);
        Assert.Equal("BonusPlane", notices.Current!.Picture);
    }

    [Theory]
    [InlineData("PrCompany", "F")]
    [InlineData("Charity", "+T")]
    public void AWonCampaignLastsThroughASaveAndIsNotSettledAgain(string name, string effect)
    {
        using var game = EventActions.WorldForEvents();
        var (before, events) = (Facts(game), game.Game.Events);
        game.FrameSeconds = 0.25f;
        // Each pass plays one campaign through its question and its result. A pass that leaves no
        // active event with an icon was not won, and the campaign is started again.
        while (events.ActiveEvent?.Icon is null)
        {
            game.StartEvent(name);
            events.Notices.Answer(yes: true);
            game.PlayUntil(() => events.Notices.Current is not null);
            events.Notices.Answer(yes: true);
        }

        game.Game.Load(game.Game.Saves.Capture());
        game.Play(30);
        Assert.Null(game.Game.Events.Notices.Current);
        // Only the start is compared, because the money has changed too. Facts lists F and T ahead
        // of money, so the effect leads the string.
        Assert.StartsWith(effect, Changes(before, Facts(game)));
        game.StartEvent("BonusPlane");
        Assert.DoesNotMatch("[A-Z]", Changes(before, Facts(game)));
    }

    [Theory]
    [InlineData("Volcano", CityState.Block)]
    [InlineData("OlympicGames", CityState.Bonus)]
    public void ACityThatOpensDuringAnEventOfItsCountryJoinsIt(string name, CityState state)
    {
        using var game = EventActions.WorldForEvents();
        var country = game.StartEvent(name).Country!;
        // The first city is a hidden one in the event's own country, the second the counter-case
        // that must stay without a state.
        var (inside, outside) = (country.cities.First(city => !city.isVisible), game.City("Madrid"));
        game.World.Cities.ShowCity(inside);
        game.World.Cities.ShowCity(outside);
        Assert.Equal((state, CityState.None), (inside.CurrentState, outside.CurrentState));

        // Replacing the event must release the city that joined it late. After the yes, a city
        // opened later has an airport of level 1.
        game.StartEvent("UpgradeAllAirports");
        game.Click("event-yes");
        game.World.Cities.ShowCity(game.City("Lisbon"));
        Assert.Equal((CityState.None, 1), (inside.CurrentState, game.City("Lisbon").airPortLevel));
        Assert.Null(game.Game.Events.Notices.Current);
    }

    [Fact]
    public void EveryPictureDraws()
    {
        using var host = new TestHost(new TestSetup { Window = new(192, 108) });
        var picture = host.Add(new Illustration());
        using var file = JsonDocument.Parse(TestHost.Content.ReadBytes("illustrations.json"));
        string[] scenes = [.. file.RootElement.GetProperty("scenes").EnumerateObject().Select(scene => scene.Name)];
        // Each event needs a scene under its own name. Scenes without an event are allowed, and
        // are drawn below as well.
        Assert.Empty(EventRules.Load(TestHost.Content).Events.Keys.Except(scenes));
        foreach (var scene in scenes)
        {
            picture.Subject = scene;
            // No pixels are compared: a scene fails the test by throwing while it is drawn.
            host.Render().Dispose();
        }
    }

    /// <summary>
    /// Answers yes to the open notice and returns true, so that it can stand inside a condition of
    /// PlayUntil.
    /// </summary>
    static bool Dismiss(TestGame game)
    {
        game.Game.Events.Notices.Answer(yes: true);
        return true;
    }

    /// <summary>
    /// Changes pairs the entries by position, so their number and order must not depend on the
    /// state of the game. T adds up what WithBonus makes of 1, less 1, which is 0 for a city where
    /// 1 stays 1. The fleet is a sum of levels, so a new plane and an upgrade both raise it.
    /// </summary>
    static (string Name, double Value)[] Facts(TestGame game)
    {
        var (simulation, events, money) = (game.Simulation, game.Game.Events, game.Simulation.GameData);
        City[] cities = [.. simulation.Geography.Cities.Where(city => city.isVisible)];
        return
        [
            ("B", cities.Any(city => city.blockedCity) ? 1 : 0),
            ("R", money.ChangeRoutePrice), ("P", money.ChangePlanePrice), ("F", money.ChangeTicketPrice),
            ("T", cities.Sum(city => simulation.Generator.WithBonus(city, 1) - 1)),
            ("money", money.Money),
            ("airports", cities.Sum(city => city.airPortLevel)),
            ("fleet", simulation.Routes.PlaneWaysList.SelectMany(route => route.planes).Sum(plane => plane.Plane.Level)),
            ("cities", cities.Length),
            ("contracts", events.SecondLevelAirplanes || events.SecondLevelAirports ? 1 : 0),
        ];
    }

    /// <summary>
    /// B, R, P and F appear without a sign, whichever way they moved; the others carry one. Money
    /// from 100 to 50 and fleet from 3 to 4 give "-money+fleet", in the order of Facts.
    /// </summary>
    static string Changes((string Name, double Value)[] before, (string Name, double Value)[] after) => string.Concat(
        before.Zip(after).Where(pair => pair.First != pair.Second).Select(pair =>
            pair.First.Name is "B" or "R" or "P" or "F" ? pair.First.Name : (pair.Second.Value > pair.First.Value ? "+" : "-") + pair.First.Name));
}
