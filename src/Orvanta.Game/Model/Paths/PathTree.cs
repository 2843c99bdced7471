namespace Orvanta.Game.Model.Paths;

/// <summary>The shortest ways from one city to all others, as the graph stood once. It never changes, so paths can share it.</summary>
/// <param name="Cities">The graph's cities at the time, by vertex number.</param>
/// <param name="Previous">Each vertex's predecessor on its way from the start.</param>
/// <param name="Deletions">How many edges the graph had ever lost by then.</param>
sealed record PathTree(City[] Cities, ushort[] Previous, int Deletions)
{
    public const ushort Unreached = ushort.MaxValue;
}
