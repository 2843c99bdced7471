/*
 * Starts inactive and plays its whole animation whenever Active turns true, then switches itself
 * off, so showing it takes no more than setting Active.
 */
namespace Orvanta.Game.Scenarios.Results;

/// <summary>The golden ribbon for a new personal best. It fades in, beats twice and fades out.</summary>
sealed class PersonalBestBanner : Row
{
    const float FadeSeconds = 1.5f;
    const float BeatSeconds = 0.3f;
    const float BeatScale = 1.025f;

    public PersonalBestBanner() : base(
        new Icon("star", 40, Theme.MoneyInk), new Label(Tr("Set:NewPersonalBest"), Theme.Title with { Color = Theme.MoneyInk })) =>
        (Active, Anchor, Padding, Fill, Radius, HasShadow, IgnoresPointer) = (false, Anchor.Top, (36, 14), Theme.Money, Pill, true, true);

    protected override void OnEnable() => Run(Play());

    IEnumerable<Wait> Play()
    {
        Opacity = 0;
        yield return this.FadeTo(1, FadeSeconds);
        // Three legs go up, down and up, which leaves the ribbon enlarged; the next line completes
        // the second beat while the fade already runs.
        yield return this.ScaleTo(BeatScale, BeatSeconds).BackAndForth(legs: 3);
        this.ScaleTo(1, BeatSeconds);
        yield return this.FadeTo(0, FadeSeconds);
        Active = false;
    }
}
