namespace Orvanta.Atlas;

/// <summary>A place on Earth in degrees.</summary>
public readonly record struct GeoPoint(double Longitude, double Latitude);

/// <summary>The map is a plain grid of longitude and latitude, 200 by 150 world units around the origin, with y to the north.</summary>
public static class MapSpace
{
    public const float Width = 200;
    public const float Height = 150;

    public static Vector2 ToWorld(this GeoPoint point) =>
        new((float)(point.Longitude * Width / 360), (float)(point.Latitude * Height / 180));

    /// <summary>A world position as a share of the map's size: -0.5 to 0.5 on both axes.</summary>
    public static Vector2 ToMapLocation(Vector2 world) => world / new Vector2(Width, Height);
}
