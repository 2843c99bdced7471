/*
 * Reads one folder of challenges, shows a page of it as cards and keeps track of the chosen one.
 * Control runs one way: choosing a folder or coming back from the constructor rereads the files,
 * which redraws the page, which clears the choice. The choice in turn decides whether the play and
 * edit buttons work, so their handlers rely on it having been set through ClickSlot.
 */
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Saving;
using Orvanta.Game.Saves;
using Orvanta.Game.Ui.Menus;

namespace Orvanta.Game.Editor;

/// <summary>
/// The constructor's front screen: challenges on pages of three, the oldest first, to be picked and then played or
/// edited.
/// </summary>
public sealed class LoadChallenge : Widget
{
    const int PerPage = 3;

    readonly EditorServices _services;
    readonly EditorScreen _screen;
    readonly Row _cards = new(gap: 0);
    readonly Widget _prompt = Form.EmptyState("hammer-wrench", Tr("Editor:ConstructorIntro"), atNight: true);
    readonly Button _start;
    readonly Button _edit;
    readonly Pager _pager;
    List<ChallengeFile> _files = [];
    ChallengeFile? _chosen;
    bool _showsBuiltIn;

    public LoadChallenge(EditorServices services, Action onBack)
    {
        _services = services;
        _edit = new Button(Tr("Editor:Edit"), () => Edit(_chosen), ButtonStyle.Night, "pencil") { MinWidth = 240 };
        _start = new Button(Tr("Editor:Play"), StartGame, icon: "play") { MinWidth = 240 };
        _pager = new Pager(ShowPage);
        var footer = new Widget(_pager, new Row(_edit, _start) { Anchor = Anchor.Right }) { Height = Theme.ButtonHeight };
        var folders = new Tabs([Tr("Editor:MyChallenges"), Tr("Editor:BuiltIn")], ChooseFolder)
        {
            Active = services.IsDeveloper,
            Width = 480,
            Height = Theme.ButtonHeight,
        };
        _screen = Add(new EditorScreen(
            Tr("Editor:Constructor"),
            onBack,
            new Column(28, new Widget(_cards, _prompt) { Grow = 1 }, footer),
            folders,
            new Button(Tr("Editor:NewChallenge"), () => Edit(null), icon: "plus")));
        // Comes last because it uses the pager and both buttons, which must exist by then.
        RefreashLoadChallenge(page: 1);
    }

    void ChooseFolder(int tab)
    {
        _showsBuiltIn = tab == 1;
        RefreashLoadChallenge(page: 1);
    }

    void RefreashLoadChallenge(int page)
    {
        _files = _showsBuiltIn ? _services.Stores.BuiltInChallenges.ReadAll() : new UserLibrary(_services.Stores).ReadAll();
        _prompt.Active = _files.Count == 0;
        ShowPage(page);
    }

    void ShowPage(int page)
    {
        var files = _pager.Show(_files, PerPage, page);
        _cards.Clear();
        // Short pages are filled up with spacers: with one file left, its card is followed by two
        // of them.
        for (var i = 0; i < PerPage; i++)
            _cards.Add(i < files.Length ? CreateCard(files[i]) : Spacer.Fill);
        // The old cards are gone, so the choice goes with them and both buttons switch off.
        ClickSlot(null);
    }

    Postcard CreateCard(ChallengeFile file)
    {
        var record = file.Record;
        var card = new ChallengeCard { Grow = 1 };
        card.Show(
            record.PlayedCondition, ChallengeTexts.Shown(record.NameIn), ChallengeTexts.Shown(record.DescriptionIn), record.ChallengeDifficult);
        return new Postcard(new Pressable(() => ClickSlot(file), card) { Grow = 1, HoverFill = SKColors.Empty })
        {
            // ClickSlot finds the chosen card again by this name.
            Name = file.Name,
            Padding = 10,
            Radius = Theme.CardRadius + 10,
            OutlineWidth = 5,
        };
    }

    void ClickSlot(ChallengeFile? file)
    {
        _chosen = file;
        foreach (var card in _cards.OfType<Postcard>())
        {
            card.IsChosen = card.Name == file?.Name;
            card.Outline = card.IsChosen ? Theme.Money : SKColors.Empty;
        }

        // A copy of a built-in challenge is no way round its lock, and not the player's to change.
        _start.Active = !_showsBuiltIn && file?.Record is { developerCheck: false } or { lockChallenge: true };
        _edit.Active = file is not null && (!file.Record.developerCheck || _services.IsDeveloper);
    }

    /// <summary>
    /// Needs a chosen file, which the button's Active state ensures.
    /// </summary>
    void StartGame() => _services.Play(_chosen!.Record.Copy(), _chosen.Record.NameIn((int)Runtime.Translator.Language));

    /// <summary>
    /// Null opens the constructor without a file, for a new challenge. On return the screen closes
    /// first, then the list is reread at the page the pager is on.
    /// </summary>
    void Edit(ChallengeFile? file) => _screen.StepAsideFor(close =>
        new ChallengeConstructor(_services, file, _showsBuiltIn, onBack: close + (() => RefreashLoadChallenge(_pager.Page))));
}
