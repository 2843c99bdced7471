namespace Orvanta.Engine.Drawing;

/// <summary>Smooth paints for a single drawing call. Each is reused by the thread's next request, so never keep or change one.</summary>
public static class Paints
{
    [ThreadStatic] static SKPaint? _fill;
    [ThreadStatic] static SKPaint? _stroke;
    [ThreadStatic] static SKPaint? _shadow;

    /// <summary>How far a shadow spreads, in canvas units.</summary>
    public const float ShadowSigma = 12;

    public static SKPaint Fill(SKColor color) => Colored(_fill ??= new SKPaint { IsAntialias = true }, color);

    public static SKPaint Stroke(SKColor color, float width)
    {
        _stroke ??= new SKPaint { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        _stroke.StrokeWidth = width;
        return Colored(_stroke, color);
    }

    public static SKPaint Shadow(SKColor color) =>
        Colored(_shadow ??= new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowSigma) }, color);

    /// <summary>For drawing a picture or a layer partly see-through.</summary>
    public static SKPaint Translucent(float opacity) => Fill(SKColors.White.Faded(opacity));

    static SKPaint Colored(SKPaint paint, SKColor color)
    {
        paint.Color = color;
        return paint;
    }
}
