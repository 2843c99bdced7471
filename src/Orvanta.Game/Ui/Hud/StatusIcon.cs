namespace Orvanta.Game.Ui.Hud;

/// <summary>
/// A tile for something that is running: its sign in a ring that fills, over a line such as the time left. It unfolds a hint
/// under the pointer, and for a moment when it appears or is tapped.
/// </summary>
public class StatusIcon : Pressable
{
    const float RingSize = 68, RingWidth = 6;
    const float HintWidth = 320;
    const float UnfoldSeconds = 0.5f;
    const float GlanceSeconds = 4;

    readonly Widget _hint;
    readonly Label _caption = new(Theme.Strong) { Wraps = true, MaxHeight = 68 };
    readonly Label _detail = new(Theme.Strong);
    readonly Label _footer = new(Theme.Strong with { Size = 22 }) { Align = Align.Center };
    (string Symbol, SKColor Color) _sign;
    float _glanceLeft;
    bool _isExpanded;

    public StatusIcon(Action onTap) : base(null)
    {
        OnClick = () =>
        {
            _glanceLeft = Runtime.IsHandheld ? GlanceSeconds : 0;
            onTap();
        };
        (Active, Anchor, Gap, Padding) = (false, Anchor.Left, 0, (14, 12));
        (Fill, HoverFill, Radius, HasShadow) = (Theme.Paper, Theme.Paper, Theme.CardRadius, true);
        Add(new Column(4, new Sketch(DrawRing) { Width = RingSize, Height = RingSize }, _footer) { MinWidth = 76, MaxWidth = 190 });
        var texts = new Column(0, _caption, _detail) { Anchor = Anchor.Left, Width = HintWidth, Padding = new Insets(Left: 18) };
        _hint = Add(new Widget(texts) { Width = 0, ClipsChildren = true });
    }

    /// <summary>How much of the ring is filled, 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>The line under the ring.</summary>
    public Phrase Footer
    {
        get => _footer.Text;
        set => _footer.Text = value;
    }

    public static Phrase Countdown(int seconds) => FormattableString.Invariant($"{seconds / 60:00}:{seconds % 60:00}");

    /// <param name="detail">A second line in the sign's colour, such as the place.</param>
    public void Show(string symbol, SKColor color, Phrase caption, Phrase? detail)
    {
        (_sign, _caption.Text) = ((symbol, color), caption);
        (_detail.Text, _detail.Color, _detail.Active) = (detail ?? Phrase.Empty, color, detail is not null);
        (Active, _glanceLeft) = (true, GlanceSeconds);
        this.PopIn();
    }

    protected override void Update()
    {
        // The glance waits for the pop-up that announces the thing.
        if (Time.IsRunning)
            _glanceLeft -= Time.RealDelta;
        var wanted = _glanceLeft > 0 || (IsHovered && !Runtime.IsHandheld);
        if (wanted != _isExpanded)
            _hint.WidthTo((_isExpanded = wanted) ? HintWidth : 0, UnfoldSeconds).With(Ease.OutCubic);
        _hint.Opacity = _hint.Width!.Value / HintWidth;
    }

    void DrawRing(SKCanvas canvas, SKRect bounds)
    {
        var ring = SKRect.Inflate(bounds, -RingWidth / 2, -RingWidth / 2);
        canvas.DrawOval(ring, Paints.Stroke(_sign.Color.Faded(0.18f), RingWidth));
        canvas.DrawArc(ring, -90, 360 * Math.Clamp(Progress, 0, 1), useCenter: false, Paints.Stroke(_sign.Color, RingWidth));
        canvas.DrawIcon(_sign.Symbol, bounds.Center(), RingSize / 2, _sign.Color);
    }
}
