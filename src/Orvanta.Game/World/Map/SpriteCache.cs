namespace Orvanta.Game.World.Map;

/// <summary>A small picture that says everything about its own look, so that equal ones can share their pixels.</summary>
interface ISprite
{
    /// <summary>Half the side of the square that holds it, in pixels.</summary>
    int Reach { get; }

    /// <summary>Draws it around the origin.</summary>
    void Paint(SKCanvas canvas);
}

/// <summary>
/// Paints each sprite once and from then on copies it at whole pixels, which costs a fraction of drawing its shapes. A copy
/// at a fraction of a pixel would cost as much as the drawing.
/// </summary>
sealed class SpriteCache<TSprite> : IDisposable where TSprite : struct, ISprite, IEquatable<TSprite>
{
    /// <summary>About 24 MB of pixels for the sprites used lately, and as many for those before them.</summary>
    const long PixelsPerGeneration = 6 << 20;

    // A sprite in use moves on to the recent ones; the older ones go when the recent ones are full. A cache that dropped all
    // at once would have every sprite in view painted anew in one frame.
    Dictionary<TSprite, SKImage> _recent = [];
    Dictionary<TSprite, SKImage> _older = [];
    long _recentPixels;
    SKSurface? _easel;
    SKPixmap? _pixels;

    /// <summary>Copies it to the whole pixel nearest to a point, painting it first if it has not been painted yet.</summary>
    public void Draw(SKCanvas canvas, TSprite sprite, Vector2 center)
    {
        if (!TryDraw(canvas, sprite, center))
            Copy(canvas, Keep(sprite, Paint(sprite, sprite.Reach)), sprite.Reach, center);
    }

    /// <summary>Copies it only if it has been painted already.</summary>
    public bool TryDraw(SKCanvas canvas, TSprite sprite, Vector2 center)
    {
        if (!_recent.TryGetValue(sprite, out var picture))
        {
            if (!_older.Remove(sprite, out picture))
                return false;
            Keep(sprite, picture);
        }

        Copy(canvas, picture, sprite.Reach, center);
        return true;
    }

    static void Copy(SKCanvas canvas, SKImage picture, int reach, Vector2 center) =>
        canvas.DrawImage(picture, MathF.Round(center.X) - reach, MathF.Round(center.Y) - reach, SKSamplingOptions.Default);

    SKImage Keep(TSprite sprite, SKImage picture)
    {
        _recent[sprite] = picture;
        _recentPixels += picture.Width * picture.Height;
        if (_recentPixels > PixelsPerGeneration)
            Age();
        return picture;
    }

    public void Dispose()
    {
        Age();
        Age();
        _pixels?.Dispose();
        _easel?.Dispose();
        (_pixels, _easel) = (null, null);
    }

    /// <summary>
    /// Paints on one surface kept for the purpose and copies the pixels out: a surface of its own for each sprite would
    /// leave garbage enough behind to have the collector pause a frame every few seconds in a crowd.
    /// </summary>
    SKImage Paint(TSprite sprite, int reach)
    {
        var side = 2 * reach;
        if (_easel is null || _pixels!.Width < side)
        {
            _pixels?.Dispose();
            _easel?.Dispose();
            var room = Math.Max(side, 128);
            _easel = SKSurface.Create(new SKImageInfo(room, room));
            _pixels = _easel.PeekPixels();
        }

        var canvas = _easel.Canvas;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(side, side));
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(reach, reach);
        sprite.Paint(canvas);
        canvas.Restore();

        // Rows as long as the sprite is wide: rows as long as the surface's would spread a crowd's sprites over several
        // times the memory that is read as they are copied.
        var info = _pixels!.Info.WithSize(side, side);
        using var pixels = SKData.Create(info.BytesSize64);
        _pixels.ReadPixels(info, pixels.Data, info.RowBytes, 0, 0);
        return SKImage.FromPixels(info, pixels, info.RowBytes);
    }

    void Age()
    {
        foreach (var picture in _older.Values)
            picture.Dispose();
        _older.Clear();
        (_older, _recent, _recentPixels) = (_recent, _older, 0);
    }
}
