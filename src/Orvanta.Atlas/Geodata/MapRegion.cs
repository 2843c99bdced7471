namespace Orvanta.Atlas;

/// <summary>One piece of land in world units: its coast or border first, then any holes in it.</summary>
public sealed class MapRegion(IReadOnlyList<Vector2[]> rings)
{
    public IReadOnlyList<Vector2[]> Rings => rings;
    public Vector2 Min { get; } = rings[0].Aggregate(Vector2.Min);
    public Vector2 Max { get; } = rings[0].Aggregate(Vector2.Max);

    /// <summary>In square world units, holes included.</summary>
    public float Area { get; } = Math.Abs(rings[0].Zip(rings[0].Skip(1), (a, b) => (b.X - a.X) * (a.Y + b.Y)).Sum()) / 2;

    internal RegionOutline Outline => field ??= new RegionOutline(this);

    public bool Contains(Vector2 point)
    {
        if (point.X < Min.X || point.X > Max.X || point.Y < Min.Y || point.Y > Max.Y)
            return false;

        // Inside means that a ray to the east crosses the rings an odd number of times.
        var inside = false;
        foreach (var ring in rings)
        {
            for (int i = 0, previous = ring.Length - 1; i < ring.Length; previous = i++)
            {
                var (a, b) = (ring[i], ring[previous]);
                if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                    inside = !inside;
            }
        }

        return inside;
    }
}
