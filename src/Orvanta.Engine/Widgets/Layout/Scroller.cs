/*
 * Scrolls with two positions: _target is where the content should come to rest, Position where it
 * is now. The wheel moves only _target and Update eases Position after it, while dragging and
 * ScrollTo set both at once. ArrangeContent gets the height from the subclass's MeasureScrolled,
 * caps both positions and hands the shifted rectangle to ArrangeScrolled.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>A window onto content taller than itself, moved by the wheel, by dragging the content, or by its thumb.</summary>
public abstract class Scroller : Widget
{
    const float NotchLength = 110;
    const float Gutter = 20;
    const float ThumbWidth = 8;
    const float ShortestThumb = 48;

    float _contentHeight;
    float _target;
    bool _draggingThumb;

    protected Scroller() => ClipsChildren = true;

    /// <summary>How much of the content lies above the window.</summary>
    public float Position { get; private set; }

    public bool CanScroll => Range > 0.5f;

    protected override bool BlocksPointer => true;

    float Range => Math.Max(0, _contentHeight - ContentBounds.Height);
    float ThumbLength => Math.Max(ShortestThumb, Bounds.Height * ContentBounds.Height / _contentHeight);

    /// <summary>
    /// Only the lower end is limited here; the next ArrangeContent caps the position at Range, once
    /// it knows the content's height.
    /// </summary>
    public void ScrollTo(float position) => Position = _target = Math.Max(0, position);

    /// <summary>Scrolls just far enough to show a widget of the content.</summary>
    public void Reveal(Widget widget)
    {
        Runtime.Stage.LayOut();
        // Moves down by the overhang below, up by the offset above, or not at all. Of a widget
        // taller than the window, the top is shown.
        ScrollTo(Position + Math.Min(widget.Bounds.Top - ContentBounds.Top, Math.Max(0, widget.Bounds.Bottom - ContentBounds.Bottom)));
    }

    protected abstract Vector2 MeasureScrolled(float width);

    /// <summary>Lays out the content; <paramref name="content"/> is all of it, already moved by the position.</summary>
    protected abstract void ArrangeScrolled(SKRect content);

    protected sealed override Vector2 MeasureContent(Vector2 room) => Vector2.Min(room, MeasureScrolled(room.X));

    protected sealed override void ArrangeContent(SKRect area)
    {
        // The thumb's gutter is taken only if the content overflows at full width. The height is
        // then measured again, as narrower content may wrap into more lines.
        var width = MeasureScrolled(area.Width).Y > area.Height + 0.5f ? area.Width - Gutter : area.Width;
        _contentHeight = MeasureScrolled(width).Y;
        (Position, _target) = (Math.Min(Position, Range), Math.Min(_target, Range));
        ArrangeScrolled(SKRect.Create(area.Left, area.Top - Position, width, _contentHeight));
    }

    /// <summary>
    /// Exponential decay keeps the pace the same at any frame rate: after 0.1 s about 14% of the
    /// distance is left.
    /// </summary>
    protected override void Update() => Position = float.Lerp(_target, Position, MathF.Exp(-20 * Time.RealDelta));

    protected override void DrawOver(SKCanvas canvas)
    {
        if (!CanScroll)
            return;

        var top = Bounds.Top + (Bounds.Height - ThumbLength) * Position / Range;
        var thumb = SKRect.Create(Bounds.Right - ThumbWidth - 2, top, ThumbWidth, ThumbLength);
        canvas.FillRounded(thumb, Box.Pill, Theme.Muted.Faded(_draggingThumb ? 0.8f : 0.4f));
    }

    protected internal override bool OnWheel(Vector2 position, float notches)
    {
        _target = Math.Clamp(_target - notches * NotchLength, 0, Range);
        return CanScroll;
    }

    protected internal override bool OnPress(Press press)
    {
        _draggingThumb = CanScroll && press.Position.X > Bounds.Right - Gutter;
        return CanScroll;
    }

    protected internal override void OnDrag(Press press)
    {
        // The thumb's free travel stands for the whole Range: with a range of 1000 and a travel of
        // 250, one unit of drag scrolls 4. Dragged content follows the pointer, so Position goes
        // the other way.
        var travel = _draggingThumb ? Range / Math.Max(1, Bounds.Height - ThumbLength) : -1;
        ScrollTo(Math.Min(Range, Position + press.Delta.Y * travel));
    }

    protected internal override void OnRelease(Press press) => _draggingThumb = false;

    protected internal override void OnPressCancelled(Press press) => _draggingThumb = false;
}

/// <summary>Scrolls one widget, usually a column.</summary>
public sealed class ScrollView : Scroller
{
    readonly Widget _content;

    public ScrollView(Widget content) => _content = Add(content);

    protected override Vector2 MeasureScrolled(float width) => _content.Measure(new Vector2(width, float.PositiveInfinity));

    protected override void ArrangeScrolled(SKRect content) => _content.Place(content);
}
