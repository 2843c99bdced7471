/*
 * Runs the whole scene from one value, that of the progress bar: OnStart animates it in real time,
 * and the countdown, clouds, dots and airplane are computed from it. Both the finished animation
 * and the close button lead to End, whose flag tells the owner which of them it was.
 */
using Orvanta.Game.Ui;

namespace Orvanta.Game.Online.Ads;

/// <summary>Five seconds of a plane crossing the sky, in place of a video. It can be closed early.</summary>
public sealed class Placard : Modal
{
    const float Seconds = 5;

    readonly Action<bool> _ended;
    readonly Bar _progress = new() { Color = Theme.Money, Track = Theme.NightLand };

    /// <param name="ended">Told whether it was watched to the end.</param>
    public Placard(Action<bool> ended)
    {
        _ended = ended;
        // Rounded up: at half the progress the 2.5 seconds left read as 3.
        var countdown = Live(() => Tr("Ads:RewardIn", (int)MathF.Ceiling((1 - _progress.Value) * Seconds)));
        var card = Add(new Card
        {
            new Row
            {
                new Label(countdown, Theme.Strong with { Color = Theme.NightText }) { Grow = 1 },
                new CloseButton(() => End(watched: false)),
            },
            new Sketch(DrawFlight) { Height = 340 },
            new Label(Tr("Ads:Slogan"), Theme.Heading with { Color = Theme.Paper }) { Align = Align.Center },
            Spacer.Of(24),
            _progress,
        });
        (card.Anchor, card.Width, card.Padding, card.Fill) = (Anchor.Center, 1100, 40, Theme.Night);
    }

    protected override void OnStart() =>
        Animate(Seconds, Clock.Real, share => _progress.Value = share).With(Ease.Linear).Then(() => End(watched: true));

    void End(bool watched)
    {
        Destroy();
        _ended(watched);
    }

    void DrawFlight(SKCanvas canvas, SKRect area)
    {
        const int dots = 36;
        var flown = _progress.Value;
        foreach (var (x, y, size) in new[] { (0.12f, 0.25f, 130), (0.52f, 0.72f, 170), (0.88f, 0.2f, 110) })
        {
            // Bigger clouds drift further left, which makes them look nearer: over the flight
            // about 43 for size 130 and 57 for size 170.
            var drift = new Vector2(flown * size / 3, 0);
            canvas.DrawIcon("cloud", area.TopLeft() + area.Extent() * new Vector2(x, y) - drift, size, Theme.NightLand);
        }

        for (var dot = 0; dot <= dots; dot++)
            canvas.FillCircle(At((float)dot / dots), dot % dots == 0 ? 14 : 4, dot <= flown * dots ? Theme.Money : Theme.NightMuted);

        // The heading points to a spot slightly further along the path. At does not clamp its
        // argument, so this still works at the end, where it is 1.01.
        canvas.DrawAirplane(At(flown), At(flown + 0.01f) - At(flown), 96, Theme.Paper);

        // A parabola, 60 above the area's bottom at both ends and 60 + 880 / 4 = 280 above it
        // halfway.
        Vector2 At(float t) => new(float.Lerp(area.Left + 90, area.Right - 90, t), area.Bottom - 60 - 880 * t * (1 - t));
    }
}
