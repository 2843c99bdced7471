namespace Orvanta.Game.Online;

/// <summary>
/// The message that slides up from the bottom of any scene, and leaves by itself: <c>ErrorPanel.Instance?.Show(text)</c>.
/// </summary>
public sealed class ErrorPanel : SceneSingleton<ErrorPanel>
{
    const float Below = 220;
    const float SlideSeconds = 1;
    const float ShownSeconds = 5;

    readonly Label _errorMessage = new(Theme.Strong with { Color = Theme.Paper }) { Wraps = true };
    readonly Row _band;

    public ErrorPanel() => _band = Runtime.Stage.Keep(new Row(new Icon("alert-circle", 36, Theme.Money), _errorMessage)
    {
        Active = false,
        Anchor = Anchor.Bottom,
        Margin = new Insets(Bottom: 100),
        MaxWidth = 1200,
        Padding = (32, 20),
        Fill = Theme.Ink,
        Outline = Theme.NightMuted.Faded(0.5f),
        Radius = Theme.CardRadius,
        HasShadow = true,
        IgnoresPointer = true,
    });

    public void Show(Phrase message)
    {
        _errorMessage.Text = message;
        // Kept anew, which puts it above any window that was kept since.
        Runtime.Stage.Keep(_band).Active = true;
        StopRoutines();
        Run(SlideInAndOut());
    }

    protected override void OnDestroy() => _band.Destroy();

    IEnumerable<Wait> SlideInAndOut()
    {
        _band.Offset = new Vector2(0, Below);
        _band.SlideTo(0, SlideSeconds).With(Ease.OutCubic);
        yield return Wait.RealSeconds(ShownSeconds);
        yield return _band.SlideTo(Below, SlideSeconds).With(Ease.InQuad);
        _band.Active = false;
    }
}
