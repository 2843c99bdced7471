namespace Orvanta.Game.World.Map;

/// <summary>A small picture that says everything about its own look, so that equal ones can share their pixels.</summary>
interface ISprite
{
    /// <summary>Half the side of the square that holds it, in pixels.</summary>
    int Reach { get; }

    /// <summary>Draws it around the origin.</summary>
    void Paint(SKCanvas canvas);
}

/// <summary>Paints each sprite once and from then on copies it at whole pixels, which costs a fraction of drawing its shapes.</summary>
sealed class SpriteCache<TSprite> : IDisposable where TSprite : struct, ISprite, IEquatable<TSprite>
{
    const int Capacity = 8000;

    readonly Dictionary<TSprite, SKImage> _pictures = [];

    public void Draw(SKCanvas canvas, TSprite sprite, Vector2 center)
    {
        var reach = sprite.Reach;
        if (!_pictures.TryGetValue(sprite, out var picture))
        {
            if (_pictures.Count == Capacity)
                Dispose();

            using var surface = SKSurface.Create(new SKImageInfo(2 * reach, 2 * reach));
            surface.Canvas.Translate(reach, reach);
            sprite.Paint(surface.Canvas);
            _pictures[sprite] = picture = surface.Snapshot();
        }

        canvas.DrawImage(picture, MathF.Round(center.X) - reach, MathF.Round(center.Y) - reach, SKSamplingOptions.Default);
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values)
            picture.Dispose();
        _pictures.Clear();
    }
}
