namespace Orvanta.Game.Model;

/// <summary>The line that a route's planes follow, in world units: a cubic Bézier curve bent away from the map's centre.</summary>
public sealed class RouteCurve
{
    const int LengthSamples = 32;

    public RouteCurve(Vector2 a, Vector2 b)
    {
        var lift = (a.Length() + b.Length()) * 0.5f + Vector2.Distance(a, b) * 0.1f;
        var apex = lift * Normalised(a + b);
        (P0, P1, P2, P3) = (a, Towards(a, apex), Towards(b, apex), b);
        for (var i = 0; i < LengthSamples; i++)
            Length += Vector2.Distance(PointAt((float)i / LengthSamples), PointAt((i + 1f) / LengthSamples));
    }

    public Vector2 P0 { get; }
    public Vector2 P1 { get; }
    public Vector2 P2 { get; }
    public Vector2 P3 { get; }
    public float Length { get; }

    /// <summary>The point at <paramref name="t"/>, from 0 at city A to 1 at city B.</summary>
    public Vector2 PointAt(float t)
    {
        var u = 1 - t;
        return u * u * u * P0 + 3 * t * u * u * P1 + 3 * t * t * u * P2 + t * t * t * P3;
    }

    /// <summary>The unit direction of travel towards B at <paramref name="t"/>.</summary>
    public Vector2 DirectionAt(float t)
    {
        var u = 1 - t;
        return Normalised(u * u * (P1 - P0) + 2 * t * u * (P2 - P1) + t * t * (P3 - P2));
    }

    static Vector2 Towards(Vector2 end, Vector2 apex) => (end.Length() + apex.Length()) * 0.5f * Normalised(end + apex);

    static Vector2 Normalised(Vector2 vector) => vector.Length() is > 1e-5f and var length ? vector / length : Vector2.Zero;
}
