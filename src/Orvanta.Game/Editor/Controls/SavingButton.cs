namespace Orvanta.Game.Editor.Controls;

/// <summary>
/// Tells how a save went. It flashes in its colour for a second; good news then goes, while a refusal stays to be read until
/// the next attempt.
/// </summary>
sealed class SavingButton : Column
{
    const float HoldSeconds = 0.5f;
    const float FadeSeconds = 0.5f;

    public SavingButton() : base(gap: 8) => (Active, Radius, Padding) = (false, Theme.ButtonRadius, 22);

    public void ShowSuccess(Phrase text)
    {
        Show(text, "check-circle", Theme.Good);
        After(Wait.RealSeconds(HoldSeconds), () => this.FadeTo(0, FadeSeconds));
        After(Wait.RealSeconds(HoldSeconds + FadeSeconds), () => Active = false);
    }

    public void ShowErrors(params IEnumerable<Phrase> lines)
    {
        Show(Tr("Editor:Error"), "alert-circle", Theme.Danger);
        AddRange(lines.Select(line => new Label(line) { Wraps = true }));
        var flash = Fill;
        After(Wait.RealSeconds(HoldSeconds), () => Animate(FadeSeconds, Clock.Real, t => Fill = flash.Towards(Theme.Paper, 0.6f * t)));
    }

    protected override void OnDisable() => Active = false;

    void Show(Phrase title, string icon, SKColor color)
    {
        StopRoutines();
        StopTweens();
        Clear();
        (Active, Opacity, Fill) = (true, 1, color.Towards(Theme.Paper, 0.75f));
        Add(new Row(10, new Icon(icon, 32, color), new Label(title, Theme.Action)));
    }
}
