/*
 * Checks when events come, which ones can come, and how they go on after a load. The schedule
 * tests step a quiet challenge and note the second at which an event's notice opens, or load a
 * save with altered times. The selection tests unlock countries and add or remove a route, then
 * look at what the selector offers. The last test plays a long game with random answers and checks
 * the invariants after each answer.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Tests.Saves;

namespace Orvanta.Game.Tests.Events;

public sealed class SchedulerTests
{
    /// <summary>
    /// The first event comes at its set second and the others an interval apart, up to second 70,
    /// so 95 is no longer seen. A first second of 0 becomes 1, and an interval of 0 stops even the
    /// first event.
    /// </summary>
    [Theory]
    [InlineData(5, 30, new[] { 5, 35, 65 })]
    [InlineData(0, 30, new[] { 1, 31, 61 })]
    [InlineData(5, 0, new int[0])]
    public void RandomEventsKeepTheirSchedule(int first, int interval, int[] expected)
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge() with { FirstTimeEvent = first, EventInterval = interval });
        var (events, starts) = (game.Game.Events, new List<int>());
        while (events.Second < 70)
        {
            // A result is the only notice that comes with no event at its first second.
            if (events.Notices.Current is not null && events.ActiveEvent is { Second: 0 })
                starts.Add(events.Second);
            // An open notice stops the clock, so without an answer the loop would not reach second
            // 70.
            events.Notices.Answer(yes: false);
            game.Step();
        }

        Assert.Equal(expected, starts);
    }

    [Fact]
    public void EventsBecomePossibleAsTheWorldGrowsAndEachComesOnceInARound()
    {
        using var game = TestGame.FreeMode();
        var selector = game.Game.Events.EventSwitch;
        Assert.Equal(["NewYear"], Possible());

        game.World.Countries.UnLockCountry(game.Country("Italy"));
        Assert.Equal(20, Possible().Count());
        // Twenty draws from twenty possible events give twenty different names, so none repeats
        // before the round is through.
        Assert.Equal(20, Enumerable.Range(0, 20).Select(_ => selector.GetEvent()).Distinct().Count());

        foreach (var country in (string[])["France", "Spain", "Austria"])
            game.World.Countries.UnLockCountry(game.Country(country));
        var route = game.Connect("Rome", "Paris");
        // What is left after Except would be an event that is not possible, so empty means that
        // the three are on offer. Without the route they drop out again.
        Assert.Empty(Enumerable.Except(["Volcano", "BonusPlane", "Coronavirus"], Possible()));
        route.RemoveRoute();
        Assert.Empty(Possible().Intersect(["BonusPlane", "Ebola", "UpgradeAllAirports"]));

        IEnumerable<string> Possible() => selector.PossibleEvents.Select(possible => possible.Name);
    }

    [Fact]
    public void AnEventWithoutATargetGivesWayEvenWhenNamed()
    {
        using var game = TestGame.FreeMode();
        var events = game.Game.Events;
        game.Simulation.Settings.eventInterval = 0;
        // Grants access by hand while the world is still small, so that some events are possible
        // by their access and yet may find no target.
        game.Simulation.Bus.AccessGranted.Raise(EventAccess.MoreThenZeroCountries);
        foreach (var named in events.Events)
        {
            Assert.True(events.GenerateCustomEvent(named.Description));
            // The active event may be another than the one named, so its duration is compared with
            // its own values.
            Assert.Equal(events.ActiveEvent!.Values.Duration > 0, events.ActiveEvent.Duration > 0);
        }

        Assert.False(events.GenerateCustomEvent("Set:Event32"));
    }

    [Fact]
    public void ALoadedEventGoesOnFromItsSecondAndAnOpenQuestionIsAskedAgain()
    {
        using var game = EventActions.WorldForEvents();
        var city = game.StartEvent("Lugage").City!.name;
        using var asked = game.AssertComesBack();
        Assert.Equal(game.Game.Events.Notices.Current!.Text.ToString(), asked.Game.Events.Notices.Current!.Text.ToString());

        asked.Click("event-yes");
        asked.Play(10);
        using var loaded = asked.AssertComesBack();
        Assert.Equal(city, loaded.Game.Events.ActiveEvent!.City!.name);
        // The result must come between 17 and 20 seconds after the answer, 10 of them played
        // before the save. An event that began anew on loading would need more than 17 seconds
        // again and miss the limit.
        loaded.Play(7);
        Assert.Null(loaded.Game.Events.Notices.Current);
        loaded.PlayUntil(() => loaded.Game.Events.Notices.Current is { Question: null }, atMostSeconds: 3);
    }

    /// <summary>
    /// An event one second ahead, 101 at 100, moves to 102. One already past, 50 at 500, moves to
    /// 510, and one well ahead, 300, keeps its time.
    /// </summary>
    [Theory]
    [InlineData(100, 101, 102)]
    [InlineData(500, 50, 510)]
    [InlineData(100, 300, 300)]
    public void ALoadPutsTheNextEventAheadOfTheClock(int time, int eventTime, int expected)
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge() with { FirstTimeEvent = 30, EventInterval = 120 });
        // The save also names an event that does not exist. Loading must get over that and leave
        // no active event.
        game.Game.Load(game.Game.Saves.Capture() with { time = time, eventTime = eventTime, activeEvent = "Unheard of", nextEvent = 99 });
        game.Step();
        Assert.Equal((expected, null), (game.Game.Events.State.EventTime, game.Game.Events.ActiveEvent));
    }

    [Fact]
    public void ALongGameWithFrequentEventsKeepsItsInvariants()
    {
        using var game = TestGame.FreeMode(seed: 5);
        SampleWorld.Mid.BuildIn(game.Simulation);
        var (events, seen) = (game.Game.Events, new HashSet<string>());
        (game.Simulation.Settings.eventInterval, game.FrameSeconds) = (25, 0.25f);
        // At one event in 25 seconds this leaves room for about 96 events. The count of pictures
        // at the end takes in results as well as questions.
        while (events.Second < 2400)
        {
            game.Step();
            if (events.Notices.Current is not { } notice)
                continue;
            seen.Add(notice.Picture);
            events.Notices.Answer(yes: game.Runtime.Random.Next(2) == 0);
            Invariants.Check(game.Simulation);
        }

        Assert.True(seen.Count > 30);
    }
}
