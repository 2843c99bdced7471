namespace Orvanta.Engine.Widgets;

/// <summary>A row that can be clicked: the base of buttons, and by itself a clickable tile or list entry.</summary>
public class Pressable(Action? onClick, params Component[] children) : Row(children)
{
    const float PressedScale = 0.97f;

    public Action? OnClick { get; set; } = onClick;

    /// <summary>A key that clicks it while it is in sight. Close, back and pause buttons have Escape.</summary>
    public Key? Shortcut { get; set; }

    /// <summary>The fill under the pointer; by default a shade of the usual one.</summary>
    public SKColor? HoverFill { get; set; }

    /// <summary>Eases from 0 to 1 as the pointer comes over it.</summary>
    protected float Highlight { get; private set; }

    protected override bool BlocksPointer => true;
    protected override float DrawnOpacity => IsInteractable ? Opacity : Opacity * Theme.DisabledOpacity;

    protected override SKColor DrawnFill
    {
        get
        {
            var hover = HoverFill ?? (Fill.Alpha > 0 ? Fill.Towards(Theme.Ink, 0.08f) : Theme.Muted.Faded(0.12f));
            return (Fill.Alpha > 0 ? Fill : hover.Faded(0)).Towards(hover, IsInteractable ? Highlight : 0);
        }
    }

    public void Click()
    {
        Runtime.Input.ControlClicked.Raise();
        OnClick?.Invoke();
    }

    protected override void OnHoverChanged()
    {
        if (IsHovered && IsInteractable && !Runtime.IsHandheld)
            Runtime.Input.ControlHovered.Raise();
        this.TweenValue(Highlight, IsHovered ? 1 : 0, Theme.Quick, Clock.Real, value => Highlight = value, nameof(Highlight));
    }

    protected internal override bool OnPress(Press press)
    {
        if (Accepts(press))
            this.ScaleTo(PressedScale, Theme.Quick / 2);
        return true;
    }

    protected internal override void OnRelease(Press press)
    {
        OnPressCancelled(press);
        if (Accepts(press) && (!press.IsDrag || Bounds.Contains(press.Position)))
            Click();
    }

    protected internal override void OnPressCancelled(Press press) => this.ScaleTo(1, Theme.Quick);

    bool Accepts(Press press) => IsInteractable && press.Button == PointerButton.Left;
}
