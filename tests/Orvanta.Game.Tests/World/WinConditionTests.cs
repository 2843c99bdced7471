/*
 * Checks the goals a game can be given, the clock that runs against them and the ending they lead
 * to. A challenge record sets the condition, World.Goals turns it into a goal line and a clock,
 * and World.End.Ending stays null until the game is won or lost. Tests either play time until a
 * tick decides, or buy countries, which can replace the goal, add seconds or win at once. Every
 * test builds its own game, so clocks and goals are not shared.
 */
using System.Text.RegularExpressions;
using Orvanta.Game.Model;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

public sealed class WinConditionTests
{
    /// <summary>
    /// The meaning of number depends on the condition: seconds to survive, countries to own, money
    /// to reach, or how many goals to draw. With a list of goals it is the seconds per goal
    /// instead, and the separate limit stays empty.
    /// </summary>
    static TestGame Challenge(int condition, int number, string seconds = "", params string[] goals) =>
        TestGame.Challenge(TestGame.QuietChallenge() with
        {
            winConditionNumber = condition,
            number = number,
            stringTargetCountry = seconds,
            winCountryStrings = [.. goals],
        });

    /// <summary>
    /// The figures follow from the start with one country and 10 000: 3 - 1 leaves 2 countries, 25
    /// 000 - 10 000 leaves 15 000. The money clock already shows 0:04 after half a second, so that
    /// game ends a second sooner than the others with a limit of 5.
    /// </summary>
    [Theory]
    [InlineData(WinCondition.Survive, 5, "", 5, "Survive:", "0:05", EndingKind.Won)]
    [InlineData(WinCondition.GoalCountries, 2, "5", 5, "Goal: ", "Time: 0:05", EndingKind.Deadline)]
    [InlineData(WinCondition.CountryCount, 3, "65", 65, "Countries left: 2", "1:05", EndingKind.Deadline)]
    [InlineData(WinCondition.Money, 25_000, "5", 4, "Money to earn: 15 000", "0:04", EndingKind.Deadline)]
    public void TheGameEndsAtTheTickThatShowsZero(
        int condition, int number, string limit, int seconds, string goal, string clock, EndingKind kind)
    {
        using var game = Challenge(condition, number, limit);
        // The half second puts the checks between ticks: with 5 seconds the game is still open at
        // 4.5 and over at 5.5.
        game.Play(0.5);
        Assert.StartsWith(goal, game.World.Goals.GoalLine.ToString());
        Assert.Equal(clock, game.World.Goals.ClockLine.ToString());

        game.Play(seconds - 1);
        Assert.Null(game.World.End.Ending);
        game.Play(1);
        Assert.Equal(kind, game.World.End.Ending?.Kind);
        Assert.False(game.Runtime.Time.IsRunning);
    }

    [Theory]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Chinese)]
    public void TheGoalAndItsClockShareOneKindOfColon(Language language)
    {
        foreach (var condition in (int[])[WinCondition.Survive, WinCondition.GoalCountries, WinCondition.CountryCount, WinCondition.Money])
        {
            var record = TestGame.QuietChallenge() with
            {
                winConditionNumber = condition,
                number = 3,
                stringTargetCountry = "65",
                winCountryStrings = condition == WinCondition.GoalCountries ? ["France"] : [],
            };
            using var game = TestGame.Challenge(record, new TestSetup { Language = language });
            game.Play(0.5);
            // The script's own colon, while the clock's figures keep theirs.
            var pill = Regex.Replace($"{game.World.Goals.GoalLine} {game.World.Goals.ClockLine}", @"\d:\d", "");
            Assert.Contains('：', pill);
            Assert.DoesNotContain(':', pill);
        }
    }

    [Fact]
    public void TheAllCountriesDeadlineIsAnnouncedWarnedOfAndLost()
    {
        using var game = TestGame.AllCountries();
        var (clock, heard) = (game.World.Clock, new List<string>());
        game.World.Goals.GoalNear.Listen(game.Game, _ => heard.Add($"news {clock.SecondsLeft}"));
        clock.Warned.Listen(game.Game, () => heard.Add($"{clock.SecondsLeft}"));

        // One second takes the clock from 61 to 60, where the goal is announced. The jump to 12
        // then skips the quiet stretch and starts above 10, the first warning; the last one comes
        // at 1, none at zero.
        clock.SecondsLeft = 61;
        game.Play(1);
        clock.SecondsLeft = 12;
        game.Simulation.Speed.Toggle();
        game.PlayUntil(() => game.World.End.Ending is not null);

        Assert.Equal("news 60,10,9,8,7,6,5,4,3,2,1", string.Join(",", heard));
        // The ending also switches off the fast speed that was toggled on above.
        Assert.False(game.Simulation.Speed.IsFast);
        var ending = game.World.End.Ending!;
        Assert.Equal((EndingKind.Deadline, "Game over", true), (ending.Kind, $"{ending.Title}", ending.LeadsToResults));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheAllCountriesGameAlwaysHasAGoalAndIsWonWithTheLastCountry(int seed)
    {
        using var game = TestGame.AllCountries(seed);
        var (registry, goals, random) = (game.Simulation.Registry, game.World.Goals, new Random(seed));
        while (game.World.End.Ending is null)
        {
            var (goal, before) = (goals.CountryGoal!, goals.Clock.SecondsLeft);
            Assert.Equal(CountryAccess.Allowed, game.World.Countries.Access(goal));

            // About one purchase in three is a random neighbour, which can happen to be the goal
            // itself. The checks below therefore compare the countries and not the draw.
            var bought = random.Next(3) == 0 ? random.Pick(registry.Neighbours) : goal;
            game.Money = 1e18;
            Assert.True(game.World.Countries.Buy(bought));
            // No time is played in this loop, so the difference is exactly what the purchase
            // added: the full allowance for the goal, nothing for another country.
            Assert.Equal(bought == goal ? game.Simulation.Settings.secondsForNextCountry : 0, goals.Clock.SecondsLeft - before);
            Assert.Equal(bought != goal, goals.CountryGoal == goal);
        }

        Assert.Equal((EndingKind.Won, 174), (game.World.End.Ending.Kind, registry.UnlockedCountries.Count));
        Assert.Equal("", goals.GoalLine.ToString());
    }

    [Fact]
    public void DrawnGoalsAreCountedAndEachAddsItsTime()
    {
        using var game = Challenge(WinCondition.GoalCountries, 2, "100");
        game.World.Countries.Buy(game.World.Goals.CountryGoal!);
        // The first goal adds its 100 seconds to the 100 of the start; the second reaches the
        // count of 2 and wins.
        Assert.Equal((200, null), (game.World.Clock.SecondsLeft, game.World.End.Ending));

        game.World.Countries.Buy(game.World.Goals.CountryGoal!);
        Assert.Equal(EndingKind.Won, game.World.End.Ending?.Kind);
    }

    [Fact]
    public void AGoalListSkipsWhatIsOpenUnknownOrUnopenable()
    {
        // Germany is open and Atlantis is unknown, so Poland comes first.
        using var game = Challenge(
            WinCondition.GoalCountries, 100, "", "Germany", "Atlantis", "Poland", "Antarctica", "Austria", "France");
        // Bought out of turn, Austria neither changes the goal nor adds time. Once Poland is
        // bought, Antarctica and the open Austria are passed over for France, and the clock gains
        // 100.
        game.World.Countries.Buy(game.Country("Austria"));
        Assert.Equal(("Poland", 100), (game.World.Goals.CountryGoal?.name, game.World.Clock.SecondsLeft));

        game.World.Countries.Buy(game.Country("Poland"));
        Assert.Equal(("France", 200), (game.World.Goals.CountryGoal?.name, game.World.Clock.SecondsLeft));

        game.World.Countries.Buy(game.Country("France"));
        Assert.Equal(EndingKind.Won, game.World.End.Ending?.Kind);
    }

    [Fact]
    public void AScriptedDeadlineReplacesTheGamesOwnClock()
    {
        using var game = Challenge(WinCondition.Survive, 3);
        game.World.Goals.StartCountryDeadline([game.Country("Poland"), game.Country("France")], seconds: 8);
        // Surviving 3 seconds would have won by now if the old condition still counted. At 9
        // seconds in total the deadline of 8 has passed.
        game.Play(5);
        Assert.Equal(("Goal: Poland", null), ($"{game.World.Goals.GoalLine}", game.World.End.Ending));

        game.Play(4);
        Assert.Equal(EndingKind.Deadline, game.World.End.Ending?.Kind);
    }

    [Theory]
    [InlineData(WinCondition.CountryCount, 2)]
    [InlineData(WinCondition.Money, int.MaxValue)]
    public void ATimedWinRecordsTheMoneyAndEarnsTheSpeedBonus(int condition, int number)
    {
        using var game = Challenge(condition, number, "100");
        var reports = new List<string>();
        game.World.End.AnalyticsGameFinished.Listen(game.Game, reports.Add);
        game.Play(20);
        // Poland costs 300, which leaves 3 000 000 000. That is above the money goal of
        // int.MaxValue, 2 147 483 647, and shows that the score holds amounts beyond an int.
        game.Money = 3_000_000_300;
        game.World.Countries.Buy(game.Country("Poland"));
        game.Play(1.1);

        var score = game.Simulation.Statistics;
        Assert.Equal(["win"], reports);
        Assert.Equal(3_000_000_000, score.money);
        // After 20 of 100 seconds, 0.8 of the time is left, giving 1 + 0.8. The tolerance allows
        // for about two ticks of 0.01.
        Assert.Equal(1.8, score.SpeedBonusCoefficient, tolerance: 0.021);
    }

    [Fact]
    public void AGameWithoutAGoalOpensACityOnTimeAndNeverEnds()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge() with { secondsTillNextCity = 200 });
        game.FrameSeconds = 0.25f;
        game.Play(199.5);
        Assert.Single(game.Simulation.Registry.OpenedCitiesList);

        // 400.5 seconds in total pass the ticks at 200 and 400, which add two cities to the first.
        game.Play(201);
        Assert.Equal(3, game.Simulation.Registry.OpenedCitiesList.Count);
        Assert.Equal((false, null), (game.World.Goals.ShowsClock, game.World.End.Ending));
    }
}
