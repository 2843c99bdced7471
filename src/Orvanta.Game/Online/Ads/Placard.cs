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
        var countdown = Live(() => Tr("Ads:RewardIn", (int)MathF.Ceiling((1 - _progress.Value) * Seconds)));
        var card = Add(new Card
        {
            new Row { new Label(countdown, Theme.Strong with { Color = Theme.NightText }), Spacer.Fill, new CloseButton(() => End(watched: false)) },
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
        foreach (var (x, y, size) in new[] { (0.12f, 0.25f, 130), (0.52f, 0.72f, 170), (0.88f, 0.2f, 110) })
            canvas.DrawIcon("cloud", new Vector2(area.Left + area.Width * x - _progress.Value * size / 3, area.Top + area.Height * y), size, Theme.NightLand);
        for (var dot = 0; dot <= dots; dot++)
            canvas.FillCircle(At((float)dot / dots), dot % dots == 0 ? 14 : 4, dot <= _progress.Value * dots ? Theme.Money : Theme.NightMuted);

        var heading = At(_progress.Value + 0.01f) - At(_progress.Value);
        // The icon points up and to the right.
        canvas.DrawIcon("airplane", At(_progress.Value), 96, Theme.Paper, float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X)) + 45);

        Vector2 At(float share) => new(float.Lerp(area.Left + 90, area.Right - 90, share), area.Bottom - 60 - 880 * share * (1 - share));
    }
}
