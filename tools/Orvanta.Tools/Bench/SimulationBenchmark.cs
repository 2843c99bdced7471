using Orvanta.Game.Model;
using Orvanta.Game.Saves;
using Orvanta.Harness;

namespace Orvanta.Tools.Bench;

/// <summary>Frames of a late game at the fast speed, with nothing drawn.</summary>
sealed class SimulationBenchmark : IBenchmark
{
    const int Purchases = 3;
    const int Slot = 2;

    public IReadOnlyList<string> Names => ["simulation-ms", "simulation-alloc-bytes", "purchase-worst-ms", "simulation-growth"];

    public IEnumerable<double> Measure()
    {
        Sample frame, worst;
        using (var game = new BenchGame(SampleWorld.Late))
        {
            // First, while the loaded game is as new to the program as it is when a player opens it from the menu.
            var afterLoad = WorstAfterPurchase(Reloaded(game));
            frame = MedianFrame(game);
            worst = Enumerable.Range(0, Purchases).Select(_ => WorstAfterPurchase(game)).Append(afterLoad).MaxBy(sample => sample.Milliseconds);
        }

        // The growth compares two worlds' frames, so the second is built on a clean heap, not on the first one's remains,
        // which would be spread through its own and slow its frames by as much as whenever the collector last compacted.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        using var twicePlanes = new BenchGame(SampleWorld.Late with { Planes = 2 * SampleWorld.Late.Planes });
        return [frame.Milliseconds, frame.Bytes, worst.Milliseconds, MedianFrame(twicePlanes).Milliseconds / frame.Milliseconds];
    }

    static BenchGame Reloaded(BenchGame game)
    {
        game.Game.Saves.SaveGame(Slot);
        game.Game.Load(game.App.Stores.Slots.ReadChecked(Slot, game.Runtime)!);
        game.Step();
        return game;
    }

    static Sample MedianFrame(BenchGame game)
    {
        game.Runtime.Time.Speed = GameSpeed.Fast;
        game.Play(seconds: 45);
        var median = Sample.Median(30 * BenchGame.FramesPerSecond, () => game.Step());
        return game.Runtime.Time.Scale == GameSpeed.Fast ? median : throw new HarnessException("The game did not keep its speed.");
    }

    /// <summary>The purchase's own frame and the next ten seconds of frames, one straight after the other.</summary>
    static Sample WorstAfterPurchase(BenchGame game)
    {
        var (cities, routes) = (game.Simulation.Registry.OpenedCitiesList, game.Simulation.Routes);
        game.Runtime.Time.Speed = GameSpeed.Fast;
        var purchase = Sample.Of(() =>
        {
            routes.AddPlaneWay(cities[0], cities.FindLast(city => !routes.IsWayExist(cities[0], city))!);
            game.Step();
        });
        return Enumerable.Range(0, 10 * BenchGame.FramesPerSecond).Select(_ => Sample.Of(() => game.Step()))
            .Append(purchase).MaxBy(sample => sample.Milliseconds);
    }
}
