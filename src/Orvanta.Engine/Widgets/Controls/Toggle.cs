/*
 * Flips Value on a click and tells the listener, while the knob slides after it. The click leaves
 * _knob alone: Update moves it toward 0 or 1 each frame, and DrawSwitch turns it into the knob's
 * place and the track's colour.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>An on-off switch, with its caption to the left. Like every control, it reports only changes that the player made.</summary>
public sealed class Toggle : Pressable
{
    float _knob;

    public Toggle(Phrase? caption, bool value, Action<bool>? onChange = null) : base(null)
    {
        MinHeight = Theme.FieldHeight;
        HoverFill = SKColors.Empty;
        (Value, _knob) = (value, value ? 1 : 0);
        OnClick = () =>
        {
            Value = !Value;
            onChange?.Invoke(Value);
        };
        if (caption is not null)
            Add(new Label(caption) { Grow = 1, Wraps = true });
        Add(new Sketch(DrawSwitch) { Width = 68, Height = 38 });
    }

    public bool Value { get; set; }

    /// <summary>
    /// Puts the knob straight at its value, so that a Value set beforehand does not start a slide.
    /// </summary>
    protected override void OnEnable() => _knob = Value ? 1 : 0;

    protected override void Update() => _knob = Math.Clamp(_knob + (Value ? 1 : -1) * Time.RealDelta / Theme.Quick, 0, 1);

    void DrawSwitch(SKCanvas canvas, SKRect track)
    {
        var radius = track.Height / 2;
        var off = Theme.Rule.Towards(Theme.Muted, 0.2f + 0.15f * Highlight);
        canvas.FillRounded(track, radius, off.Towards(Theme.Accent, _knob));
        canvas.FillCircle(new Vector2(float.Lerp(track.Left + radius, track.Right - radius, _knob), track.MidY), radius - 4, Theme.Paper);
    }
}
