/*
 * Paints a track and, over it, a fill as long as Value's share of the width.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>Shows a share from 0 to 1.</summary>
public class Bar : Widget
{
    public Bar() => Height = 12;

    public float Value { get; set; }
    public SKColor Color { get; set; } = Theme.Accent;
    public SKColor Track { get; set; } = Theme.Rule;

    protected override void Draw(SKCanvas canvas)
    {
        canvas.FillRounded(Bounds, Box.Pill, Track);
        // At least the bar's height, so 0.01 of a bar 200 by 12 draws a round dot 12 long, not 2.
        var length = Math.Max(Bounds.Height, Bounds.Width * Math.Min(1, Value));
        if (Value > 0)
            canvas.FillRounded(Bounds with { Right = Bounds.Left + length }, Box.Pill, Color);
    }
}
