/*
 * Checks that a game resumes from its save with its goals, clocks, blocked cities and pending
 * countdowns intact. Most tests bring a game into an interesting state, often with Busy, and pass
 * it to AssertComesBack, which saves it, loads it into a second game and compares the records. The
 * loaded game is then played on, because a rule that was not restored may show only once time
 * passes or a country is bought. The first game stands still meanwhile and serves as the
 * reference.
 */
using Orvanta.Game.Model;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Saves;

public sealed class RoundTripTests
{
    /// <summary>
    /// The first two rows start the long games, which use none of the other values; the rest become
    /// a quiet challenge with the given condition, where seconds goes into stringTargetCountry.
    /// </summary>
    [Theory]
    [InlineData(WinCondition.AllCountries, 0, "")]
    [InlineData(WinCondition.FreeMode, 0, "")]
    [InlineData(WinCondition.None, 0, "")]
    [InlineData(WinCondition.Survive, 500, "")]
    [InlineData(WinCondition.GoalCountries, 4, "500")]
    [InlineData(WinCondition.GoalCountries, 500, "", "Luxembourg", "Poland", "France")]
    [InlineData(WinCondition.CountryCount, 9, "500")]
    [InlineData(WinCondition.Money, 900_000, "500")]
    public void WhatWasSavedComesBackAndPlaysOn(int condition, int number, string seconds, params string[] goals)
    {
        using var game = condition switch
        {
            WinCondition.AllCountries => TestGame.AllCountries(),
            WinCondition.FreeMode => TestGame.FreeMode(),
            _ => TestGame.Challenge(TestGame.QuietChallenge() with
            {
                winConditionNumber = condition,
                number = number,
                stringTargetCountry = seconds,
                winCountryStrings = [.. goals],
            }),
        };
        // Busy runs while the text's first part is evaluated, so both lines, and the seconds read
        // next, belong to the game after it has played.
        var lines = $"{game.Busy().World.Goals.GoalLine} {game.World.Goals.ClockLine}";
        var secondsLeft = game.World.Clock.SecondsLeft;

        using var loaded = game.AssertComesBack();
        Assert.Equal(lines, $"{loaded.World.Goals.GoalLine} {loaded.World.Goals.ClockLine}");

        // The extra half second keeps the check away from a tick: a shown clock has lost exactly
        // 20, and one that is not shown has not moved.
        loaded.Play(20.5);
        Assert.Equal(secondsLeft - (loaded.World.Goals.ShowsClock ? 20 : 0), loaded.World.Clock.SecondsLeft);
        Assert.True(loaded.PassengersCarried > game.PassengersCarried);
    }

    [Fact]
    public void ABlockACountdownAndAScriptedDeadlineComeBack()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge()).Busy();
        // The order of the countries matters: once Poland is bought in the loaded game, France
        // must be the goal.
        game.World.Goals.StartCountryDeadline([game.Country("Poland"), game.Country("France")], seconds: 90);
        game.Simulation.Registry.BlockCity(game.City("Hamburg"));
        game.Overcrowd("Berlin", destination: "Frankfurt");
        game.Play(2.5);

        using var loaded = game.AssertComesBack();
        // The level comes from Busy, which raises the open cities with LvlUpFree(5); blocking must
        // not lose it.
        Assert.Equal((true, 5), (loaded.City("Hamburg").blockedCity, loaded.City("Hamburg").airPortLevel));
        loaded.World.Countries.Buy(loaded.Country("Poland"));
        Assert.Equal("France", loaded.World.Goals.CountryGoal?.name);

        // With the 2.5 seconds before the save, this makes 5.7 since the crowding, by when the
        // overload must have ended the game.
        loaded.Play(3.2);
        Assert.Equal(EndingKind.Overload, loaded.World.End.Ending?.Kind);
    }

    [Fact]
    public void AFreeGameSavedBeforeItsFirstCountryStillGetsItsStart()
    {
        using var game = TestGame.FreeMode();
        using var loaded = game.AssertComesBack();
        loaded.World.Countries.Buy(loaded.Country("Spain"));
        // The money equals that of the game that bought nothing, so the first country was still
        // free, and it opened its 4 cities.
        Assert.Equal((game.Money, 4), (loaded.Money, loaded.Simulation.Registry.OpenedCitiesList.Count));
    }

    [Fact]
    public void ALoadedChallengeRestartsAsThatChallenge()
    {
        // These values differ from the quiet challenge's own, so a restart from anything but the
        // saved record would be noticed.
        var record = TestGame.QuietChallenge() with { winCountryStrings = ["Poland"], number = 77, unlockCountryWithoutCapital = true };
        using var game = TestGame.Challenge(record);
        using var loaded = game.Busy().AssertComesBack();
        loaded.Game.Restart();
        // The restarted game is read after a single step, while all 77 seconds are still left.
        loaded.Step();

        Assert.Equal(("Poland", 77, 10_000), (loaded.World.Goals.CountryGoal?.name, loaded.World.Clock.SecondsLeft, loaded.Money));
        var score = loaded.Simulation.Statistics;
        Assert.Equal(("Quiet skies", 0), ($"{score.GetChallengeName()}", score.savesCount));
        Assert.Empty(loaded.Simulation.Registry.OpenedCitiesList);
    }

    [Theory]
    [InlineData(4, "AllCountries")]
    [InlineData(0, "FreeMode")]
    public void TheLongGamesSaveThemselvesAfterAPurchaseAndKeepThatThroughALoad(int slot, string record)
    {
        using var game = slot == 0 ? TestGame.FreeMode() : TestGame.AllCountries();
        var slots = game.App.Stores.Slots;
        // This save from before the purchase is loaded below, to go back to a state with fewer
        // countries.
        game.Game.Saves.SaveGame(2);
        game.Money = 5000;
        game.World.Countries.Buy(game.Country("Poland"));
        // The auto-save follows a purchase after about a second: nothing at 0.9, written by 1.1.
        game.Play(0.9);
        Assert.False(slots.IsOccupied(slot));

        game.Play(0.2);
        Assert.Contains(game.Country("Poland").countryIndex, slots.ReadGame(slot)!.UnlockedCountries);
        // After the manual save and the auto-save the count is 1, and the auto-save's slot has no
        // picture.
        Assert.Equal((1, null), (game.Simulation.Statistics.savesCount, slots.ReadPicture(slot)));

        var best = game.Simulation.Registry.UnlockedCountries.Count;
        game.LoadSlot(2);
        Assert.True(slots.IsOccupied(slot));
        game.Play(1.1);
        // The loaded game has fewer countries than best, yet the stored record must not drop, even
        // after time enough for an auto-save.
        Assert.Equal(best, game.App.Stores.GamePrefs.GetInt(record));
    }
}
