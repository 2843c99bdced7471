namespace Orvanta.Game.Scenarios.Tutorial.Hints;

/// <summary>A pointer that appears, presses, travels for two seconds with a line behind it, lets go and fades.</summary>
/// <param name="way">The point of the canvas for each share of the way, 0 to 1.</param>
public sealed class DragHint(float delay, float period, Func<float, Vector2> way) : Hint(delay, period)
{
    /// <summary>From the pointer's appearance to its fading; the rest of the round it is away.</summary>
    public const float Seconds = 3;

    public override IEnumerable<Vector2> Spots => [way(0), way(1)];

    public override IEnumerable<SKRect> Covers => [Sweep(way, Runtime.IsHandheld, Mirrored)];

    /// <summary>Where a pointer that travels a way from end to end covers the canvas, at some moment of its travel.</summary>
    internal static SKRect Sweep(Func<float, Vector2> way, bool handheld, bool mirrored)
    {
        const int Steps = 8;
        var swept = PointerArt.Covers(way(0), handheld, mirrored);
        for (var step = 1; step <= Steps; step++)
            swept = SKRect.Union(swept, PointerArt.Covers(way((float)step / Steps), handheld, mirrored));
        return swept;
    }

    /// <summary>A left hand, for the other half of a spread.</summary>
    public bool Mirrored { get; init; }

    /// <summary>A bold line that stands for a route, in place of a soft streak.</summary>
    public bool DrawsRoute { get; init; }

    /// <summary>Draws a way from its start up to a share of it.</summary>
    internal static void DrawTrail(SKCanvas canvas, Func<float, Vector2> way, float upTo, SKPaint paint)
    {
        const int Steps = 24;
        using var line = new SKPathBuilder();
        line.MoveTo(way(0));
        for (var step = 1; step <= Steps; step++)
            line.LineTo(way(upTo * step / Steps));
        using var path = line.Detach();
        canvas.DrawPath(path, paint);
    }

    protected override void DrawRound(SKCanvas canvas)
    {
        // The player's own hand is at work, and a second one would only confuse.
        if (DrawsRoute && Runtime.Input.IsPressed)
            return;

        var opacity = During(0, 0.2f) - During(Seconds - 0.2f, 0.2f);
        var pressed = During(0.2f, 0.3f) - During(2.5f, 0.3f);
        var travelled = Ease.InOutSine.At(During(0.5f, 2));
        var (strength, width) = DrawsRoute ? (0.85f, 6) : (0.16f, 30);
        DrawTrail(canvas, way, travelled, Paints.Stroke(Theme.Accent.Faded(strength * opacity), width));
        PointerArt.DrawPointer(canvas, way(travelled), pressed, opacity, Mirrored);
    }
}
