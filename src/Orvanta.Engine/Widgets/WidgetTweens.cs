namespace Orvanta.Engine.Widgets;

/// <summary>Tweens of a widget's own properties, in real time unless told otherwise. Each replaces the last of its kind.</summary>
public static class WidgetTweens
{
    public static Tween FadeTo(this Widget widget, float opacity, float seconds, Clock clock = Clock.Real) =>
        widget.TweenValue(widget.Opacity, opacity, seconds, clock, value => widget.Opacity = value, nameof(Widget.Opacity));

    public static Tween ScaleTo(this Widget widget, float scale, float seconds, Clock clock = Clock.Real) =>
        widget.TweenValue(widget.Scale, scale, seconds, clock, value => widget.Scale = value, nameof(Widget.Scale));

    public static Tween RotateTo(this Widget widget, float degrees, float seconds, Clock clock = Clock.Real) =>
        widget.TweenValue(widget.Rotation, degrees, seconds, clock, value => widget.Rotation = value, nameof(Widget.Rotation));

    public static Tween WidthTo(this Widget widget, float width, float seconds, Clock clock = Clock.Real) => widget.TweenValue(
        widget.Width ?? widget.Bounds.Width, width, seconds, clock, value => widget.Width = value, nameof(Widget.Width));

    public static Tween HeightTo(this Widget widget, float height, float seconds, Clock clock = Clock.Real) => widget.TweenValue(
        widget.Height ?? widget.Bounds.Height, height, seconds, clock, value => widget.Height = value, nameof(Widget.Height));

    public static Tween MoveTo(this Widget widget, Vector2 offset, float seconds, Clock clock = Clock.Real)
    {
        var from = widget.Offset;
        return widget.Animate(seconds, clock, t => widget.Offset = Vector2.Lerp(from, offset, t), nameof(Widget.Offset));
    }

    /// <summary>Moves up or down only.</summary>
    public static Tween SlideTo(this Widget widget, float y, float seconds, Clock clock = Clock.Real) =>
        widget.MoveTo(widget.Offset with { Y = y }, seconds, clock);

    /// <summary>How cards and panels appear: fading in while they grow to full size.</summary>
    public static Tween PopIn(this Widget widget, float seconds = 0.18f)
    {
        (widget.Opacity, widget.Scale) = (0.01f, 0.94f);
        widget.FadeTo(1, seconds);
        return widget.ScaleTo(1, seconds).With(Ease.OutCubic);
    }

    /// <summary>Takes any number from one value to another: a count-up, a bar, a glow.</summary>
    public static Tween TweenValue(
        this Component owner, float from, float to, float seconds, Clock clock, Action<float> apply, string? channel = null) =>
        owner.Animate(seconds, clock, t => apply(float.Lerp(from, to, t)), channel);
}
