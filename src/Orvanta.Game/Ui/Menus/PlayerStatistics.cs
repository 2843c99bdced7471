/*
 * Shows progress as a strip that a click opens and closes. All figures are taken from
 * PlayerProgress in the constructor, so later progress needs a new panel. A click flips
 * _isExpanded, and the chevron, the height and the detail rows follow from it.
 */
namespace Orvanta.Game.Ui.Menus;

/// <summary>The main menu's progress panel: a strip with the overall figure, which opens to show each mode's.</summary>
public sealed class PlayerStatistics : Pressable
{
    const float CollapsedHeight = 150;
    const float ExpandedHeight = 450;
    const float ResizeSeconds = 0.3f;

    readonly Icon _chevron = new("chevron-up", 36, Theme.NightMuted);
    readonly Column _details;
    bool _isExpanded;

    public PlayerStatistics(PlayerProgress progress) : base(null)
    {
        (Name, OnClick) = ("statistics", OnExpandButtonPressed);
        (Anchor, Margin, Width, Height, Padding) = (Anchor.BottomRight, Theme.ScreenMargin, 500, CollapsedHeight, 32);
        (Fill, Outline, Radius) = (Theme.NightPanel.Faded(0.94f), Theme.NightLand, Theme.CardRadius);
        HoverFill = Theme.Night;

        _details = new Column(24,
            Line(EnumSectionKey.AllCountries, progress.AllCountries),
            Line(EnumSectionKey.AdminChallenges, progress.Challenges),
            Line(EnumSectionKey.FreeMode, progress.FreeMode))
        {
            Active = false,
            Margin = new Insets(Top: 28),
        };
        // Shares of 0.5, 0.25 and 0 average to 25 percent, written as 25% and given to the bar as
        // 0.25.
        var overall = new Label(Tr("Stats:Overall") + Punctuation.Colon + $"{progress.OverallPercent}%", Theme.Title with { Color = Theme.Paper }) { Grow = 1 };
        Add(new Column(20, new Row(overall, _chevron), NewBar(progress.OverallPercent / 100f, Theme.Money), _details) { Grow = 1 });
    }

    /// <summary>
    /// The text shows the raw counts, while the bar uses the share, which is clamped: 87/174 fills
    /// half, and a total of 0 leaves the bar empty.
    /// </summary>
    static Column Line(EnumSectionKey mode, Tally tally)
    {
        var (icon, caption) = MenuSection.Describe(mode);
        return new Column(12,
            new Row(12,
                new Icon(icon, 28, Theme.NightMuted),
                new Label(caption, Theme.Body with { Color = Theme.NightText }) { Grow = 1 },
                new Label($"{tally.Reached}/{tally.Total}", Theme.Strong with { Color = Theme.Paper })),
            NewBar(tally.Share, Theme.Accent));
    }

    static Bar NewBar(float share, SKColor color) => new() { Value = share, Color = color, Track = Theme.NightLand, Height = 14 };

    void OnExpandButtonPressed()
    {
        _isExpanded = !_isExpanded;
        // The rows go at once in both directions, so they never stand in a panel too low for them.
        _details.Active = false;
        _chevron.RotateTo(_isExpanded ? 180 : 0, ResizeSeconds);
        // The flag is read when the resize ends, not when it starts, so a second click in between
        // decides whether the rows appear.
        this.HeightTo(_isExpanded ? ExpandedHeight : CollapsedHeight, ResizeSeconds).Then(() => _details.Active = _isExpanded);
    }
}
