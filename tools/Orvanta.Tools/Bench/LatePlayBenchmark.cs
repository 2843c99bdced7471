using System.Diagnostics;
using Orvanta.Game.Saves;
using Orvanta.Game.World;
using Orvanta.Harness;

namespace Orvanta.Tools.Bench;

/// <summary>
/// The longest frame of two minutes in a late game that a player has come back to, played at a player's pace: a country
/// bought every ten seconds, each with its auto-save, and the auto-save that follows the load.
/// </summary>
sealed class LatePlayBenchmark : IBenchmark
{
    const int Seconds = 120;
    const int SecondsBetweenPurchases = 10;
    const int Purchases = Seconds / SecondsBetweenPurchases;
    const int ResumedSlot = 2;

    public IReadOnlyList<string> Names => ["late-play-worst-ms"];

    public IEnumerable<double> Measure()
    {
        using var game = new BenchGame(SampleWorld.Late with { Countries = SampleWorld.Late.Countries - Purchases });
        game.Game.Saves.SaveGame(ResumedSlot);

        // The window draws the loaded game in the frame of the load, which is as long as the load is.
        game.Game.Load(game.App.Stores.Slots.ReadChecked(ResumedSlot, game.Runtime)!);
        game.Frame();

        var (pace, longest) = (new Pace(), 0.0);
        for (var frame = 1; frame <= Seconds * BenchGame.FramesPerSecond; frame++)
        {
            pace.WaitForFrame();
            longest = Math.Max(longest, Sample.Of(() =>
            {
                if (frame % (SecondsBetweenPurchases * BenchGame.FramesPerSecond) == 0)
                {
                    game.World.Countries.UnLockCountry(game.Simulation.Registry.Neighbours[0], Payment.Free);
                    game.Map.Camera.StopFlight();
                }

                game.Frame();
            }).Milliseconds);
        }

        yield return longest;
    }

    /// <summary>Sleeps out the rest of each frame as the window does, which leaves the collector and the writes their time apart.</summary>
    sealed class Pace
    {
        static readonly long _frame = Stopwatch.Frequency / BenchGame.FramesPerSecond;

        long _due = Stopwatch.GetTimestamp();

        public void WaitForFrame()
        {
            var (now, due) = (Stopwatch.GetTimestamp(), _due + _frame);
            if (due > now)
                Thread.Sleep(TimeSpan.FromTicks((due - now) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));

            // Counting from when the frame was due keeps oversleeping from adding up; a late frame is not made up for.
            _due = Math.Min(Stopwatch.GetTimestamp(), Math.Max(due, now));
        }
    }
}
