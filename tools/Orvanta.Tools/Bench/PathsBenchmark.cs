using Orvanta.Game.Model;
using Orvanta.Game.Model.Paths;
using Orvanta.Harness;
using QuikGraph;
using QuikGraph.Algorithms;

namespace Orvanta.Tools.Bench;

/// <summary>A full search from every city of a late network, against the same by a general graph library.</summary>
sealed class PathsBenchmark : IBenchmark
{
    const int Rounds = 9;

    public IReadOnlyList<string> Names => ["paths-vs-quikgraph"];

    public IEnumerable<double> Measure()
    {
        using var host = new TestHost();
        var simulation = SampleWorld.Late.Start(host);
        City[] cities = [.. simulation.Registry.OpenedCitiesList];
        var graph = simulation.Paths.Vertices
            .SelectMany(vertex => vertex.Edges,
                (vertex, edge) => new TaggedEdge<GraphVertex, int>(vertex, edge.ConnectedVertex, edge.EdgeWeight))
            .ToAdjacencyGraph<GraphVertex, TaggedEdge<GraphVertex, int>>();

        var theirs = Sample.Median(Rounds, () =>
        {
            foreach (var start in graph.Vertices) graph.ShortestPathsDijkstra(edge => edge.Tag, start);
        });
        var ours = Sample.Median(Rounds, () =>
        {
            // Any change of the graph throws all finished searches away.
            simulation.Routes.AddPlaneWay(cities[0], cities.Last(city => !simulation.Routes.IsWayExist(cities[0], city)))!.RemoveRoute();
            foreach (var start in cities) start.GetPath(cities[0]);
        });
        return [ours.Milliseconds / theirs.Milliseconds];
    }
}
