/*
 * Lays an icon of 4/7 the disc's size on a round fill, 32 for a disc of 56; Show swaps the symbol
 * and both colours in place.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>An icon in a disc.</summary>
public sealed class Emblem : Box
{
    const float IconShare = 4f / 7;

    public Emblem(string icon, float size)
    {
        (Width, Height, Radius, Fill) = (size, size, Pill, Theme.AccentSoft);
        Icon = Add(new Icon(icon, size * IconShare, Theme.Accent));
    }

    public Icon Icon { get; }

    public void Show(string icon, SKColor color, SKColor fill) => (Icon.Symbol, Icon.Color, Fill) = (icon, color, fill);
}
