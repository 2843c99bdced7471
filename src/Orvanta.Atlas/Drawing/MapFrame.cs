namespace Orvanta.Atlas;

/// <summary>How the map lies on a canvas whose units are whole pixels: the window in one frame, or one cached tile.</summary>
/// <param name="Scale">Pixels for each world unit.</param>
/// <param name="Origin">The pixel on which the world's origin falls.</param>
/// <param name="Size">The canvas in pixels.</param>
/// <param name="Unit">Pixels for each unit of the interface.</param>
/// <param name="Zoom">The camera's zoom level.</param>
public readonly record struct MapFrame(float Scale, Vector2 Origin, Vector2 Size, float Unit, float Zoom)
{
    public SKMatrix WorldToPixels => SKMatrix.CreateScaleTranslation(Scale, -Scale, Origin.X, Origin.Y);

    public Vector2 ToPixels(Vector2 world) => new(Origin.X + world.X * Scale, Origin.Y - world.Y * Scale);

    /// <summary>Whether a pixel lies on the canvas or within a margin around it.</summary>
    public bool Shows(Vector2 pixel, float margin) =>
        pixel.X > -margin && pixel.Y > -margin && pixel.X < Size.X + margin && pixel.Y < Size.Y + margin;

    /// <summary>Whether a box in world units reaches the canvas or a margin of pixels around it.</summary>
    public bool Shows(Vector2 min, Vector2 max, float margin)
    {
        var (bottomLeft, topRight) = (ToPixels(min), ToPixels(max));
        return topRight.X > -margin && bottomLeft.Y > -margin && bottomLeft.X < Size.X + margin && topRight.Y < Size.Y + margin;
    }
}
