using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Scenarios.Challenges;

/// <summary>The screen with the built-in challenges: a tab for each list, and three challenges to a page.</summary>
public sealed class AdminSave : Widget
{
    const int PageSize = 3;

    readonly ChallengeLibrary _library;
    readonly SaveLastChallenge _last;
    readonly Func<ListedChallenge, Widget> _createSlot;
    readonly Button[] _tabs;
    readonly Row _slots = new(gap: 0) { Grow = 1, Justify = Align.Center };
    readonly IconButton _previousButton, _nextButton;
    readonly Label _numberText = new(Theme.Action with { Color = Theme.NightText }) { Width = 120, Align = Align.Center };
    List<ListedChallenge> _challenges = [];

    /// <param name="play">Starts a challenge, given the key of its name.</param>
    /// <param name="showLeaderboard">Opens the leaderboard of a challenge id under a title; null hides those buttons.</param>
    public AdminSave(
        ChallengeLibrary library, SaveLastChallenge last, Action<SaveObjectUi, string> play,
        Action<int, Phrase>? showLeaderboard, Action onBack)
    {
        (_library, _last) = (library, last);
        _createSlot = challenge => new ChallengeSlotPlayScript(
            challenge,
            onPlay: () => play(challenge.Record.Copy(), challenge.NameKey),
            onLeaderboard: showLeaderboard is null ? null : () => showLeaderboard(challenge.Record.challenge_id, challenge.Name));
        _tabs =
        [
            Tab(ChallengeTypes.normal, Tr("Challenges:Normal"), "trophy"),
            Tab(ChallengeTypes.quick, Tr("Challenges:Quick"), "lightning-bolt"),
            Tab(ChallengeTypes.extreme, Tr("Challenges:Extreme"), "fire"),
        ];
        _previousButton = new IconButton("chevron-left", () => ShowPage(last.ChallengePage - 1), ButtonStyle.Night) { Shortcut = Key.Left };
        _nextButton = new IconButton("chevron-right", () => ShowPage(last.ChallengePage + 1), ButtonStyle.Night) { Shortcut = Key.Right };

        var pager = new Row(Place(_previousButton), _numberText, Place(_nextButton)) { Justify = Align.Center };
        Add(new EditorScreen(Tr("Challenges:Title"), onBack, new Column(gap: 8, _slots, pager), _tabs));

        Button Tab(ChallengeTypes list, Phrase caption, string icon) => new(caption, () => Show(list), icon: icon) { MinWidth = 220 };

        // The counter stays in the middle when an arrow is hidden.
        static Widget Place(Widget arrow) => new(arrow) { Width = arrow.Width, Height = arrow.Height };
    }

    /// <summary>Selects a tab, with the progress read afresh.</summary>
    public void Show(ChallengeTypes tab, int page = 1)
    {
        _last.ChallengeTab = (int)tab;
        _challenges = _library.Read(tab);
        foreach (var (index, button) in _tabs.Index())
            button.Style = index == (int)tab ? ButtonStyle.Primary : ButtonStyle.Night;
        ShowPage(page);
    }

    protected override void OnEnable() => Show(ChallengeTypes.normal);

    void ShowPage(int wanted)
    {
        var pages = _challenges.Chunk(PageSize).ToList();
        var page = _last.ChallengePage = Math.Clamp(wanted, 1, Math.Max(1, pages.Count));
        (_previousButton.Active, _nextButton.Active) = (page > 1, page < pages.Count);
        _numberText.Text = pages.Count > 1 ? $"{page}/{pages.Count}" : "";
        _slots.Clear();
        _slots.AddRange((pages.ElementAtOrDefault(page - 1) ?? []).Select(_createSlot));
    }
}
