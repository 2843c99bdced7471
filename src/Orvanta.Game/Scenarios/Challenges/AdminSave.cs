using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Ui.Menus;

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
    readonly Pager _pager;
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
        _pager = new Pager(ShowPage);
        Add(new MenuPage(Tr("Challenges:Title"), onBack, new Column(gap: 8, _slots, _pager))).Header.Add(new Row(_tabs));

        Button Tab(ChallengeTypes list, Phrase caption, string icon) => new(caption, () => Show(list), icon: icon) { MinWidth = 220 };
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
        _slots.Clear();
        _slots.AddRange(_pager.Show(_challenges, PageSize, wanted).Select(_createSlot));
        _last.ChallengePage = _pager.Page;
    }
}
