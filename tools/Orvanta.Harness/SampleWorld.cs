using Orvanta.Game.Model;
using Orvanta.Game.Model.Paths;

namespace Orvanta.Harness;

/// <summary>A game of a given size, built straight into a simulation for benchmarks, pictures and tests.</summary>
public sealed record SampleWorld(int Countries, int Cities, int Routes, int Planes)
{
    const int CitySpacing = 100_000;
    const int RoundsOfPassengers = 300;

    public static SampleWorld Mid { get; } = new(Countries: 15, Cities: 60, Routes: 100, Planes: 200);
    public static SampleWorld Late { get; } = new(Countries: 174, Cities: 1000, Routes: 2000, Planes: 5000);

    /// <summary>A free game of this size on the host's stage. The free mode cannot be lost, however long it is left to run.</summary>
    public Simulation Start(TestHost host)
    {
        host.Runtime.MakeCurrent();
        var simulation = host.Add(new Simulation(GameMode.Free()));
        BuildIn(simulation);
        return simulation;
    }

    /// <summary>
    /// Adds to whatever is open already, free of charge: one connected network, planes in flight, passengers waiting.
    /// </summary>
    public void BuildIn(Simulation simulation)
    {
        var (random, topLevel) = (simulation.Runtime.Random, simulation.Settings.Asset.maxPlaneLevel);
        OpenCountries(simulation);
        OpenCities(simulation);
        var pairs = PlanRoutes(simulation.Registry.OpenedCitiesList, random);
        for (var i = 0; i < pairs.Count; i++)
        {
            var (a, b) = pairs[i];
            var length = new RouteCurve(a.WorldPosition, b.WorldPosition).Length;
            var planes = Enumerable.Range(0, Planes / Routes + (i < Planes % Routes ? 1 : 0))
                .Select(_ => new PlaneSnapshot(1 + random.Next(topLevel), random.Next(2) == 0, random.Between(0, length), []));
            simulation.Routes.RestorePlaneWay(a, b, planes);
        }

        FillAirports(simulation);
    }

    static void FillAirports(Simulation simulation)
    {
        var cities = simulation.Registry.OpenedCitiesList;
        foreach (var city in cities) (city.airPortLevel, city.timer.time) = (city.TopLevel, 600);
        for (var round = 0; round < RoundsOfPassengers; round++) simulation.Generator.GeneratePassangersJob();
        foreach (var city in cities)
            while (city is { airPortLevel: > 0, Load: < 0.1f }) city.LvlDown();
    }

    /// <summary>Outwards from Germany, as a player would.</summary>
    void OpenCountries(Simulation simulation)
    {
        const string NeverOpened = "Taiwan";
        List<Country> reached = [simulation.Geography.FindCountry("Germany")!];
        for (var i = 0; i < reached.Count && simulation.Registry.UnlockedCountries.Count < Countries; i++)
        {
            simulation.Registry.AddCountry(reached[i]);
            var next = simulation.Geography.CountryNeighbours(reached[i].countryIndex).Where(country => country.name != NeverOpened);
            reached.AddRange([.. next.Except(reached)]);
        }

        simulation.Registry.Neighbours.Clear();
        simulation.Registry.Neighbours.AddRange(reached.Where(country => !country.unlock));
    }

    void OpenCities(Simulation simulation)
    {
        var opened = simulation.Registry.OpenedCitiesList;
        var candidates = simulation.Registry.UnlockedCountries.SelectMany(country => country.cities)
            .OrderByDescending(city => city.IsCapital).ThenByDescending(city => city.population);
        foreach (var city in candidates.TakeWhile(_ => opened.Count < Cities))
            if (city.IsCapital || opened.All(other => FindPath.Distance(city, other) > CitySpacing))
                simulation.Registry.AddOpenedCity(city);
    }

    /// <summary>
    /// A tree that joins every city, long hauls between the largest for a tenth of the routes, and short hops for the
    /// rest.
    /// </summary>
    List<(City A, City B)> PlanRoutes(List<City> cities, Random random)
    {
        var tree = cities.Skip(1).Select((city, before) => (city, Nearest(city, cities.Take(before + 1)).First()));
        var longHauls = Enumerable.Range(0, Routes / 10).Select(_ => (Large(), Large()));
        var nearest = cities.ConvertAll(city => Nearest(city, cities).Skip(1).Take(8).ToArray());
        var hops = Enumerable.Range(0, nearest[0].Length).SelectMany(rank => cities.Select((city, i) => (city, nearest[i][rank])));
        return [.. tree.Concat(longHauls).Concat(hops)
            .Where(pair => pair.Item1 != pair.Item2)
            .DistinctBy(pair => (Math.Min(pair.Item1.code, pair.Item2.code), Math.Max(pair.Item1.code, pair.Item2.code)))
            .Take(Routes)];

        City Large() => cities[random.Next(cities.Count / 5)];

        static IEnumerable<City> Nearest(City city, IEnumerable<City> among) =>
            among.OrderBy(other => Vector2.DistanceSquared(city.WorldPosition, other.WorldPosition));
    }
}
