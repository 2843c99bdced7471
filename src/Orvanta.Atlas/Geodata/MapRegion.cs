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

    /// <summary>Whether any of the land lies within a box of world units: a coast or border that crosses it, or land all round it.</summary>
    public bool Meets(Vector2 min, Vector2 max)
    {
        if (max.X < Min.X || min.X > Max.X || max.Y < Min.Y || min.Y > Max.Y)
            return false;

        foreach (var ring in rings)
        {
            for (int i = 0, previous = ring.Length - 1; i < ring.Length; previous = i++)
            {
                if (Crosses(ring[previous], ring[i], min, max))
                    return true;
            }
        }

        return Contains((min + max) / 2);
    }

    /// <summary>Whether a straight piece of a ring has some part within a box.</summary>
    static bool Crosses(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        // The share of the way from a to b that lies within the box, narrowed by each of its four sides.
        var (enter, leave, way) = (0f, 1f, b - a);
        return Within(-way.X, a.X - min.X) && Within(way.X, max.X - a.X) && Within(-way.Y, a.Y - min.Y) && Within(way.Y, max.Y - a.Y);

        bool Within(float towards, float room)
        {
            if (towards == 0)
                return room >= 0;
            var share = room / towards;
            if (towards < 0)
                enter = Math.Max(enter, share);
            else
                leave = Math.Min(leave, share);
            return enter <= leave;
        }
    }
}
