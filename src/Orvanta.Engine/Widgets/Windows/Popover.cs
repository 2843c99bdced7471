namespace Orvanta.Engine.Widgets;

/// <summary>
/// A list that hangs from a control, above everything else and clear of any scrolling parent. A press elsewhere,
/// or the control going away destroys it.
/// </summary>
public sealed class Popover : Widget
{
    const float Clearance = 8;
    const float TallestSheet = 460;

    // With this much room under the control the list opens downwards and scrolls, rather than cover the form above.
    const float EnoughRoom = 280;

    readonly Widget _control;
    readonly Widget _sheet;

    Popover(Widget control, Widget content)
    {
        _control = control;
        _sheet = Add(new Card(content) { Padding = 8, Radius = Theme.FieldRadius, Outline = Theme.Rule, KeepsFocus = true });
        _sheet.PopIn(Theme.Quick);
        Runtime.Input.Received.Listen(this, CloseIfLeft);
    }

    public static Popover Open(Widget control, Widget content) => control.Runtime.Stage.Popovers.Add(new Popover(control, content));

    protected override void Update()
    {
        if (!_control.IsLive)
            Destroy();
    }

    protected override void ArrangeContent(SKRect area)
    {
        var from = _control.Bounds;
        var (below, above) = (area.Bottom - from.Bottom - 2 * Clearance, from.Top - area.Top - 2 * Clearance);
        var room = below >= EnoughRoom ? below : Math.Max(below, above);
        var height = _sheet.Measure(new Vector2(from.Width, Math.Min(TallestSheet, room))).Y;
        var top = height <= below ? from.Bottom + Clearance : from.Top - Clearance - height;
        _sheet.Place(SKRect.Create(from.Left, top, from.Width, height));
    }

    void CloseIfLeft(InputEvent input)
    {
        var left = input switch
        {
            PointerPressed press => IsOutside(press.Pixel),
            WheelTurned wheel => IsOutside(wheel.Pixel),
            _ => false,
        };
        if (left)
            Destroy();

        bool IsOutside(Vector2 pixel) =>
            pixel / Runtime.Stage.PixelsPerUnit is var point && !_sheet.Bounds.Contains(point) && !_control.Bounds.Contains(point);
    }
}
