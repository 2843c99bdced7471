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
    readonly Label _counter = new(Theme.Action with { Color = Theme.Paper }) { Width = 120, Align = Align.Center };
    readonly Button _previous;
    readonly Button _next;
    readonly Button _start;
    readonly Button _edit;
    readonly Row _pager;
    List<ChallengeFile> _files = [];
    ChallengeFile? _chosen;
    bool _showsBuiltIn;
    int _page;

    public LoadChallenge(EditorServices services, Action onBack)
    {
        _services = services;
        _previous = new IconButton("chevron-left", () => ShowPage(_page - 1), ButtonStyle.Night);
        _next = new IconButton("chevron-right", () => ShowPage(_page + 1), ButtonStyle.Night);
        _edit = new Button(Tr("Editor:Edit"), () => Edit(_chosen), ButtonStyle.Night, "pencil") { MinWidth = 240 };
        _start = new Button(Tr("Editor:Play"), StartGame, icon: "play") { MinWidth = 240 };
        _pager = new Row(_previous, _counter, _next) { Anchor = Anchor.Center };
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
        RefreashLoadChallenge();
    }

    int Pages => Math.Max(1, (_files.Count + PerPage - 1) / PerPage);

    void ChooseFolder(int tab)
    {
        (_showsBuiltIn, _page) = (tab == 1, 0);
        RefreashLoadChallenge();
    }

    void RefreashLoadChallenge()
    {
        _files = _showsBuiltIn ? _services.Stores.BuiltInChallenges.ReadAll() : new UserLibrary(_services.Stores).ReadAll();
        (_prompt.Active, _pager.Active) = (_files.Count == 0, Pages > 1);
        ShowPage(_page);
    }

    void ShowPage(int page)
    {
        _page = Math.Clamp(page, 0, Pages - 1);
        _counter.Text = $"{_page + 1}/{Pages}";
        (_previous.Interactable, _next.Interactable) = (_page > 0, _page < Pages - 1);
        _cards.Clear();
        for (var i = _page * PerPage; i < (_page + 1) * PerPage; i++)
            _cards.Add(i < _files.Count ? CreateCard(_files[i]) : Spacer.Fill);
        ClickSlot(null);
    }

    Postcard CreateCard(ChallengeFile file)
    {
        var record = file.Record;
        var card = new ChallengeCard { Grow = 1 };
        card.Show(record.PlayedCondition, Words(record.NameIn), Words(record.DescriptionIn), record.ChallengeDifficult);
        return new Postcard(new Pressable(() => ClickSlot(file), card) { Grow = 1, HoverFill = SKColors.Empty })
        {
            Name = file.Name,
            Padding = 10,
            Radius = Theme.CardRadius + 10,
            OutlineWidth = 5,
        };
    }

    /// <summary>Built-in challenges hold text keys where a player's hold the texts.</summary>
    Func<int, string> Words(Func<int, string> stored) => language =>
        _showsBuiltIn && Runtime.Translator.Has(stored(language)) ? Tr(stored(language)).ToString() : stored(language);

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

    void StartGame() => _services.Play(_chosen!.Record.Copy(), _chosen.Record.NameIn((int)Runtime.Translator.Language));

    void Edit(ChallengeFile? file) =>
        _screen.StepAsideFor(close => new ChallengeConstructor(_services, file, _showsBuiltIn, onBack: close + RefreashLoadChallenge));
}
