namespace Orvanta.Engine.Drawing;

/// <summary>
/// The soft shadow under a rounded box, blurred once and then copied at whole pixels for as long as the box stays put. A
/// blur costs far more than a copy, and a HUD is full of boxes that keep their place from frame to frame.
/// </summary>
sealed class ShadowPicture : IDisposable
{
    // The blur fades out within three of its sigmas; a pixel more on each side takes in the rounding.
    const float Reach = 3 * Paints.ShadowSigma + 1;

    SKImage? _picture;
    Key _key;
    SKPointI _corner;

    public void Draw(SKCanvas canvas, SKRect box, float radius, SKColor color)
    {
        var matrix = canvas.TotalMatrix;
        var key = new Key(matrix.MapRect(box), radius, color, matrix);

        // A box that moves, turns or grows would be blurred anew every frame, and that is done best where it is drawn.
        if (key != _key || matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
        {
            Dispose();
            _key = key;
            canvas.DrawRounded(box, radius, Paints.Shadow(color));
            return;
        }

        if (_picture is null)
            Print(canvas, box, radius, color, matrix);

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(_picture, _corner.X, _corner.Y, SKSamplingOptions.Default);
        canvas.Restore();
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _picture = null;
    }

    /// <summary>Blurs the shadow as the canvas would, on a picture placed a whole number of pixels away.</summary>
    void Print(SKCanvas canvas, SKRect box, float radius, SKColor color, SKMatrix matrix)
    {
        var reach = Reach * MathF.Max(MathF.Abs(matrix.ScaleX), MathF.Abs(matrix.ScaleY));
        var area = SKRect.Inflate(matrix.MapRect(box), reach, reach);
        var (left, top) = ((int)MathF.Floor(area.Left), (int)MathF.Floor(area.Top));
        var size = new SKSizeI((int)MathF.Ceiling(area.Right) - left, (int)MathF.Ceiling(area.Bottom) - top);
        using var surface = canvas.CreateSurface(size);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-left, -top).PreConcat(matrix));
        surface.Canvas.DrawRounded(box, radius, Paints.Shadow(color));
        (_picture, _corner) = (surface.Snapshot(), new SKPointI(left, top));
    }

    readonly record struct Key(SKRect Pixels, float Radius, SKColor Color, SKMatrix Matrix);
}
