/*
 * Plays whole games with the Autoplayer, active or idle, and checks how and when they end. A null
 * result from PlayUntil means that the game was still running at the time limit.
 */
using Orvanta.Game.World;
using Orvanta.Harness;
using Orvanta.Harness.Autoplay;

namespace Orvanta.Game.Tests.Scenarios;

/// <summary>A short selection of the games behind docs/balance.md.</summary>
public sealed class PlayedBalanceTests
{
    const int Hour = 3600;

    [Theory]
    [InlineData(101)] // survive
    [InlineData(102)] // earn
    [InlineData(103)] // a list of goals
    [InlineData(104)] // a number of countries
    [InlineData(105)] // drawn goals
    [InlineData(11)] // a scripted deadline
    public void AChallengeIsWonByPlayingAndLostByIdling(int id)
    {
        // One win among five seeds is enough, since luck may spoil a single game. Idling must
        // really lose: a game still running after the hour gives null, which matches neither
        // ending.
        Assert.Contains(Enumerable.Range(1, 5), seed => Play(seed, isIdle: false) == EndingKind.Won);
        Assert.True(Play(seed: 1, isIdle: true) is EndingKind.Deadline or EndingKind.Overload);

        EndingKind? Play(int seed, bool isIdle)
        {
            using var game = TestGame.Challenge(ShippedChallenges.Find(id)!, new TestSetup { Seed = seed });
            return new Autoplayer(game) { IsIdle = isIdle }.PlayUntil(Hour)?.Kind;
        }
    }

    [Fact]
    public void IdlingLosesTheAllCountriesGameButNotAtOnce()
    {
        using var game = TestGame.AllCountries();
        Assert.Equal(EndingKind.Overload, new Autoplayer(game) { IsIdle = true }.PlayUntil(Hour)?.Kind);
        Assert.True(game.World.ElapsedTime > 90);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheFirstRouteIsBoughtAtOnceAndTheFirstGoalWithTimeToSpare(int seed)
    {
        using var game = TestGame.AllCountries(seed);
        // The goal is taken before play starts, so the last assertion still concerns the first
        // country after the game has moved on to another goal.
        var (player, goal) = (new Autoplayer(game), game.World.Goals.CountryGoal!);

        player.PlayUntil(1);
        Assert.Single(game.Simulation.Routes.PlaneWaysList);

        // Stopping 90 seconds before the time allowed for a country is what "time to spare" means
        // here.
        player.PlayUntil(game.Simulation.Settings.secondsForNextCountry - 90);
        Assert.True(goal.unlock);
    }

    [Fact]
    public void TheFreeModeGrowsSteadily()
    {
        using var game = TestGame.FreeMode();
        // Twenty minutes without an ending, and between 5 and 15 countries by then: neither
        // stagnation nor a rush.
        Assert.Null(new Autoplayer(game).PlayUntil(Hour / 3));
        Assert.InRange(game.Simulation.Registry.UnlockedCountries.Count, 5, 15);
    }
}
