using Orvanta.Game.Model;
using Orvanta.Harness;

namespace Orvanta.Tools.Bench;

/// <summary>Frames of a late game at the fast speed, with nothing drawn.</summary>
sealed class SimulationBenchmark : IBenchmark
{
    const int Purchases = 3;

    public IReadOnlyList<string> Names => ["simulation-ms", "simulation-alloc-bytes", "purchase-worst-ms", "simulation-growth"];

    public IEnumerable<double> Measure()
    {
        var (frame, afterPurchase) = Play(SampleWorld.Late);
        var (twicePlanes, _) = Play(SampleWorld.Late with { Planes = 2 * SampleWorld.Late.Planes });
        return [frame.Milliseconds, frame.Bytes, afterPurchase.Milliseconds, twicePlanes.Milliseconds / frame.Milliseconds];
    }

    static (Sample Median, Sample WorstAfterPurchase) Play(SampleWorld world)
    {
        using var game = new BenchGame(world);
        var simulation = game.Simulation;
        game.Runtime.Time.Speed = GameSpeed.Fast;
        game.Play(seconds: 45);
        var median = Sample.Median(30 * BenchGame.FramesPerSecond, () => game.Step());

        var worst = Enumerable.Range(0, Purchases).Select(_ => WorstAfterPurchase(game)).MaxBy(sample => sample.Milliseconds);
        return game.Runtime.Time.Scale == GameSpeed.Fast ? (median, worst) : throw new HarnessException("The game did not keep its speed.");
    }

    static Sample WorstAfterPurchase(BenchGame game)
    {
        var (cities, routes) = (game.Simulation.Registry.OpenedCitiesList, game.Simulation.Routes);
        routes.AddPlaneWay(cities[0], cities.FindLast(city => !routes.IsWayExist(cities[0], city))!);
        return Enumerable.Range(0, 10 * BenchGame.FramesPerSecond).Select(PacedFrame).MaxBy(sample => sample.Milliseconds);

        // The first second passes at a window's pace, which is the time that work beside the frames really has.
        Sample PacedFrame(int frame)
        {
            if (frame < BenchGame.FramesPerSecond)
                Thread.Sleep(1000 / BenchGame.FramesPerSecond);
            return Sample.Of(() => game.Step());
        }
    }
}
