using System.Runtime.CompilerServices;

namespace Orvanta.Game.Model.Paths;

/// <summary>A route as seen from one of its ends; the weight is its length in metres.</summary>
public readonly record struct GraphEdge(GraphVertex ConnectedVertex, int EdgeWeight);

/// <summary>A city that has at least one route that can be flown.</summary>
public sealed class GraphVertex(City city)
{
    readonly List<GraphEdge> _edges = [];

    public City City { get; } = city;
    public IReadOnlyList<GraphEdge> Edges => _edges;

    /// <summary>The vertex's index in the latest <see cref="GraphSnapshot"/>.</summary>
    internal int number { get; set; }

    // Asked for waiting groups by every plane that leaves: compiled for speed from its first call, as the boarding is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsEdgeExist(City other)
    {
        foreach (var edge in _edges)
            if (edge.ConnectedVertex.City == other) return true;
        return false;
    }

    internal void AddEdge(GraphVertex other, int weight) => _edges.Add(new GraphEdge(other, weight));

    internal void DeleteEdge(GraphVertex other) => _edges.RemoveAll(edge => edge.ConnectedVertex == other);
}
