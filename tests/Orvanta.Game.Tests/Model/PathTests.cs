/*
 * Tests the distances between cities and the paths found over the simulation's routes. Small tests
 * connect cities by name and read the way back through Hops, again after each change of the
 * routes. The largest test fills the simulation with a sample world, blocks some cities, and holds
 * the paths against QuikGraph's Dijkstra search over the same unblocked routes.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Model.Paths;
using QuikGraph;
using QuikGraph.Algorithms;

namespace Orvanta.Game.Tests.Model;

public sealed class PathTests : ModelTest
{
    [Fact]
    public void DistancesAreGreatCirclesEvenBetweenOppositePoints()
    {
        Assert.InRange(FindPath.Distance(Open("Berlin"), Open("Paris")), 870_000, 885_000);
        // Half a turn in x with y negated is the opposite point at every y, so each pair must give
        // half a great circle, about 20,015 km. NaN would fall outside the range too.
        for (var y = 0f; y < 0.5f; y += 0.003f)
            Assert.InRange(FindPath.Distance(new Vector2(0, y), new Vector2(0.5f, -y)), 20_005_000, 20_016_000);
    }

    [Fact]
    public void PathsFollowEveryChangeOfTheGraph()
    {
        var (first, _) = (Route("Berlin", "Hamburg"), Route("Hamburg", "Paris"));
        Route("Rome", "Madrid");
        // Kept from before the changes below, to show that a way stays valid for as long as its
        // own routes stand, even when a shorter one appears.
        var old = Open("Berlin").GetPath(Open("Paris"));
        Assert.Equal("Hamburg Paris", Hops("Berlin", "Paris"));
        // A path from a city to itself exists but has no hops, so it reads as an empty string and
        // not as null.
        Assert.Equal("", Hops("Berlin", "Berlin"));
        Assert.Null(Hops("Berlin", "Rome"));
        Assert.Null(Hops("Berlin", "Oslo"));

        var direct = Route("Berlin", "Paris");
        Assert.Equal("Paris", Hops("Berlin", "Paris"));
        direct.RemoveRoute();
        Assert.True(Sim.Paths.IsWayExist(old));

        // Berlin to Hamburg was the first leg of the old way, so the way is lost in both
        // directions.
        first.RemoveRoute();
        Assert.False(Sim.Paths.IsWayExist(old));
        Assert.Null(Hops("Berlin", "Paris"));
        Assert.Null(Hops("Paris", "Berlin"));
    }

    [Fact]
    public void OfTwoWaysOfOneLengthTheOneWithTheShorterFirstHopWins()
    {
        var (start, end) = (Open("Berlin"), Open("Paris"));
        // Looks for two cities whose detours have exactly the same length. The start is ruled out
        // because its own sum, zero plus the direct distance, equals that of the end. The city
        // farther from Berlin comes first.
        var tie = Sim.Geography.Cities.GroupBy(via => FindPath.Distance(start, via) + FindPath.Distance(via, end))
            .First(equals => equals.Count() == 2 && !equals.Contains(start))
            .OrderByDescending(via => FindPath.Distance(start, via)).ToList();
        foreach (var via in tie)
        {
            Route("Berlin", via.name);
            Route(via.name, "Paris");
        }

        // From Berlin the nearer city is tie[1], from Paris it is tie[0]. One answer was built
        // last and the other first, so building order can't explain both.
        Assert.Equal((tie[1], tie[0]), (start.GetPath(end).Next, end.GetPath(start).Next));
    }

    [Theory]
    [InlineData(60, 100)]
    [InlineData(300, 600)]
    public void PathsAreAsShortAsAnIndependentSearchFindsThem(int cityCount, int routeCount)
    {
        new SampleWorld(Countries: 60, cityCount, routeCount, Planes: routeCount).BuildIn(Sim);
        City[] cities = [.. Sim.Registry.OpenedCitiesList];
        // The list was copied before, so blocked cities remain as vertices. The city at index 4 is
        // both blocked and a start below.
        foreach (var city in cities.Where((_, i) => i % 9 == 4)) Sim.Registry.BlockCity(city);
        Sim.Generator.GeneratePassangersJob();

        var oracle = new UndirectedGraph<City, Edge<City>>();
        oracle.AddVertexRange(cities);
        oracle.AddEdgeRange(Sim.Routes.PlaneWaysList.Where(route => !route.IsBlocked)
            .Select(route => new Edge<City>(route.curCityA, route.curCityB)));
        foreach (var start in cities.Where((_, i) => i % 4 == 0))
        {
            var search = oracle.ShortestPathsDijkstra(Metres, start);
            foreach (var end in cities.Where(city => city != start))
            {
                var path = start.GetPath(end);
                Assert.Equal(search(end, out var edges), path.Exists);
                if (!path.Exists) continue;
                // Pairs each stop with the next: start and first hop, first and second hop, and so
                // on.
                var legs = path.GetHops().Prepend(start).Zip(path.GetHops()).ToList();
                Assert.All(legs, leg => Assert.True(oracle.ContainsEdge(leg.First, leg.Second)));
                // Only total lengths are compared, since two ways of one length may pass through
                // different cities.
                Assert.Equal(edges.Sum(Metres), legs.Sum(leg => (double)FindPath.Distance(leg.First, leg.Second)));
                Assert.Equal((legs[0].Second, end), (path.Next, legs[^1].Second));
            }
        }

        static double Metres(Edge<City> edge) => FindPath.Distance(edge.Source, edge.Target);
    }

    string? Hops(string from, string to) =>
        Open(from).GetPath(Open(to)) is { Exists: true } path ? string.Join(' ', path.GetHops()) : null;
}
