using Orvanta.Game.Model;
using Orvanta.Harness;

namespace Orvanta.Tools.Bench;

/// <summary>Frames of a late game at the fast speed, with nothing drawn.</summary>
sealed class SimulationBenchmark : IBenchmark
{
    const int FramesPerSecond = 60;

    public IReadOnlyList<string> Names => ["simulation-ms", "simulation-alloc-bytes", "purchase-worst-ms", "simulation-growth"];

    public IEnumerable<double> Measure()
    {
        var (frame, afterPurchase) = Play(SampleWorld.Late);
        var (twicePlanes, _) = Play(SampleWorld.Late with { Planes = 2 * SampleWorld.Late.Planes });
        return [frame.Milliseconds, frame.Bytes, afterPurchase.Milliseconds, twicePlanes.Milliseconds / frame.Milliseconds];
    }

    static (Sample Median, Sample WorstAfterPurchase) Play(SampleWorld world)
    {
        using var host = new TestHost { FrameSeconds = 1f / FramesPerSecond };
        var simulation = world.Start(host);
        host.Runtime.Time.Speed = GameSpeed.Fast;
        host.Play(seconds: 45);
        var median = Sample.Median(30 * FramesPerSecond, () => host.Step());

        var cities = simulation.Registry.OpenedCitiesList;
        simulation.Routes.AddPlaneWay(cities[0], cities.FindLast(city => !simulation.Routes.IsWayExist(cities[0], city))!);
        return (median, Sample.Worst(10 * FramesPerSecond, () => host.Step()));
    }
}
