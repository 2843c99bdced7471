/*
 * Checks what happens when more passengers wait than an airport holds: the warning, the countdown,
 * its end and the fare penalty of the free mode. Fill sets an exact crowd and plays one frame, in
 * which the game notices it. The capacity is 50 unless the airport is raised, so the figures
 * around 40 and 50 are the limits themselves.
 */
using Orvanta.Game.Model;

namespace Orvanta.Game.Tests.Model;

public sealed class OverloadTests : ModelTest
{
    [Fact]
    public void ACityWarnsAboveEightyPercentAndCountsDownAboveItsCapacity()
    {
        var (berlin, warned, expired) = (Open("Berlin"), Record(Sim.Overload.WarningRaised), Record(Sim.Overload.CountdownExpired));
        var shown = Record(Sim.Overload.ProblemCityChanged);
        List<int> figures = [];
        Sim.Overload.CountdownTicked.Listen(Sim, city => figures.Add(city.timer.gameoverTimer));
        // Exactly 80 percent does not warn yet, and a full airport of 50 does not count down yet;
        // it takes 51.
        Fill(berlin, 40);
        Assert.Empty(warned);
        Fill(berlin, 50);
        Assert.False(berlin.timer.count);

        Sim.Speed.Toggle();
        // While time is held, even 51 start nothing. The next free frame starts the countdown and
        // also drops the fast speed.
        using (Host.Runtime.Time.Hold(Sim)) Fill(berlin, 51);
        Assert.False(berlin.timer.count);
        Host.Step();
        Assert.Equal((false, CityIconType.Timer), (Sim.Speed.IsFast, berlin.CurrentIconType));

        // Back at 50 the countdown goes on, as only a fall below the capacity ends it.
        Fill(berlin, 50);
        Host.Play(seconds: 4.9);
        Assert.Empty(expired);
        Host.Play(seconds: 3);
        // The extra seconds add no figure below zero.
        Assert.Equal([5, 4, 3, 2, 1, 0], figures);
        Assert.All([warned, expired, shown], heard => Assert.Equal([berlin], heard));

        Sim.Overload.Purge(berlin);
        Assert.Equal((0, false, false), (berlin.count, berlin.timer.count, Sim.Overload.AnyCountdown));
    }

    [Theory]
    [InlineData(2.5, 0)]
    [InlineData(4.5, 1)]
    public void AFallBelowTheCapacityEndsTheCountdownAndALateOneIsAnAchievement(double seconds, int achievements)
    {
        var (berlin, achieved) = (Open("Berlin"), Count(Sim.Bus.UnlockAchievementCloseAction));
        // Added before the crowd arrives so that it sees the peak: 51 of 50 is 1.02.
        var worst = Host.Add(new WorstMoment(Sim));
        Fill(berlin, 51);
        Host.Play(seconds);
        Fill(berlin, 49);
        Host.Step();
        Assert.Equal((false, 5, achievements), (berlin.timer.count, berlin.timer.gameoverTimer, achieved()));
        Assert.Equal((int)seconds, berlin.timer.time);

        // The end looks calm; the worst moment remembers.
        Assert.Equal((1.02f, 1, null), (worst.FullestLoad, worst.CountdownsStarted, Sim.Overload.problemCity));
    }

    [Fact]
    public void ASavedCountdownGoesOnFromItsFigure()
    {
        var expired = Record(Sim.Overload.CountdownExpired);
        Send("Berlin", "Paris", 60);
        // Enters the countdown at 2 instead of 5, so it ends after two seconds.
        Sim.Overload.GameOverCount(Open("Berlin"), figure: 2);
        Host.Play(seconds: 1.9);
        Assert.Empty(expired);
        Host.Play(seconds: 0.2);
        Assert.Single(expired);
    }

    [Fact]
    public void TheFreeModeCutsFaresUntilFifteenSecondsAfterAnOverload()
    {
        Begin(GameMode.Free());
        var berlin = Open("Berlin");
        berlin.LvlUpFree();
        // The steps build on each other. The overload of 200 starts the wait anew: 14 seconds
        // after it fares are still cut, and at 17 they are whole again.
        foreach (var (waiting, seconds, expected) in new[] { (85, 3, 1), (86, 2, 0.7f), (0, 10, 0.7f), (200, 7, 0.7f), (0, 14, 0.7f), (0, 3, 1) })
        {
            Fill(berlin, waiting);
            Host.Play(seconds);
            Assert.Equal((expected, false), (Sim.Penalty.PenaltyCoefficient, berlin.timer.count));
        }
    }

    void Fill(City city, int waiting)
    {
        // No frame is played between emptying and refilling, so the game never sees the city
        // empty.
        city.ClearPassengers();
        city.RestorePassengers(Open("Paris"), waiting);
        Host.Step();
    }
}
