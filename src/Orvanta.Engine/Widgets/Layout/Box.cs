/*
 * Paints a rounded frame in a fixed order: shadow, fill, outline. A subclass can change the
 * painted colour through DrawnFill, while BlocksPointer still goes by Fill. Clip cuts to the same
 * rounded shape.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>A frame with a rounded background. With a fill it stops the pointer.</summary>
public class Box(params Component[] children) : Widget(children)
{
    /// <summary>A radius that rounds the short sides fully.</summary>
    public const float Pill = 1000;

    const float ShadowDrop = 6;

    ShadowPicture? _shadow;

    public SKColor Fill { get; set; }
    public float Radius { get; set; }
    public SKColor Outline { get; set; }
    public float OutlineWidth { get; set; } = 2;
    public bool HasShadow { get; set; }

    protected override bool BlocksPointer => Fill.Alpha > 0;
    protected virtual SKColor DrawnFill => Fill;

    protected override void Draw(SKCanvas canvas)
    {
        if (HasShadow)
            (_shadow ??= Own(new ShadowPicture())).Draw(canvas, SKRect.Create(Bounds.Location + new SKPoint(0, ShadowDrop), Bounds.Size), Radius, Theme.Shadow);
        if (DrawnFill is { Alpha: > 0 } fill)
            canvas.FillRounded(Bounds, Radius, fill);
        // A stroke straddles its path, so the path moves in by half the width: at 2 it is inset by
        // 1, and the line stays inside Bounds.
        if (Outline.Alpha > 0)
            canvas.DrawRounded(SKRect.Inflate(Bounds, -OutlineWidth / 2, -OutlineWidth / 2), Radius, Paints.Stroke(Outline, OutlineWidth));
    }

    protected override void Clip(SKCanvas canvas)
    {
        using var shape = new SKRoundRect(Bounds, Radius);
        canvas.ClipRoundRect(shape, antialias: true);
    }
}
