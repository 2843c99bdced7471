namespace Orvanta.Game.Online;

/// <summary>The buttons that open the makers' pages. The panel gives a little shake every few seconds.</summary>
public sealed class Socials : Row
{
    const float RestSeconds = 2;
    const float ShakeSeconds = 2;
    const float ShakeDegrees = 3;
    const float SwingsPerSecond = 15;

    public Socials(OnlineSettings settings) : base(12)
    {
        AddLink("message-text", settings.MicroblogLink);
        AddLink("thumb-up", settings.SocialNetworkLink);
        AddLink("account-multiple", settings.SecondSocialNetworkLink);
        AddLink("forum", settings.ChatLink);
        Active = Children.Length > 0;
    }

    protected override void OnEnable() => Run(Shake());

    protected override void OnDisable()
    {
        StopTweens();
        Rotation = 0;
    }

    void AddLink(string icon, string link)
    {
        if (Links.Read(link) is { } address)
        {
            var style = ButtonStyle.Night with { Fill = Theme.NightPanel };
            Add(new GrowsUnderPointer(new IconButton(icon, () => Runtime.Host.Open(address), style) { Radius = Pill }));
        }
    }

    IEnumerable<Wait> Shake()
    {
        while (true)
        {
            yield return Wait.Seconds(RestSeconds);
            yield return Animate(ShakeSeconds, Clock.Game, Swing).With(Ease.Linear);
        }
    }

    /// <summary>The shake dies away, and holds still for a player who is aiming at a button.</summary>
    void Swing(float t) => Rotation = IsHovered ? 0 : ShakeDegrees * (1 - t) * MathF.Sin(t * ShakeSeconds * SwingsPerSecond * MathF.PI);

    sealed class GrowsUnderPointer(Widget button) : Widget(button)
    {
        protected override void OnHoverChanged() => this.ScaleTo(IsHovered ? 1.1f : 1, 0.2f);
    }
}
