using System.Runtime.CompilerServices;

namespace Orvanta.Game.Model.Paths;

/// <summary>The route graph between two of its changes, laid out in flat arrays for the search.</summary>
sealed class GraphSnapshot
{
    readonly int[] _firstArc;
    readonly (int To, int Metres)[] _arcs;
    readonly PathTree?[] _trees;
    readonly int _deletions;
    Task? _background;

    public GraphSnapshot(List<GraphVertex> vertices, int deletions)
    {
        _deletions = deletions;
        Cities = new City[vertices.Count];
        _firstArc = new int[vertices.Count + 1];
        for (var i = 0; i < vertices.Count; i++)
        {
            vertices[i].number = i;
            Cities[i] = vertices[i].City;
            _firstArc[i + 1] = _firstArc[i] + vertices[i].Edges.Count;
        }

        _arcs = [.. vertices.SelectMany(vertex => vertex.Edges).Select(edge => (edge.ConnectedVertex.number, edge.EdgeWeight))];
        _trees = new PathTree?[vertices.Count];
    }

    public City[] Cities { get; }

    public PathTree TreeFrom(int start, Dijkstra search) =>
        _trees[start] ??= new PathTree(Cities, search.Search(this, start), _deletions);

    /// <summary>Sets another thread to work on all searches, once. Where it meets a search of ours, both find the same tree.</summary>
    public void SearchInBackground()
    {
        _background ??= Task.Run(SearchOneByOne);

        void SearchOneByOne()
        {
            var search = new Dijkstra();
            for (var start = _trees.Length - 1; start >= 0; start--) TreeFrom(start, search);
        }
    }

    /// <summary>Runs the searches that are still to do, on all cores. Each writes only its own slot.</summary>
    public void SearchAll()
    {
        if (!_trees.Contains(null)) return;
        Parallel.For(0, _trees.Length, static () => new Dijkstra(), (start, _, search) =>
        {
            TreeFrom(start, search);
            return search;
        }, static _ => { });
    }

    // Part of the search's own compiled code, which asks for it at every city it reaches.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ReadOnlySpan<(int To, int Metres)> ArcsOf(int vertex) => _arcs.AsSpan(_firstArc[vertex].._firstArc[vertex + 1]);
}
