using Orvanta.Game.Model;
using Orvanta.Game.Model.Paths;
using Orvanta.Harness;

namespace Orvanta.Tools.Bench;

/// <summary>
/// Whole frames with the camera at rest over Germany and a given number of planes in view, just under and just over the
/// crowd at which the map stops drawing every plane exactly. The cost should rise with the planes, not fall.
/// </summary>
sealed class CrowdBenchmark : IBenchmark
{
    const int Frames = 240;

    static readonly int[] _crowds = [100, 125, 140, 160];

    public IReadOnlyList<string> Names => [.. _crowds.Select(planes => $"draw-planes-{planes}-ms")];

    public IEnumerable<double> Measure() => _crowds.Select(MedianFrame);

    static double MedianFrame(int planes)
    {
        using var game = new BenchGame(new SampleWorld(Countries: 1, Cities: 40, Routes: 1, Planes: 1));
        var simulation = game.Simulation;
        foreach (var route in simulation.Routes.PlaneWaysList.ToList())
            route.RemoveRoute();

        var cities = simulation.Registry.OpenedCitiesList;
        var (least, most) = (cities.Aggregate(new Vector2(float.MaxValue), (at, city) => Vector2.Min(at, city.WorldPosition)),
            cities.Aggregate(new Vector2(float.MinValue), (at, city) => Vector2.Max(at, city.WorldPosition)));
        var camera = game.Map.Camera;
        camera.JumpTo((least + most) / 2, 1.3f * (most - least).Y * camera.Scale * camera.Zoom / camera.Viewport.Y);

        // Planes in mid-flight on the shortest routes first, every level and either way, until the view holds the crowd.
        var pairs = from a in cities
                    from b in cities
                    where a.code < b.code
                    orderby Vector2.Distance(a.WorldPosition, b.WorldPosition)
                    select (a, b);
        var (random, left) = (new Random(planes), planes);
        foreach (var (a, b) in pairs.TakeWhile(_ => left > 0))
        {
            var (length, count) = (new RouteCurve(a.WorldPosition, b.WorldPosition).Length, Math.Min(left, PlaneMover.MaxPlanes));
            simulation.Routes.RestorePlaneWay(a, b, Enumerable.Range(0, count).Select(i => new PlaneSnapshot(
                1 + random.Next(simulation.Settings.Asset.maxPlaneLevel), i % 2 == 0, length * (0.2f + 0.6f * i / count),
                [new Passangers(b, random.Next(60))])));
            left -= count;
        }

        // Slowly, so that the planes turn and move on the screen but none lands while it is measured.
        game.Runtime.Time.Speed = 0.05f;
        Sample.Repeat(Frames, game.Frame);
        return Sample.Median(Frames, game.Frame).Milliseconds;
    }
}
