/*
 * Paints two pictures of the same arrow once, in the constructor, and hands one or the other to
 * the display as input arrives. The idle one is set when the component starts and comes back
 * whenever a left press is over.
 */
namespace Orvanta.Game.Ui;

/// <summary>The game's own mouse pointer, which turns gold while the left button is held.</summary>
public sealed class CursorToggler : Component
{
    const int Side = 48;
    const string Arrow = "M10 10 L36 21 L24.5 24.5 L21 36 Z";

    /// <summary>
    /// The tip of the arrow, where its path begins. Change one and the other must follow, or clicks
    /// land beside the tip.
    /// </summary>
    static readonly SKPointI HotSpot = new(10, 10);

    readonly SKImage _idleCursorTexture;
    readonly SKImage _clickCursorTexture;

    public CursorToggler()
    {
        _idleCursorTexture = Own(Paint(Theme.Paper));
        _clickCursorTexture = Own(Paint(Theme.Money));
        Runtime.Input.Received.Listen(this, input =>
        {
            if (input is PointerPressed { Button: PointerButton.Left })
                ToggleCursorTexture(_clickCursorTexture);
            else if (input is PointerReleased { Button: PointerButton.Left } or FocusLost)
                ToggleCursorTexture(_idleCursorTexture);
        });
    }

    protected override void OnStart() => ToggleCursorTexture(_idleCursorTexture);

    static SKImage Paint(SKColor fill)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var arrow = SKPath.ParseSvgPathData(Arrow);
        // The outline goes first. It is centred on the path, so the fill covers its inner half and
        // leaves about 2 of its 4 pixels showing.
        surface.Canvas.DrawPath(arrow, Paints.Stroke(Theme.Ink, 4));
        surface.Canvas.DrawPath(arrow, Paints.Fill(fill));
        return surface.Snapshot();
    }

    void ToggleCursorTexture(SKImage texture) => Runtime.Host.Display.SetCursor(texture, HotSpot);
}
