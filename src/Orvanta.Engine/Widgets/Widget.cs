namespace Orvanta.Engine.Widgets;

/// <summary>
/// A component with a place on the canvas. By itself it is an invisible frame in which each child sits at its anchor.
/// The visible tree is laid out afresh for every picture, so there is nothing to invalidate: change a property and it shows.
/// </summary>
public class Widget : Component
{
    // Room for shadows and overhanging children when a widget fades as a whole.
    const float Overhang = 96;

    (int Pass, Vector2 Room, Vector2 Size) _measured = (-1, default, default);

    public Widget(params Component[] children) => AddRange(children);

    /// <summary>What tests and tutorials know this widget by, if it shows no text.</summary>
    public string? Name { get; set; }

    /// <summary>A fixed width; without one the widget is as wide as its content, or as its room if it stretches.</summary>
    public float? Width { get; set; }

    public float? Height { get; set; }
    public float MinWidth { get; set; }
    public float MinHeight { get; set; }
    public float MaxWidth { get; set; } = float.PositiveInfinity;
    public float MaxHeight { get; set; } = float.PositiveInfinity;

    /// <summary>In a row or column: this widget's share of the room that those without a share leave over.</summary>
    public float Grow { get; set; }

    public Anchor Anchor { get; set; }
    public Insets Margin { get; set; }
    public Insets Padding { get; set; }

    /// <summary>Moves the widget from where layout put it, without disturbing its neighbours.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Around the middle. Like <see cref="Rotation"/>, it does not change <see cref="Bounds"/>.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Degrees clockwise; only the picture turns, not the area that can be hit.</summary>
    public float Rotation { get; set; }

    public float Opacity { get; set; } = 1;
    public bool ClipsChildren { get; set; }

    /// <summary>Off, every control in this widget is dimmed and does nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The pointer passes through this widget and all in it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>A press on this widget leaves the keyboard where it is.</summary>
    public bool KeepsFocus { get; init; }

    /// <summary>Where the last layout put it, in canvas units.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>Where its middle appears on the canvas, after the <see cref="Scale"/> of everything that it is in.</summary>
    public Vector2 ShownCenter
    {
        get
        {
            var point = Bounds.Center();
            for (var frame = Parent as Widget; frame is not null; frame = frame.Parent as Widget)
                point = frame.Bounds.Center() + (point - frame.Bounds.Center()) * frame.Scale;
            return point;
        }
    }

    /// <summary>The area that it appears to cover, after its own <see cref="Scale"/> and that of everything that it is in.</summary>
    public SKRect ShownBounds
    {
        get
        {
            var half = Bounds.Extent() / 2;
            for (var frame = this; frame is not null; frame = frame.Parent as Widget)
                half *= frame.Scale;
            return SKRect.Inflate(SKRect.Create(ShownCenter, SKSize.Empty), half.X, half.Y);
        }
    }

    /// <summary>Whether the pointer is over this widget or something in it.</summary>
    public bool IsHovered { get; private set; }

    public bool IsInteractable => Interactable && (Parent is not Widget parent || parent.IsInteractable);

    /// <summary>Whether a press on its middle would land on it, rather than off screen or on something that covers it.</summary>
    public bool IsReachable
    {
        get
        {
            Component? hit = IsLive && Runtime.Stage.Bounds.Contains(ShownCenter) ? Runtime.Stage.HitTest(ShownCenter) : null;
            while (hit is not null && hit != this)
                hit = hit.Parent;
            return hit == this;
        }
    }

    protected SKRect ContentBounds => Padding.Shrink(Bounds);
    protected ShownWidgets Shown => new(Children);

    /// <summary>Whether the pointer stops at this widget. Only then does it hear of input that no child took.</summary>
    protected virtual bool BlocksPointer => false;

    /// <summary>True while this widget paints over the whole window, so that earlier siblings need not be drawn.</summary>
    protected virtual bool HidesWhatIsBehind => false;

    protected virtual float DrawnOpacity => Opacity;

    /// <summary>The size it wants within <paramref name="room"/>, margin included.</summary>
    public Vector2 Measure(Vector2 room)
    {
        var pass = Runtime.Stage.LayoutPass;
        if (_measured.Pass == pass && _measured.Room == room)
            return _measured.Size;

        var inner = Vector2.Max(Limit(room - Margin.Total) - Padding.Total, Vector2.Zero);
        var size = Limit(MeasureContent(inner) + Padding.Total) + Margin.Total;
        _measured = (pass, room, size);
        return size;
    }

    /// <summary>Puts the widget at its anchor within <paramref name="slot"/> and lays out what is in it.</summary>
    public void Place(SKRect slot)
    {
        var area = Margin.Shrink(slot);
        var size = area.Extent();
        if (Anchor != Anchor.Fill)
        {
            var wanted = Measure(slot.Extent()) - Margin.Total;
            size = new Vector2(Anchor.X == Align.Stretch ? size.X : wanted.X, Anchor.Y == Align.Stretch ? size.Y : wanted.Y);
        }

        size = Limit(size);
        var corner = area.TopLeft() + (area.Extent() - size) * new Vector2(Anchor.X.Share(), Anchor.Y.Share()) + Offset;
        Bounds = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        ArrangeContent(ContentBounds);
    }

    /// <summary>The topmost widget at a point that stops the pointer: this one, one in it, or none.</summary>
    public Widget? HitTest(Vector2 point)
    {
        if (!IsLive || IgnoresPointer || Opacity <= 0 || Scale <= 0)
            return null;

        point = Bounds.Center() + (point - Bounds.Center()) / Scale;
        var inside = Bounds.Contains(point);
        var children = inside || !ClipsChildren ? Children : [];
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if ((children[i] as Widget)?.HitTest(point) is { } hit)
                return hit;
        }

        return inside && BlocksPointer ? this : null;
    }

    /// <summary>Draws this widget and all in it, where the last layout put them.</summary>
    public void DrawTree(SKCanvas canvas)
    {
        var opacity = DrawnOpacity;
        if (opacity <= 0 || Scale <= 0)
            return;

        var saved = canvas.Save();
        if (Scale != 1)
            canvas.Scale(Scale, Scale, Bounds.MidX, Bounds.MidY);
        if (Rotation != 0)
            canvas.RotateDegrees(Rotation, Bounds.MidX, Bounds.MidY);
        if (opacity < 1)
            canvas.SaveLayer(SKRect.Inflate(Bounds, Overhang, Overhang), Paints.Translucent(opacity));

        Draw(canvas);
        if (ClipsChildren)
            Clip(canvas);
        DrawChildren(canvas);
        DrawOver(canvas);
        canvas.RestoreToCount(saved);
    }

    protected virtual Vector2 MeasureContent(Vector2 room)
    {
        var size = Vector2.Zero;
        foreach (var child in Shown)
            size = Vector2.Max(size, child.Measure(room));
        return size;
    }

    protected virtual void ArrangeContent(SKRect area)
    {
        foreach (var child in Shown)
            child.Place(area);
    }

    /// <summary>Draws under the children, in canvas units.</summary>
    protected virtual void Draw(SKCanvas canvas) { }

    protected virtual void DrawOver(SKCanvas canvas) { }

    protected virtual void Clip(SKCanvas canvas) => canvas.ClipRect(Bounds);

    /// <summary>Answer true to hold the press: its drags and its release or cancellation then come here.</summary>
    protected internal virtual bool OnPress(Press press) => false;

    /// <summary>Any movement of a held press, also one too small for <see cref="Press.IsDrag"/>.</summary>
    protected internal virtual void OnDrag(Press press) { }

    protected internal virtual void OnRelease(Press press) { }

    protected internal virtual void OnPressCancelled(Press press) { }

    protected internal virtual bool OnWheel(Vector2 position, float notches) => false;

    protected virtual void OnHoverChanged() { }

    protected internal virtual void OnFocusChanged(bool focused) { }

    /// <summary>A key while this widget has the focus; true keeps it from the shortcuts.</summary>
    protected internal virtual bool OnKey(KeyPressed key) => false;

    /// <summary>A <see cref="TextTyped"/> or <see cref="TextComposing"/> while this widget has the focus.</summary>
    protected internal virtual void OnText(InputEvent input) { }

    internal void SetHovered(bool hovered)
    {
        if (IsHovered == hovered || IsDestroyed)
            return;

        IsHovered = hovered;
        OnHoverChanged();
    }

    Vector2 Limit(Vector2 size) =>
        new(Width ?? Math.Max(MinWidth, Math.Min(size.X, MaxWidth)), Height ?? Math.Max(MinHeight, Math.Min(size.Y, MaxHeight)));

    void DrawChildren(SKCanvas canvas)
    {
        var children = Children;
        var first = children.Length - 1;
        while (first > 0 && children[first] is not Widget { Active: true, HidesWhatIsBehind: true })
            first--;
        foreach (var child in new ShownWidgets(children[Math.Max(0, first)..]))
            child.DrawTree(canvas);
    }
}
