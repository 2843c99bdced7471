using Orvanta.Game.World.Feedback;

namespace Orvanta.Game.Scenarios.Tutorial;

/// <summary>The card with the step text. It sits in a bottom corner, and crosses to the other when it is in the way.</summary>
public sealed class TutorialPanel : Card
{
    const float FadeSeconds = 1, SlideSeconds = 0.5f;

    /// <summary>How long it takes to fade out of a corner that it must leave, and into the other.</summary>
    const float HopOutSeconds = 0.15f, HopInSeconds = 0.3f;

    /// <summary>How far it rises to leave the news line in sight.</summary>
    const float NewsRoom = 85;

    readonly Emblem _emblem = new("airplane", 60);
    readonly Label _title = new(Theme.Title) { Grow = 1 };
    readonly Bar _progress = new() { Height = 8, Grow = 1, Anchor = new Anchor(Align.Stretch, Align.Center) };
    readonly Label _count = new(Theme.Small);
    readonly Row _footer;
    readonly Row _buttons = new(12) { Active = false, Margin = new Insets(Top: 20) };
    readonly Func<IEnumerable<SKRect>> _keepClear, _ratherClear;
    Routine? _change, _hop;
    bool _isRight;
    float _crossing, _lift;

    /// <param name="keepClear">The parts of the canvas that it must not cover.</param>
    /// <param name="ratherClear">Those that it leaves clear where it can, once it covers none of the others.</param>
    public TutorialPanel(Func<IEnumerable<SKRect>> keepClear, Func<IEnumerable<SKRect>> ratherClear)
    {
        (_keepClear, _ratherClear) = (keepClear, ratherClear);
        (Anchor, Margin, Width, Gap, Active) = (Anchor.BottomLeft, Theme.ScreenMargin, 560, 16, false);
        MainText = new Label(Theme.Body with { Size = Runtime.IsHandheld ? 33 : 28 }) { Wraps = true };
        _footer = new Row(_progress, _count) { Active = false };
        AddRange([new Row(_emblem, _title), new Drawer(new Column(0, MainText, _buttons)), _footer]);
    }

    public Label MainText { get; }

    /// <summary>Fades the text out and a new one in. The result ends as the new one begins to show.</summary>
    public Routine ChangeStepText(Phrase title, string icon, Phrase text)
    {
        var isFirst = !Active;
        Active = true;
        _change?.Stop();
        return _change = Run(Change());

        IEnumerable<Wait> Change()
        {
            if (isFirst)
                this.PopIn(SlideSeconds);
            else
                yield return MainText.FadeTo(0, FadeSeconds).With(Ease.Linear);
            (_title.Text, MainText.Text) = (title, text);
            ShowEmblem(icon, Theme.AccentSoft, Theme.Accent);
            MainText.FadeTo(1, FadeSeconds).With(Ease.Linear);
        }
    }

    public void ShowProgress(int stage, int stages)
    {
        (_footer.Active, _count.Text) = (true, Formatted(stage) + " / " + Formatted(stages));
        this.TweenValue(_progress.Value, (float)stage / stages, FadeSeconds, Clock.Real,
            value => _progress.Value = value, nameof(_progress));
    }

    /// <summary>Ticks off what the text asked for.</summary>
    public void ShowDone()
    {
        ShowEmblem("check-bold", Theme.Good, Theme.Paper);
        Haptics.Instance?.VibrateSoft();
    }

    /// <summary>Brings in a row of buttons, the last of which is the one to go on with. A press on any takes the row away.</summary>
    public void Offer(params (Phrase Caption, Action Choose)[] choices)
    {
        _buttons.Clear();
        foreach (var (index, (caption, choose)) in choices.Index())
        {
            var style = index == choices.Length - 1 ? ButtonStyle.Primary : ButtonStyle.Soft;
            _buttons.Add(new Button(caption, () => Take(choose), style) { Grow = 1 });
        }

        _buttons.Active = true;
        _buttons.PopIn(SlideSeconds);

        void Take(Action choose)
        {
            _buttons.Active = false;
            choose();
        }
    }

    public Tween MakeRoomForNews(bool needed) =>
        this.TweenValue(_lift, needed ? NewsRoom : 0, SlideSeconds, Clock.Real, value => _lift = value, nameof(_lift));

    protected override void Update()
    {
        var span = Span;
        var here = Covers(_isRight, span);
        if (_hop is not { IsRunning: true } && Covers(!_isRight, span) < here)
        {
            _isRight = !_isRight;
            if (here == 2)
                _hop = Run(Hop());
            else
                this.TweenValue(_crossing, _isRight ? 1 : 0, SlideSeconds, Clock.Real, value => _crossing = value, nameof(_crossing))
                    .With(Ease.InOutQuad);
        }

        Offset = new Vector2(_crossing * span, -_lift);
    }

    /// <summary>
    /// Out of the way of what it must not cover, a panel or a pointer that has come up under it: sliding across, it would
    /// pass over it, so it fades out where it is and in at the other corner.
    /// </summary>
    IEnumerable<Wait> Hop()
    {
        yield return this.FadeTo(0, HopOutSeconds).With(Ease.Linear);
        StopTweens(nameof(_crossing));
        _crossing = _isRight ? 1 : 0;
        Offset = Offset with { X = _crossing * Span };
        yield return this.FadeTo(1, HopInSeconds);
    }

    /// <summary>Where it lies once a card lies at a box: in its corner, or in the other where the card covers it there and not there.</summary>
    public SKRect Beside(SKRect card)
    {
        var span = Span;
        var (here, there) = (Place(_isRight, span), Place(!_isRight, span));
        var moves = here.IntersectsWith(card) && !there.IntersectsWith(card) && Covers(!_isRight, span) < 2;
        var place = moves ? there : here;
        return SKRect.Create(place.Left, place.Top - _lift, place.Width, place.Height);
    }

    /// <summary>How far it is from one corner to the other.</summary>
    float Span => Runtime.Stage.Size.X - Margin.Total.X - Bounds.Width;

    /// <summary>How much it is in the way in one corner: 2 over what it must not cover, 1 over what it would rather not.</summary>
    int Covers(bool atRight, float span)
    {
        var place = Place(atRight, span);
        return _keepClear().Any(place.IntersectsWith) ? 2 : _ratherClear().Any(place.IntersectsWith) ? 1 : 0;
    }

    SKRect Place(bool atRight, float span) => SKRect.Create(Margin.Left + (atRight ? span : 0), Bounds.Top, Bounds.Width, Bounds.Height);

    void ShowEmblem(string icon, SKColor fill, SKColor color)
    {
        _emblem.Show(icon, color, fill);
        _emblem.Scale = 0.6f;
        _emblem.ScaleTo(1, 0.35f).With(Ease.OutBack);
    }

    /// <summary>Glides to the height of its content instead of jumping to it.</summary>
    sealed class Drawer : Widget
    {
        /// <summary>The rate at which the gap closes, for each second.</summary>
        const float Response = 12;

        float _wanted, _height;
        double _measuredAt = double.NegativeInfinity;

        public Drawer(Widget content) : base(content) => ClipsChildren = true;

        protected override Vector2 MeasureContent(Vector2 room)
        {
            var size = base.MeasureContent(room with { Y = Runtime.Stage.Size.Y / 2 });
            _height = float.Lerp(size.Y, _height, (float)Math.Exp(Response * (_measuredAt - Time.RealNow)));
            (_wanted, _measuredAt) = (size.Y, Time.RealNow);
            return size with { Y = MathF.Round(_height) };
        }

        protected override void ArrangeContent(SKRect area) => base.ArrangeContent(area with { Bottom = area.Top + _wanted });
    }
}
