/*
 * Checks the shipped challenges as data: their order, their variety, and that the names they use
 * exist in the atlas and in the game. The map and the list are loaded once and shared by the
 * tests, which just read them.
 */
using Orvanta.Atlas;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Scenarios.Challenges;
using Orvanta.Harness;

namespace Orvanta.Game.Tests.Scenarios;

public sealed class ShippedChallengeTests
{
    static readonly WorldMap _map = WorldMap.Load(TestHost.Content);
    static readonly List<SaveObjectUi> _all = [.. ShippedChallenges.All];

    [Fact]
    public void TheListsHoldTheirIdsAndGrowHarder()
    {
        Assert.Equal([.. Enumerable.Range(1, 13), .. Enumerable.Range(101, 6), .. Enumerable.Range(201, 6)], _all.Select(c => c.challenge_id));
        // Integer division splits the lists: 13 / 100 is 0, 106 / 100 is 1 and 206 / 100 is 2.
        // Neighbours of equal difficulty are allowed.
        Assert.All(_all.GroupBy(c => c.challenge_id / 100, c => c.ChallengeDifficult), list => Assert.Equal(list.Order(), list));
        Assert.All(_all.Where(c => c.challenge_id / 100 == (int)ChallengeTypes.quick), c => Assert.InRange(LongestSeconds(c), 1, 600));

        // For goal countries the number is multiplied by the count of named countries, or by
        // GoalSeconds when none are named: 150 with four names gives 600, the most that a quick
        // challenge may last.
        static int LongestSeconds(SaveObjectUi c) => c.PlayedCondition switch
        {
            WinCondition.Survive => c.number,
            WinCondition.GoalCountries => c.number * (c.winCountryStrings.Count > 0 ? c.winCountryStrings.Count : c.GoalSeconds),
            _ => c.GoalSeconds,
        };
    }

    [Fact]
    public void TogetherTheyCoverTheContinentsTheGoalsAndTheScriptedSlots()
    {
        Assert.Equal(6, _all.Select(c => _map.FindCountry(c.startCountry)!.Continent).Distinct().Count());
        Assert.Equal(6, _all.Select(c => (c.PlayedCondition, c.winCountryStrings.Count > 0)).Distinct().Count());
        Assert.All(Enum.GetValues<EventSlot>(), slot => Assert.Contains(_all.SelectMany(c => c.editorEvents), scripted => scripted.Has(slot)));
    }

    [Fact]
    public void EveryEventAndEveryStopOfAPictureExists()
    {
        // A running game is needed because the known events are taken from it, and scripts refer
        // to them by their description.
        using var game = TestGame.AllCountries();
        var keys = game.Game.Events.Events.Select(known => known.Description).Append("").ToList();
        Assert.All(_all.SelectMany(c => c.editorEvents), scripted => Assert.Contains(scripted[EventSlot.GameEvent], keys));
        Assert.All(ChallengeVariants.Load(TestHost.Content).All.SelectMany(entry => entry.slotSprite.Stops), stop => Assert.NotNull(_map.FindCity(stop)));
    }
}
