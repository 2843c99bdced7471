namespace Orvanta.Engine.Widgets;

/// <summary>Darkens the window's corners a little, while the player's option is on.</summary>
public sealed class Vignette : Widget
{
    // Where the shade begins, as a share of the window's half-diagonal in its own proportions.
    const float Radius = 0.72f;
    const float ClearTo = 0.6f;

    // Half-extents, in shares of the window, of boxes that lie wholly in the clear middle: the corners of each stay a little
    // short of Radius * ClearTo from the centre.
    static readonly Vector2[] _clearBoxes = [new(0.30f, 0.30f), new(0.39f, 0.15f), new(0.15f, 0.39f)];

    SKImage? _shade;

    protected override void Draw(SKCanvas canvas)
    {
        if (!Runtime.Stage.VignetteEnabled)
            return;

        var size = Runtime.Stage.PixelSize;
        if (_shade?.Info.Size != size)
        {
            _shade?.Dispose();
            _shade = Paint(canvas, size);
        }

        // Half of the window lies in the clear middle, where copying the shade would cost a full-HD frame a millisecond
        // for nothing.
        using var restore = canvas.Saved();
        canvas.ResetMatrix();
        foreach (var box in _clearBoxes)
            canvas.ClipRect(Inside(size, box), SKClipOperation.Difference);
        canvas.CopyToWindow(_shade!);
    }

    protected override void OnDestroy() => _shade?.Dispose();

    /// <summary>The whole pixels of a box about the middle.</summary>
    static SKRect Inside(SKSizeI size, Vector2 halfExtent) => new(
        MathF.Ceiling(size.Width * (0.5f - halfExtent.X)), MathF.Ceiling(size.Height * (0.5f - halfExtent.Y)),
        MathF.Floor(size.Width * (0.5f + halfExtent.X)), MathF.Floor(size.Height * (0.5f + halfExtent.Y)));

    static SKImage Paint(SKCanvas target, SKSizeI size)
    {
        using var surface = target.CreateSurface(size);
        using var shade = SKShader.CreateRadialGradient(new SKPoint(0.5f, 0.5f), Radius,
            [Theme.Ink.Faded(0), Theme.Ink.Faded(0.04f), Theme.Ink.Faded(0.16f)], [ClearTo, 0.8f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shade, BlendMode = SKBlendMode.Src };
        surface.Canvas.Scale(size.Width, size.Height);
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }
}
