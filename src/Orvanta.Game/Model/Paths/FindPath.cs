namespace Orvanta.Game.Model.Paths;

/// <summary>The graph of the routes that can be flown, the shortest ways over it, and distances on the globe.</summary>
public sealed class FindPath
{
    const float EarthRadius = 6_371_000;
    const float RadiansPerDegree = 0.017453292f;

    // Below this many cities, all searches together take a few milliseconds on one core.
    const int WorthSearchingAhead = 256;

    readonly List<GraphVertex> _vertices = [];
    readonly Dijkstra _dijkstra = new();
    GraphSnapshot? _snapshot;
    int _deletions;

    /// <summary>In the order the cities joined the graph.</summary>
    public IReadOnlyList<GraphVertex> Vertices => _vertices;

    GraphSnapshot Snapshot => _snapshot ??= new GraphSnapshot(_vertices, _deletions);

    /// <summary>The great-circle distance in whole metres.</summary>
    public static int Distance(City city1, City city2) => Distance(city1.mapLocation, city2.mapLocation);

    /// <summary>The great-circle distance in whole metres between two map positions (each axis -0.5 to 0.5).</summary>
    public static int Distance(Vector2 a, Vector2 b)
    {
        var (latA, latB) = (a.Y * 180 * RadiansPerDegree, b.Y * 180 * RadiansPerDegree);
        var (sinLat, sinLon) = (MathF.Sin((latB - latA) / 2), MathF.Sin((Longitude(b) - Longitude(a)) / 2));

        // Rounding can push the term just outside 0..1 for opposite points, and its roots would be no numbers.
        var haversine = Math.Clamp(sinLat * sinLat + MathF.Cos(latA) * MathF.Cos(latB) * sinLon * sinLon, 0, 1);
        return (int)(EarthRadius * (2 * MathF.Atan2(MathF.Sqrt(haversine), MathF.Sqrt(1 - haversine))));

        static float Longitude(Vector2 position) => ((position.X + 0.5f) * 360 - 180) * RadiansPerDegree;
    }

    /// <summary>The shortest way as the graph is now. Each start city is searched once between two changes of the graph.</summary>
    public PathInfo FindPathToDestination(City current, City target)
    {
        if (current.graphVertex is not { } start || target.graphVertex is not { } finish) return default;
        var graph = Snapshot; // Building it numbers the vertices, so it comes first.
        var tree = graph.TreeFrom(start.number, _dijkstra);
        var reached = start == finish || tree.Previous[finish.number] != PathTree.Unreached;
        return reached ? new PathInfo(tree, start.number, finish.number) : default;
    }

    /// <summary>Whether every hop of a path found earlier can still be flown.</summary>
    public bool IsWayExist(in PathInfo path) => path.Tree is { } tree && (tree.Deletions == _deletions || path.HasEveryRoute());

    /// <summary>Prepares for the next round of passengers beside the frames. The answers stay the same; they only come sooner.</summary>
    internal void SearchAhead()
    {
        if (_vertices.Count >= WorthSearchingAhead) Snapshot.SearchInBackground();
    }

    /// <summary>For when nearly every city is about to ask its way.</summary>
    internal void FinishSearching()
    {
        if (_vertices.Count >= WorthSearchingAhead) Snapshot.SearchAll();
    }

    internal void AddEdge(City c1, City c2)
    {
        if (c1.IsCityConnectedTo(c2)) return;
        var (first, second, metres) = (VertexOf(c1), VertexOf(c2), Distance(c1, c2));
        first.AddEdge(second, metres);
        second.AddEdge(first, metres);
        _snapshot = null;
    }

    internal void DeleteEdge(City c1, City c2)
    {
        if (!c1.IsCityConnectedTo(c2)) return;
        var (first, second) = (c1.graphVertex!, c2.graphVertex!);
        Detach(first, second);
        Detach(second, first);
        _deletions++;
        _snapshot = null;
    }

    GraphVertex VertexOf(City city)
    {
        if (city.graphVertex == null) _vertices.Add(city.graphVertex = new GraphVertex(city));
        return city.graphVertex;
    }

    void Detach(GraphVertex vertex, GraphVertex from)
    {
        vertex.DeleteEdge(from);
        if (vertex.Edges.Count > 0) return;
        _vertices.Remove(vertex);
        vertex.City.graphVertex = null;
    }
}
