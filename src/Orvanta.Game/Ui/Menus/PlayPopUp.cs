/*
 * Holds one card that is refilled for each menu entry. Show marks the entry as chosen and places
 * the card, and switching the card off unmarks it. Call Hide before showing another entry, because
 * Show overwrites _section and the earlier entry would stay marked.
 */
namespace Orvanta.Game.Ui.Menus;

/// <summary>The card beside a menu entry that says what the mode is, and starts it.</summary>
public sealed class PlayPopUp : Card
{
    const float AboveEntry = 42;

    readonly Label _text = new(Theme.Body with { Size = 26 }) { Wraps = true };
    readonly Button _play = new(Empty, null) { Name = "play", Grow = 1 };
    readonly IconButton _leaderboard = new("podium", null);
    MenuSection? _section;

    public PlayPopUp()
    {
        (Active, Anchor, Width, Padding, Gap) = (false, Anchor.TopLeft, 500, 32, 28);
        AddRange([_text, new Row(_play, _leaderboard)]);
    }

    public void Show(MenuSection section, Phrase text, Phrase button, Action play, Action? showLeaderboard = null)
    {
        (_section, section.IsChosen) = (section, true);
        (_text.Text, _play.Text, _play.OnClick) = (text, button, play);
        (_leaderboard.Active, _leaderboard.OnClick) = (showLeaderboard is not null, showLeaderboard);
        // An entry with its right edge at 588 and its top at 300 puts the card at (622, 258).
        Offset = new Vector2(section.Bounds.Right + 34, section.Bounds.Top - AboveEntry);
        Active = true;
        this.PopIn();
    }

    public void Hide() => Active = false;

    /// <summary>
    /// Null until the first Show.
    /// </summary>
    protected override void OnDisable() => _section?.IsChosen = false;

    protected override bool OnPress(Press press) => true;
}
