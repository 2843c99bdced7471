namespace Orvanta.Atlas;

/// <summary>The geometry of a straight stretch of a line.</summary>
public static class Segment
{
    public static float Distance(Vector2 point, Vector2 start, Vector2 end)
    {
        var along = end - start;
        var share = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - start, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, start + along * share);
    }
}
