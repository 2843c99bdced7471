/*
 * Runs the main menu, from a click on an entry to the screen that opens for it. The sidebar sends
 * each click to ClickSection, which turns the sidebar's page, fills the pop-up card, quits, or
 * hands over to SlideIn. SlideIn builds the screen with the function that AddPage stored for the
 * key, so a key has to be registered before it is opened. One page is held at a time, in _page,
 * and it closes itself through the SlideOut action it was given. Both directions go through Slide,
 * which drives the page, sidebar, statistics and shade from one number.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Saves;
using Orvanta.Game.Scenarios;
using Orvanta.Game.Scenarios.Tutorial;

namespace Orvanta.Game.Ui.Menus;

/// <summary>The main menu: what each entry does, and the screens that slide in over it.</summary>
public sealed class MenuColClick : Widget
{
    const float SlideSeconds = 0.5f;

    readonly MenuManager _menuManager;
    readonly Stores _stores;
    readonly Sidebar _sidebar;
    readonly PlayPopUp _menuPopUp = [];
    readonly Box _shade = new() { Active = false };
    /// <summary>
    /// Looked up with the indexer, so opening a key that has no entry throws. Adding a key again
    /// replaces its builder.
    /// </summary>
    readonly Dictionary<EnumSectionKey, Func<Action, Widget>> _pages = [];
    readonly Widget _playerStats;
    Widget? _page;
    /// <summary>
    /// A unit direction, kept after the slide in so that the page leaves by the way it came.
    /// </summary>
    Vector2 _pageComesFrom;

    public MenuColClick(MenuManager menuManager, Stores stores, Widget playerStats)
    {
        (_menuManager, _stores, _playerStats) = (menuManager, stores, playerStats);
        _sidebar = new Sidebar(ClickSection);
        Front = Add(new Widget(_sidebar, playerStats, _menuPopUp));
        // Added after Front and before any page, so it comes between them in the order of
        // children.
        Add(_shade);
    }

    /// <summary>The entries and all that stands around them, which make way for a page.</summary>
    public Widget Front { get; }

    protected override bool BlocksPointer => true;

    /// <summary>
    /// Read afresh on each call, so a refusal of the tutorial counts from the next click on New
    /// Game.
    /// </summary>
    bool IsNewPlayer => !_stores.Settings.GetBool(TutorialScript.SeenKey);

    /// <summary>Gives an entry its screen.</summary>
    /// <param name="build">Makes the screen each time it is opened, given the action that closes it.</param>
    public void AddPage(EnumSectionKey key, Func<Action, Widget> build) => _pages[key] = build;

    /// <summary>Opens an entry's screen with no slide, as if the player had never left it.</summary>
    public void OpenPage(EnumSectionKey key) => SlideIn(key).Complete();

    protected override bool OnPress(Press press)
    {
        _menuPopUp.Hide();
        return true;
    }

    /// <summary>Null, which hides its button, in a game without a server.</summary>
    static Action? AllCountriesLeaderboard() => AuthorizationUserComponent.Instance is { Link.HasServer: true } account
        ? () => account.ShowLeaderboard(GameMode.AllCountriesId, Tr("Set:OpenAllCoutntriesMode"))
        : null;

    /// <summary>
    /// Hiding comes first because it also unmarks the entry that the card stood beside. After a
    /// Show it would close the new card.
    /// </summary>
    void ClickSection(MenuSection section)
    {
        _menuPopUp.Hide();
        switch (section.Key)
        {
            case EnumSectionKey.NewGame:
                _sidebar.ShowModes();
                _playerStats.Active = false;
                if (IsNewPlayer)
                    ProposeTutorial();
                break;
            case EnumSectionKey.Back:
                _sidebar.ShowFirstPage();
                _playerStats.Active = true;
                break;
            case EnumSectionKey.AllCountries:
                _menuPopUp.Show(section, Tr("Menu:AllCountriesDescr"), PlayOrContinue(SlotFiles.AllCountriesAutoSave),
                    _menuManager.StartNormalGame, AllCountriesLeaderboard());
                break;
            case EnumSectionKey.FreeMode:
                _menuPopUp.Show(section, Tr("Set:FreePlayModeDescr"), PlayOrContinue(SlotFiles.FreeModeAutoSave), _menuManager.StartFreeGame);
                break;
            case EnumSectionKey.Tutorial:
                _menuPopUp.Show(section, Tr("Menu:TutorialDescr"), Tr("Menu:Play"), _menuManager.LoadTutorialGame);
                break;
            // Challenges explain themselves on the card first, and the page slides in only from
            // its button.
            case EnumSectionKey.AdminChallenges:
                _menuPopUp.Show(section, Tr("Menu:ChallengesDescr"), Tr("Menu:Play"), () => SlideIn(section.Key));
                break;
            case EnumSectionKey.Exit:
                Runtime.Host.Quit();
                break;
            // Load, Settings, Developers and UserChallenges end here, and so does any new key
            // without a case of its own.
            default:
                SlideIn(section.Key);
                break;
        }
    }

    /// <summary>
    /// Changes only the caption: the action given to the pop-up is the same whether the slot is
    /// occupied or not.
    /// </summary>
    Phrase PlayOrContinue(int autoSave) => _stores.Slots.IsOccupied(autoSave) ? Tr("Menu:Continue") : Tr("Menu:Play");

    void ProposeTutorial()
    {
        var proposal = Add(new Prompt("school", Tr("Menu:TutorialProposal")));
        proposal.AddText(Tr("Menu:TutorialDescr"));
        proposal.AddRefusal(Tr("Online:NoThanks"), () =>
        {
            _stores.Settings.SetBool(TutorialScript.SeenKey, true);
            proposal.Destroy();
        });
        proposal.AddButton(Tr("Menu:Play"), _menuManager.LoadTutorialGame);
        proposal.Show();
    }

    /// <summary>
    /// The tween is returned so that OpenPage can complete it at once, which also runs the step
    /// that switches Front off.
    /// </summary>
    Tween SlideIn(EnumSectionKey key)
    {
        _menuPopUp.Hide();
        _page?.Destroy();
        _page = Add(_pages[key](SlideOut));

        // The credits come down like a departure board; all else comes from the right.
        _pageComesFrom = key == EnumSectionKey.Developers ? -Vector2.UnitY : Vector2.UnitX;
        return Slide(0, 1).Then(() => (Front.Active, _page.IgnoresPointer) = (false, false));
    }

    void SlideOut()
    {
        _playerStats.Active = true;
        // The page is destroyed only when the slide ends, since it is what moves until then.
        Slide(1, 0).Then(() =>
        {
            _page?.Destroy();
            _shade.Active = false;
        });
    }

    /// <summary>
    /// A share of 0 is the menu alone and 1 is the page fully in, so opening runs 0 to 1 and
    /// closing 1 to 0.
    /// </summary>
    Tween Slide(float from, float to)
    {
        // A local copy, so that this slide keeps moving its own page even if _page changes
        // meanwhile.
        var page = _page!;
        // Front must be active to be seen moving, and the page takes no clicks until it has
        // arrived.
        Front.Active = _shade.Active = page.IgnoresPointer = true;
        // Sets the starting position now rather than at the tween's first step, so a new page is
        // not left at its resting place.
        Place(from);
        return this.TweenValue(from, to, SlideSeconds, Clock.Real, Place, nameof(Slide)).With(Ease.OutCubic);

        void Place(float share)
        {
            // On a stage of 1920 by 1080, a page from the right stands at (1920, 0) for share 0,
            // (960, 0) for 0.5 and (0, 0) for 1. The credits start at (0, -1080).
            page.Offset = _pageComesFrom * Runtime.Stage.Size * (1 - share);
            _sidebar.Offset = new Vector2(-Sidebar.Breadth * share, 0);
            _playerStats.Opacity = 1 - share;
            _shade.Fill = Theme.NightPanel.Faded(0.01f + 0.6f * share);
        }
    }
}
