using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
/// Paints each sprite once and from then on has it copied at whole pixels, which costs a fraction of drawing its shapes. A copy
/// at a fraction of a pixel would cost as much as the drawing. Its owner calls <see cref="StartFrame"/> once a frame.
/// </summary>
sealed class SpriteCache<TSprite> : IDisposable where TSprite : struct, ISprite, IEquatable<TSprite>
{
    /// <summary>About 24 MB of pixels for the sprites used lately, and as many for those before them.</summary>
    const long PixelsPerGeneration = 6 << 20;

    // Each sprite remembers the generation in which it was last copied. A generation ends once the sprites copied in it
    // hold as many pixels as it has room for, and those not copied since the one before go then: a cache that dropped all
    // at once would have every sprite in view painted anew in one frame. One table, so that a copy costs one look-up.
    readonly Dictionary<TSprite, (SpritePicture Picture, int Generation)> _pictures = [];

    /// <summary>The pictures that left the table in this frame, which it may still copy.</summary>
    readonly List<SKImage> _retired = [];

    int _generation;
    long _recentPixels;
    SKSurface? _easel;
    SKPixmap? _pixels;

    /// <summary>Its picture, painted first if it has not been painted yet.</summary>
    public SpritePicture Find(TSprite sprite)
    {
        if (TryFind(sprite, out var picture))
            return picture;
        picture = Paint(sprite, sprite.Reach);
        _pictures[sprite] = (picture, _generation);
        Count(picture.Image);
        return picture;
    }

    /// <summary>Its picture, only if it has been painted already.</summary>
    public bool TryFind(TSprite sprite, out SpritePicture picture)
    {
        ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(_pictures, sprite);
        if (Unsafe.IsNullRef(ref kept))
        {
            picture = default;
            return false;
        }

        picture = kept.Picture;
        if (kept.Generation != _generation)
        {
            kept.Generation = _generation;
            Count(picture.Image);
        }

        return true;
    }

    /// <summary>
    /// Lets go of the pictures that left the table in the frame before: a picture found in a frame may be copied until
    /// that frame is drawn, even by a layer that finds all of its sprites first.
    /// </summary>
    public void StartFrame()
    {
        foreach (var image in _retired)
            image.Dispose();
        _retired.Clear();
    }

    void Count(SKImage picture)
    {
        _recentPixels += picture.Width * picture.Height;
        if (_recentPixels > PixelsPerGeneration)
            Age();
    }

    public void Dispose()
    {
        foreach (var (picture, _) in _pictures.Values)
            picture.Image.Dispose();
        _pictures.Clear();
        StartFrame();
        _pixels?.Dispose();
        _easel?.Dispose();
        (_pixels, _easel) = (null, null);
    }

    /// <summary>
    /// Paints on one surface kept for the purpose and copies the pixels out: a surface of its own for each sprite would
    /// leave garbage enough behind to have the collector pause a frame every few seconds in a crowd. Only the box that
    /// holds its painted pixels is kept: the square around a plane is half empty, and a crowd's copies would blend the
    /// empty pixels too.
    /// </summary>
    SpritePicture Paint(TSprite sprite, int reach)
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
        var box = Painted(_pixels!, side);
        var info = _pixels.Info.WithSize(box.Width, box.Height);
        using var pixels = SKData.Create(info.BytesSize64);
        _pixels.ReadPixels(info, pixels.Data, info.RowBytes, box.Left, box.Top);
        return new SpritePicture(SKImage.FromPixels(info, pixels, info.RowBytes), box.Left - reach, box.Top - reach);
    }

    /// <summary>The smallest box in the corner square of a side that holds every pixel not wholly clear, at least one pixel.</summary>
    static SKRectI Painted(SKPixmap pixmap, int side)
    {
        var pixels = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / sizeof(uint);
        var (left, top, right, bottom) = (side, side, 0, 0);
        for (var y = 0; y < side; y++)
        {
            var row = pixels.Slice(y * stride, side);
            for (var x = 0; x < side; x++)
            {
                // Colours are premultiplied, so a clear pixel is all zero whatever the order of its channels.
                if (row[x] == 0)
                    continue;

                (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                (top, bottom) = (Math.Min(top, y), y + 1);
            }
        }

        return right > left ? new SKRectI(left, top, right, bottom) : new SKRectI(0, 0, 1, 1);
    }

    /// <summary>Lets the sprites not copied in this generation go, and starts the next.</summary>
    void Age()
    {
        foreach (var (sprite, (picture, generation)) in _pictures)
            if (generation != _generation)
            {
                _retired.Add(picture.Image);
                _pictures.Remove(sprite);
            }

        (_generation, _recentPixels) = (_generation + 1, 0);
    }
}

/// <summary>A sprite's painted box, and where its top left corner lies from the sprite's middle.</summary>
readonly record struct SpritePicture(SKImage Image, int Left, int Top)
{
    /// <summary>Copies it to the whole pixel nearest to a point.</summary>
    public void CopyTo(SKCanvas canvas, Vector2 center) =>
        canvas.DrawImage(Image, MathF.Round(center.X) + Left, MathF.Round(center.Y) + Top, SKSamplingOptions.Default);
}
