namespace Orvanta.Game.Model.Paths;

/// <summary>
/// A way over the routes, or by default no way at all. It is a stretch of a shared <see cref="PathTree"/>,
/// so a million groups of passengers can each carry one without a list of their own.
/// </summary>
public readonly record struct PathInfo
{
    readonly ushort _from, _next, _to;

    internal PathInfo(PathTree tree, int from, int to)
    {
        (Tree, _from, _next, _to) = (tree, (ushort)from, (ushort)to, (ushort)to);
        if (from == to) return;
        while (tree.Previous[_next] != from) _next = tree.Previous[_next];
    }

    public bool Exists => Tree != null;

    /// <summary>The city to fly to first; null when there is no way, or nowhere left to go.</summary>
    /// <remarks>
    /// Looked up rather than kept: a late game holds a hundred thousand groups, and every reference that they hold is one
    /// more that the collector follows when it moves them.
    /// </remarks>
    public City? Next => Tree is { } tree && _next != _from ? tree.Cities[_next] : null;

    internal PathTree? Tree { get; }

    /// <summary>The cities after the start, ending with the destination.</summary>
    public List<City> GetHops()
    {
        List<City> hops = [];
        for (var at = _to; at != _from; at = Tree!.Previous[at]) hops.Add(Tree!.Cities[at]);
        hops.Reverse();
        return hops;
    }

    internal PathInfo AfterFirstHop() => new(Tree!, _next, _to);

    internal bool HasEveryRoute()
    {
        var (cities, previous, _) = Tree!;
        for (var at = _to; at != _from; at = previous[at])
            if (!cities[at].IsCityConnectedTo(cities[previous[at]])) return false;
        return true;
    }
}
