namespace Orvanta.Engine.Widgets;

/// <summary>Darkens the window's corners a little, while the player's option is on.</summary>
public sealed class Vignette : Widget
{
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

        canvas.CopyToWindow(_shade!);
    }

    protected override void OnDestroy() => _shade?.Dispose();

    static SKImage Paint(SKCanvas target, SKSizeI size)
    {
        using var surface = target.CreateSurface(size);
        using var shade = SKShader.CreateRadialGradient(new SKPoint(0.5f, 0.5f), 0.72f,
            [Theme.Ink.Faded(0), Theme.Ink.Faded(0.04f), Theme.Ink.Faded(0.16f)], [0.6f, 0.8f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shade, BlendMode = SKBlendMode.Src };
        surface.Canvas.Scale(size.Width, size.Height);
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }
}
