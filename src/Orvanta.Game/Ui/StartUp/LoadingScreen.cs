/*
 * Covers a change of scene: Cover blocks input, holds game time and fades in, and its result tells
 * the caller when to swap scenes. Lift comes afterwards, releases the hold and destroys the screen
 * once it has faded out.
 */
namespace Orvanta.Game.Ui.StartUp;

/// <summary>The curtain between two scenes, with a plane drawing its trail. The game behind it stands still and takes no input.</summary>
public sealed class LoadingScreen : Box
{
    const float FadeSeconds = 0.2f;
    const float CoverSeconds = 0.5f;
    const float FlightSeconds = 2;

    IDisposable? _pause;
    float _flown;

    public LoadingScreen()
    {
        Fill = Theme.Night;
        Opacity = 0.01f;
        Add(new Column(
            new Sketch(DrawFlight) { Width = 720, Height = 80 },
            new Label(Tr("Menu:Loading"), Theme.Lead with { Color = Theme.NightMuted }) { Align = Align.Center })
        {
            Anchor = Anchor.Center,
        });
    }

    protected override bool HidesWhatIsBehind => Opacity >= 1;

    /// <summary>The result is over when the scene behind may be replaced.</summary>
    public Wait Cover()
    {
        Runtime.Input.CancelPresses();
        Runtime.Input.Focus(null);
        _pause = Time.Hold(this);
        this.FadeTo(1, FadeSeconds);
        Animate(FlightSeconds, Clock.Real, share => _flown = share).With(Ease.OutCubic);
        // The 0.5 seconds outlast the 0.2 of the fade, so the curtain is closed before the scene
        // is replaced.
        return Wait.RealSeconds(CoverSeconds);
    }

    public void Lift()
    {
        // Time runs again and the pointer reaches the scene behind as soon as the fade-out begins,
        // not when it ends.
        _pause?.Dispose();
        IgnoresPointer = true;
        this.FadeTo(0, FadeSeconds).Then(Destroy);
    }

    void DrawFlight(SKCanvas canvas, SKRect area)
    {
        // In an area from 0 to 720, half the flight puts the plane at 360: the trail ends at 316
        // and dots remain from 720 down to 408.
        var plane = new Vector2(float.Lerp(area.Left, area.Right, _flown), area.MidY);
        for (var x = area.Right; x > plane.X + 44; x -= 24)
            canvas.FillCircle(plane with { X = x }, 3.5f, Theme.NightLand);
        canvas.DrawLine(area.Left, plane.Y, Math.Max(area.Left, plane.X - 44), plane.Y, Paints.Stroke(Theme.Accent, 7));
        canvas.DrawIcon("airplane", plane, 72, Theme.Money, degrees: 45);
    }
}
