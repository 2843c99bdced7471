namespace Orvanta.Game.Model.Paths;

/// <summary>The route graph between two of its changes, laid out in flat arrays for the search.</summary>
sealed class GraphSnapshot
{
    readonly int[] _firstArc;
    readonly (int To, int Metres)[] _arcs;

    public GraphSnapshot(List<GraphVertex> vertices)
    {
        Cities = new City[vertices.Count];
        _firstArc = new int[vertices.Count + 1];
        for (var i = 0; i < vertices.Count; i++)
        {
            vertices[i].number = i;
            Cities[i] = vertices[i].City;
            _firstArc[i + 1] = _firstArc[i] + vertices[i].Edges.Count;
        }

        _arcs = [.. vertices.SelectMany(vertex => vertex.Edges).Select(edge => (edge.ConnectedVertex.number, edge.EdgeWeight))];
        Trees = new PathTree?[vertices.Count];
    }

    public City[] Cities { get; }

    /// <summary>The finished searches, by start vertex.</summary>
    public PathTree?[] Trees { get; }

    public ReadOnlySpan<(int To, int Metres)> ArcsOf(int vertex) => _arcs.AsSpan(_firstArc[vertex].._firstArc[vertex + 1]);
}
