using Orvanta.Game.Model;
using Orvanta.Harness;

namespace Orvanta.Tools.Bench;

/// <summary>Frames of a late game at the fast speed, with nothing drawn.</summary>
sealed class SimulationBenchmark : IBenchmark
{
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

        var cities = simulation.Registry.OpenedCitiesList;
        simulation.Routes.AddPlaneWay(cities[0], cities.FindLast(city => !simulation.Routes.IsWayExist(cities[0], city))!);
        var worst = Sample.Worst(10 * BenchGame.FramesPerSecond, () => game.Step());
        return game.Runtime.Time.Scale == GameSpeed.Fast ? (median, worst) : throw new HarnessException("The game did not keep its speed.");
    }
}
