/*
 * Centres a label on a filled disc, with text half the disc's size: 28 for the default 56. Text
 * reads and writes that label directly.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>A number or a letter in a disc.</summary>
public sealed class Badge : Box
{
    readonly Label _label;

    public Badge(float size = 56)
    {
        Width = Height = size;
        Radius = Pill;
        Fill = Theme.Ink;
        _label = Add(new Label(Theme.Strong with { Size = size / 2, Color = Theme.Paper }) { Align = Align.Center });
    }

    public Phrase Text
    {
        get => _label.Text;
        set => _label.Text = value;
    }
}
