/*
 * Checks the news line and the status icons against the game clock. The news tests hold the time
 * while messages gather or are tapped, then let it run and look at what is shown and where the
 * camera stands. The icon tests start an event or overcrowd a city, then read the countdown from
 * the screen or the tile's footer as time is played forward.
 */
using Orvanta.Game.Events;
using Orvanta.Game.Ui.Hud;

namespace Orvanta.Game.Tests.Events;

public sealed class NewsAndIconTests
{
    [Fact]
    public void WarningsComeFirstAndStaleNewsIsDropped()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge());
        var (news, shown) = (game.Game.News, new List<(MsgType, string)>());
        game.Play(7);
        // Records a line whenever one comes up; a change to no line at all adds nothing.
        news.Changed.Listen(game.Game, () => shown.AddRange(news.Current is { } entry ? [(entry.Type, entry.City!.name)] : []));
        using (game.Runtime.Time.Hold(game.Game))
        {
            game.World.Cities.ShowCity(game.City("Munich"));
            game.Connect("Hamburg", "Cologne");
            // The step after each city lets its warning be noticed before the next, which fixes
            // their order.
            foreach (var name in (string[])["Berlin", "Hamburg", "Cologne"])
            {
                game.City(name).RestorePassengers(game.City("Munich"), 45);
                game.Step();
            }

            // An emptied city has nothing left to warn of, so Hamburg's waiting line must be
            // dropped.
            game.City("Hamburg").ClearPassengers();
            game.Play(1);
            Assert.Empty(shown);
        }

        game.Play(25);
        // Munich opened before the crowding yet comes last, since warnings go first. Among these
        // the newer one leads, Cologne before Berlin.
        Assert.Equal([(MsgType.Negative, "Cologne"), (MsgType.Negative, "Berlin"), (MsgType.Positive, "Munich")], shown);
    }

    [Fact]
    public void ALineOutlastsAPauseAndATapShowsItsCityOnlyWhileTimeRuns()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge());
        game.Play(7);
        game.World.Cities.ShowCity(game.City("Munich"));
        game.Play(0.2);
        var from = game.Map.Camera.Center;
        using (game.Runtime.Time.Hold(game.Game))
        {
            // These 20 seconds are held, so they must not use up the line's time. It goes only
            // after about 1.2 seconds of running time.
            game.Play(20);
            game.Click("news");
        }

        game.Step();
        Assert.Equal((from, false), (game.Map.Camera.Center, game.Map.Camera.IsFlying));
        game.Play(1);
        Assert.False(game.Game.News.ActiveMessage);

        game.World.Cities.ShowCity(game.City("Hamburg"));
        game.Play(1);
        game.Click("news");
        game.Play(0.5);
        var (hamburg, camera) = (game.Map.Camera.ToScreen(game.City("Hamburg").WorldPosition), game.Map.Camera);
        // The city ends up in the middle across the screen, but in height it need only lie in the
        // part that the interface leaves free.
        Assert.Equal(camera.Viewport.X / 2, hamburg.X, 1.0);
        Assert.True(camera.Uncovered.Contains(hamburg));
        game.StartEvent("NewYear");
        Assert.False(game.Game.News.ActiveMessage);
    }

    [Fact]
    public void TheEventIconCountsDownToTheEndAndFliesToThePlace()
    {
        using var game = EventActions.WorldForEvents();
        var city = game.StartEvent("BadWeather").City!;
        game.Click("event-close");
        Assert.True(game.Sees("02:00"));
        // The extra half second keeps the reading away from the moment at which the figure
        // changes: 120 less 60 seconds shows as 01:00.
        game.Play(60.5);
        Assert.True(game.Sees("01:00"));
        game.Click("event-icon");
        game.Play(0.6);
        Assert.Equal(city.WorldPosition, game.Map.Camera.Center);
        game.StartEvent("BonusPlane");
        game.Step();
        // BonusPlane takes the place of the weather and shows no icon, so the old tile must go
        // with its event.
        Assert.DoesNotContain(game.All<StatusIcon>(), icon => icon.Name == "event-icon");
    }

    [Fact]
    public void AWonBetsTileGoesASecondAfterZeroAndWithNoEndLeftCountsToTheNextEvent()
    {
        using var game = EventActions.WorldForEvents();
        var events = game.Game.Events;
        game.FrameSeconds = 0.25f;
        // Repeats the campaign until it is won, which shows in an active event that has an icon.
        while (events.ActiveEvent?.Icon is null)
        {
            game.StartEvent("PrCompany");
            events.Notices.Answer(yes: true);
            game.PlayUntil(() => events.Notices.Current is not null);
            events.Notices.Answer(yes: true);
        }

        // Finer frames are needed to tell 0.9 seconds after zero, when the tile still stands, from
        // 1.1, when it is gone.
        game.FrameSeconds = 1 / 50f;
        game.Step();
        var tile = game.Find<StatusIcon>("event-icon");
        Assert.Equal("01:20", tile.Footer.ToString());
        game.PlayUntil(() => tile.Footer.ToString() == "00:00", atMostSeconds: 81);
        game.Play(0.9);
        Assert.True(tile.Active);
        game.Play(0.2);
        Assert.False(tile.Active);
        // Only the tile goes; the won campaign itself remains the active event.
        Assert.Equal("PrCompany", events.ActiveEvent?.Name);

        game.Simulation.Settings.eventInterval = 1000;
        game.Game.Load(game.Game.Saves.Capture());
        game.Step(2);
        // The tile is looked up afresh after the load instead of relying on the one found before
        // it.
        tile = game.Find<StatusIcon>("event-icon");
        // The tile and the event clock tick apart by up to a second.
        var next = game.Game.Events.GetEventEstimateDuration();
        Assert.True(tile.Active);
        Assert.Contains(tile.Footer.ToString(), new[] { next, next + 1 }.Select(seconds => StatusIcon.Countdown(seconds).ToString()));
    }

    [Fact]
    public void ThePenaltyIconNamesTheCityThenCountsDownAndGoes()
    {
        using var game = EventActions.WorldForEvents();
        game.Overcrowd("Berlin", "Madrid");
        game.Play(1.2);
        var tile = game.Find<StatusIcon>("penalty-icon");
        Assert.Equal("Berlin", tile.Footer.ToString());
        // While Berlin is overcrowded the footer names it; once it is emptied, the footer turns to
        // a countdown from ten seconds, after which the tile goes.
        game.City("Berlin").ClearPassengers();
        game.PlayUntil(() => tile.Footer.ToString() == "00:10", atMostSeconds: 7);
        game.PlayUntil(() => !tile.Active, atMostSeconds: 10.1);
    }
}
