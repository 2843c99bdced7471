namespace Orvanta.Engine.Widgets;

/// <summary>Picks a number in a range by dragging.</summary>
public sealed class Slider : Widget
{
    const float KnobRadius = 15;
    const float TrackHeight = 10;

    readonly Action<float>? _onChange;

    public Slider(float min, float max, float value, Action<float>? onChange = null)
    {
        (Min, Max, Value, _onChange) = (min, max, value, onChange);
        Height = 44;
        MinWidth = 120;
    }

    public float Min { get; set; }
    public float Max { get; set; }

    /// <summary>Dragging picks multiples of this; 0 picks any value.</summary>
    public float Step { get; set; }

    /// <summary>
    /// Whether the track gives each tenfold of the range the same room, for a value that matters as much at 2 as at 2,000,000.
    /// </summary>
    public bool IsLogarithmic { get; init; }

    public float Value { get; set; }

    protected override bool BlocksPointer => true;
    protected override float DrawnOpacity => IsInteractable ? Opacity : Opacity * Theme.DisabledOpacity;

    SKRect Track => new(Bounds.Left + KnobRadius, Bounds.MidY - TrackHeight / 2, Bounds.Right - KnobRadius, Bounds.MidY + TrackHeight / 2);

    /// <summary>Where the knob stands for a value.</summary>
    public Vector2 PointOf(float value) => new(float.Lerp(Track.Left, Track.Right, FractionOf(value)), Track.MidY);

    protected override void Draw(SKCanvas canvas)
    {
        var (knob, track) = (PointOf(Value), Track with { Left = Bounds.Left, Right = Bounds.Right });
        canvas.FillRounded(track, Box.Pill, Theme.Rule);
        canvas.FillRounded(track with { Right = knob.X }, Box.Pill, Theme.Accent);
        if (IsHovered && IsInteractable)
            canvas.FillCircle(knob, KnobRadius + 6, Theme.Accent.Faded(0.15f));
        canvas.FillCircle(knob, KnobRadius, Theme.Accent);
        canvas.FillCircle(knob, KnobRadius - 5, Theme.Paper);
    }

    protected internal override bool OnPress(Press press)
    {
        OnDrag(press);
        return true;
    }

    protected internal override void OnDrag(Press press)
    {
        var value = ValueAt(Math.Clamp((press.Position.X - Track.Left) / Track.Width, 0, 1));
        value = Math.Clamp(Step > 0 ? (float)(Math.Round(value / Step) * (double)(decimal)Step) : value, Min, Max);
        if (!IsInteractable || press.Button != PointerButton.Left || value == Value)
            return;

        Value = value;
        _onChange?.Invoke(value);
    }

    // A logarithmic track measures the distance from Min plus one, which is 0 at Min itself.
    float FractionOf(float value)
    {
        if (Max <= Min)
            return 0;
        var fraction = IsLogarithmic ? Math.Log(1 + (value - Min)) / Math.Log(1 + (Max - Min)) : (value - Min) / (Max - Min);
        return Math.Clamp(double.IsNaN(fraction) ? 0 : (float)fraction, 0, 1);
    }

    float ValueAt(float fraction) =>
        IsLogarithmic ? (float)(Min + Math.Exp(fraction * Math.Log(1 + (Max - Min))) - 1) : float.Lerp(Min, Max, fraction);
}
