namespace Orvanta.Engine.Widgets;

/// <summary>
/// A window over everything beside it, hidden until shown. While it is up it holds a pause, blurs what is behind it and
/// takes all pointer input. Add it to a scene, or another widget that fills the screen.
/// </summary>
public class Modal : Widget
{
    const float FadeSeconds = 0.18f;

    readonly Backdrop _backdrop = new();
    IDisposable? _pause;
    float _presence;

    /// <param name="content">Usually one <see cref="Card"/> anchored to the centre.</param>
    public Modal(params Component[] content) : base(content)
    {
        Active = false;
        Padding = Theme.ScreenMargin;
    }

    public bool PausesGame { get; init; } = true;

    /// <summary>Off for a window that brings its own way of appearing.</summary>
    public bool PopsIn { get; init; } = true;

    public Signal Opened { get; } = new();
    public Signal Closed { get; } = new();

    protected override bool BlocksPointer => true;
    protected override bool HidesWhatIsBehind => _presence >= 1 && Runtime.Stage.BlurEnabled && _backdrop.IsFreshFor(Runtime.Stage);

    /// <summary>Opens above any sibling that is already open.</summary>
    public void Show()
    {
        Parent?.Add(this);
        Active = true;
    }

    public void Hide() => Active = false;

    /// <summary>Fades the blur and the dimming away, for a window that takes a while to leave.</summary>
    public Tween FadeBackdrop(float to, float seconds) =>
        this.TweenValue(_presence, to, seconds, Clock.Real, value => _presence = value, nameof(_presence));

    protected override void OnEnable()
    {
        Runtime.Stage.ModalChanges++;
        Runtime.Input.CancelPresses();
        _pause = PausesGame ? Time.Hold(this) : null;
        _presence = 0;
        FadeBackdrop(1, FadeSeconds);
        foreach (var child in PopsIn ? Shown : default)
            child.PopIn(FadeSeconds);
        Runtime.Stage.ModalOpened.Raise();
        Opened.Raise();
    }

    protected override void OnDisable()
    {
        Runtime.Stage.ModalChanges++;
        _pause?.Dispose();
        _backdrop.Dispose();
        if (!IsDestroyed && Parent is { IsLive: true })
            Closed.Raise();
    }

    protected override void Draw(SKCanvas canvas)
    {
        if (Runtime.Stage.BlurEnabled && canvas.Surface is not null)
            _backdrop.Draw(canvas, Runtime.Stage, _presence);
        else
            canvas.DrawRect(Bounds, Paints.Fill(Theme.Dim.Faded(_presence)));
    }

    protected internal override bool OnPress(Press press) => true;

    protected internal override bool OnWheel(Vector2 position, float notches) => true;
}
