/*
 * Draws a symbol through the runtime's icon set, centred in the bounds and sized by their width,
 * so the laid-out width decides its scale.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>One of the <see cref="IconSet"/>.</summary>
public sealed class Icon : Widget
{
    public Icon(string symbol, float size = 32, SKColor? color = null)
    {
        Symbol = symbol;
        Width = Height = size;
        Color = color ?? Theme.Ink;
    }

    public string Symbol { get; set; }
    public SKColor Color { get; set; }

    protected override void Draw(SKCanvas canvas) => Runtime.Icons.Draw(canvas, Symbol, Bounds.Center(), Bounds.Width, Color);
}
