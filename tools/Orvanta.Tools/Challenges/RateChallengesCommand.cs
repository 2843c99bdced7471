using System.CommandLine;
using System.Text.Json.Nodes;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.World;
using Orvanta.Harness;
using Orvanta.Harness.Autoplay;

namespace Orvanta.Tools.Challenges;

/// <summary>
/// Measures how hard each built-in challenge is. Its headroom is how many times lower the fares could be with the
/// autoplayer still winning on most seeds: the nearer to 1, the less a player may waste.
/// </summary>
sealed class RateChallengesCommand : IToolCommand
{
    const int CountedSeeds = 5;

    // Near the limit luck decides, so the headroom takes more games.
    const int HeadroomSeeds = 15;
    const int LongestSeconds = 3 * 3600;

    // The headroom is searched between 1/4 and 4, to about one percent.
    const double WidestDoublings = 2;
    const int Halvings = 8;

    public Command Build()
    {
        var ids = new Argument<int[]>("ids") { Description = "By default all." };
        var command = new Command("rate-challenges", "Has the autoplayer rate the built-in challenges. Build with -c Release.") { ids };
        command.SetAction(arguments => Run(arguments.GetValue(ids) ?? []));
        return command;
    }

    static void Run(int[] ids)
    {
        foreach (var record in ShippedChallenges.All.Where(record => ids.Length == 0 || ids.Contains(record.challenge_id)))
        {
            Console.WriteLine(new JsonObject
            {
                ["id"] = record.challenge_id,
                ["wins"] = Endings(record, CountedSeeds).Count(IsWin),
                ["idleLosses"] = Endings(record, CountedSeeds, isIdle: true).Count(ending => ending is not null && !IsWin(ending)),
                ["headroom"] = Math.Round(Headroom(record), 2),
            }.ToJsonString());
        }
    }

    static double Headroom(SaveObjectUi record)
    {
        var (won, lost) = (-WidestDoublings, WidestDoublings);
        for (var i = 0; i < Halvings; i++)
        {
            var tried = (won + lost) / 2;
            var leaner = record with { costPassengerKm = (float)(record.costPassengerKm / Math.Pow(2, tried)) };
            var winsMost = Endings(leaner, HeadroomSeeds).Where(IsWin).Skip(HeadroomSeeds / 2).Any();
            (won, lost) = winsMost ? (tried, lost) : (won, tried);
        }

        return Math.Pow(2, won);
    }

    static IEnumerable<GameEnding?> Endings(SaveObjectUi record, int seeds, bool isIdle = false) =>
        Enumerable.Range(1, seeds).Select(seed =>
        {
            using var game = TestGame.Challenge(record.Copy(), new TestSetup { Seed = seed });
            return new Autoplayer(game) { IsIdle = isIdle }.PlayUntil(LongestSeconds);
        });

    static bool IsWin(GameEnding? ending) => ending?.Kind == EndingKind.Won;
}
