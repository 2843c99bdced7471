namespace Orvanta.Game.Online.Ads;

/// <summary>A button that offers a reward for a video. It grows into sight and shrinks out of it.</summary>
public sealed class AdButton : Widget
{
    const float Seconds = 0.5f;

    public AdButton(string icon, Phrase reward, Action onClick)
    {
        (Active, Anchor, Scale) = (false, Anchor.Right, 0);
        var play = new Icon("play-circle", 40, Theme.Money);
        Add(new Pressable(onClick, new Icon(icon, 34, Theme.Accent), new Label(reward, Theme.Strong), play)
        {
            Height = 64,
            Gap = 12,
            Padding = new Insets(Left: 22, Right: 12),
            Radius = Box.Pill,
            Fill = Theme.Paper,
            HasShadow = true,
        });
    }

    /// <summary>A button that is already there shrinks first, which draws the eye to it again.</summary>
    public void Offer(float afterSeconds = Seconds) => this.ScaleTo(0, afterSeconds).Then(() =>
    {
        Active = true;
        this.ScaleTo(1, Seconds, Clock.Game).With(Ease.OutBack);
    });

    public void Withdraw() => this.ScaleTo(0, Seconds, Clock.Game).Then(Hide);

    public void Hide()
    {
        StopTweens();
        Active = false;
    }
}
