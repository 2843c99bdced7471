/*
 * Tests how the game's statistics gather a score. Events on the simulation's bus feed the
 * passenger and infrastructure counters, and the final score combines them with money and a bonus
 * for games that were never loaded. Further tests cover saturation, the challenge id and the bonus
 * for time left over.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Tests.Model;

public sealed class ScoreTests : ModelTest
{
    GameStatistics Score => Sim.Statistics;

    /// <summary>
    /// A sold aircraft is counted by the number in its text, and by 0 if that can't be read. A sold
    /// route uses the number itself and ignores its text.
    /// </summary>
    [Theory]
    [InlineData(EnumUserActions.BUY_ROUTE, null, 30)]
    [InlineData(EnumUserActions.UPGRADE_AIRPORT_CITY, null, 30)]
    [InlineData(EnumUserActions.SELL_ROUTE, "99", -30)]
    [InlineData(EnumUserActions.SELL_AIRCRAFT, "99", -99)]
    [InlineData(EnumUserActions.SELL_AIRCRAFT, "many", 0)]
    [InlineData(EnumUserActions.UNLOCK_COUNTRY, null, 0)]
    [InlineData(EnumUserActions.UPGRADE_AIRCRAFT_LVLUP, null, 0)]
    public void InfrastructureIsWhatWasBoughtLessWhatWasSold(EnumUserActions action, string? text, int expected)
    {
        Sim.Bus.SendOnUserActionsEvent(action, 30, text);
        Assert.Equal(expected, Score.infrastructure);
    }

    /// <summary>
    /// Without a load the score is multiplied by 1.5 and halves round to even: 7.5 gives 8 and 10.5
    /// gives 10. Negative parts count as zero. Expected values show float precision, as 16,777,217
    /// becomes 16,777,216, and the top is held at long.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, false, 8)]
    [InlineData(7, 0, 0, false, 10)]
    [InlineData(7, -50, -50, true, 7)]
    [InlineData(0, 0, 16_777_217, true, 16_777_216)]
    [InlineData(int.MaxValue, int.MaxValue, 0, true, 2_147_483_648)]
    [InlineData(0, 0, 9_000_000_000_000_000_000, false, long.MaxValue)]
    public void TheFinalScoreRewardsPlayingWithoutSavesAndNeverWraps(int passengers, int infrastructure, long money, bool loaded, long expected)
    {
        // Loading alone ends the bonus, even with a save count of 0.
        if (loaded) Score.LoadFromSave(0, 0, savesCount: 0);
        Sim.Bus.PassengersUnloaded.Raise(passengers);
        Sim.Bus.SendOnUserActionsEvent(EnumUserActions.BUY_ROUTE, infrastructure);
        Score.money = money;
        Assert.Equal(expected, Score.GetFinalScore());
    }

    [Fact]
    public void CountersSaturateAndTheFirstChallengeIdHolds()
    {
        Score.SetChallengeID(GameMode.AllCountriesId);
        Score.SetChallengeID(4);
        // Starting one below the limit, the 9 added to each counter would wrap to a negative
        // number if it were not held at int.MaxValue.
        Score.LoadFromSave(int.MaxValue - 1, int.MaxValue - 1, 0);
        Sim.Bus.PassengersUnloaded.Raise(9);
        Sim.Bus.SendOnUserActionsEvent(EnumUserActions.UPGRADE_AIRCRAFT, 9);
        Assert.Equal((int.MaxValue, int.MaxValue), (Score.passengerTransported, Score.infrastructure));
        Assert.Equal((GameMode.AllCountriesId, "All countries"), (Score.challenge_id, Score.GetChallengeName().ToString()));
    }

    /// <summary>
    /// The bonus is 1 plus the share of time left, here 330 / 600 = 0.55. The 600 seconds are given
    /// directly, as 200 for each of 3 countries, or as 300 for each of 2 listed ones. Unreadable
    /// seconds and survival games give no bonus.
    /// </summary>
    [Theory]
    [InlineData(WinCondition.Money, 5000, "600", 0, 1.55f)]
    [InlineData(WinCondition.GoalCountries, 3, "200", 0, 1.55f)]
    [InlineData(WinCondition.GoalCountries, 300, "", 2, 1.55f)]
    [InlineData(WinCondition.CountryCount, 3, "soon", 0, 1)]
    [InlineData(WinCondition.Survive, 600, "600", 0, 1)]
    public void TimeLeftOverIsASpeedBonus(int condition, int number, string seconds, int listed, float expected)
    {
        var record = new SaveObjectUi { winConditionNumber = condition, number = number, stringTargetCountry = seconds };
        record.winCountryStrings.AddRange(Enumerable.Repeat("France", listed));
        Begin(GameMode.Challenge(record, ""));
        Score.rest_of_time = 330;
        Assert.Equal(expected, Score.SpeedBonusCoefficient);
    }
}
