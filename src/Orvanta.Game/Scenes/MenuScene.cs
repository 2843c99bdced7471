/*
 * Builds the main menu around one `MenuColClick`, to which the constructor gives each section's
 * screen as a function from a "back" action to a page. Those functions draw on the app's stores,
 * account and menu actions, which the scene reaches through `_app`. When the scene is enabled it
 * offers `ChallengeMacros` a way to reopen the challenge page, and when it starts it reports
 * trouble with the stored data.
 */
using Orvanta.Game.Editor;
using Orvanta.Game.Model.Balance;
using Orvanta.Game.Online;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Scenarios.Challenges;
using Orvanta.Game.Ui.Menus;
using Orvanta.Game.Ui.Menus.Decor;
using Orvanta.Game.Ui.Options;
using Orvanta.Game.Ui.Saves;
using Orvanta.Game.World.Feedback;

namespace Orvanta.Game.Scenes;

/// <summary>The main menu's scene, with the screen behind each entry.</summary>
public sealed class MenuScene : Scene
{
    readonly OrvantaApp _app;

    public MenuScene(OrvantaApp app) : base("MenuScene_mobile")
    {
        _app = app;
        IsOpaque = true;
        // With the developer setting on, challenges already in the built-in store are kept, so
        // local edits to them outlast a return to the menu.
        app.Stores.BuiltInChallenges.CopyFrom(app.Stores.ShippedChallenges.Location, keepExisting: app.Settings.Developer);
        AddRange([new AudioManager(), new NightMap()]);

        var statistics = new PlayerStatistics(PlayerProgress.Read(app.Stores, app.Challenges.Count));
        Menu = Add(new MenuColClick(app.Menus, app.Stores, statistics));
        // Without a server the page gets null in place of the leaderboard action.
        Menu.AddPage(EnumSectionKey.AdminChallenges,
            back => new AdminSave(app.Challenges, app.Menus.LastChallenge, app.Menus.StartGame,
                app.Online.Account.Link.HasServer ? app.Online.Account.ShowLeaderboard : null, back));
        Menu.AddPage(EnumSectionKey.UserChallenges, UserChallenges);
        Menu.AddPage(EnumSectionKey.Load, SavedGames);
        Menu.AddPage(EnumSectionKey.Settings, back => CardPage(Tr("Menu:Settings"), back, new Settings(app.Options, back)));
        Menu.AddPage(EnumSectionKey.Developers,
            back => new MenuPage(Tr("Menu:Credits"), back, new DevelopersUI(DevelopersUI.Credits(Runtime.Content))));

        var (account, online) = (app.Online.Account, app.Settings.Online);
        Menu.Front.Add(new Socials(online) { Anchor = Anchor.BottomLeft, Margin = new Insets(Left: Sidebar.Breadth + 28, Bottom: 28) });
        Menu.Front.Add(new PlayerName(account));
        var version = new Label(VersionChecker.ClientVersion, Theme.Small with { Color = Theme.NightMuted }) { Margin = (16, 10) };
        Menu.Front.Insert(1, version).Anchor = Anchor.BottomLeft;
        Add(new VersionChecker(account, Links.Read(online.StoreLink)));
    }

    public MenuColClick Menu { get; }

    /// <summary>
    /// The callback opens the page before it looks for it: `Single` throws unless exactly one
    /// `AdminSave` is then among the menu's children.
    /// </summary>
    protected override void OnEnable() => ChallengeMacros.Resume(_app.Menus.LastChallenge, () =>
    {
        Menu.OpenPage(EnumSectionKey.AdminChallenges);
        return Menu.OfType<AdminSave>().Single();
    });

    /// <summary>
    /// The chain shows one message at most, and an unwritable folder comes first: the reset notices
    /// are then not even taken.
    /// </summary>
    protected override void OnStart()
    {
        var stores = _app.Stores;
        if (!Runtime.Data.CanBeWritten())
            ErrorPanel.Instance?.Show(Tr("Save:FolderRefuses", Runtime.Data.Root));
        else if (stores.Settings.TakeResetNotice())
            ErrorPanel.Instance?.Show(Tr("Menu:SettingsLost"));
        else if (stores.GamePrefs.TakeResetNotice())
            ErrorPanel.Instance?.Show(Tr("Menu:RecordsLost"));
    }

    static MenuPage CardPage(Phrase title, Action back, Widget content) =>
        new(title, back, new Card(content) { Anchor = Anchor.Center, Width = 960, Padding = 40, Margin = new Insets(Bottom: 60) });

    CustomChallenges UserChallenges(Action back)
    {
        // The name is passed as a function, so it follows a sign-in or sign-out that happens after
        // the page is built; without an id it is empty.
        var account = _app.Online.Account;
        var services = new EditorServices(_app.Stores, _app.Map, GameSettings.Load(Runtime.Content), _app.Settings,
            _app.Menus.StartGame, () => account.isGPGidExist ? account.username : "");
        return new CustomChallenges(services, back);
    }

    MenuPage SavedGames(Action back)
    {
        // Runs before the list is made, each time the page is built, so the list is made from
        // slots already checked against the edited challenges.
        _app.Stores.Slots.CheckChangeSave(_app.Stores.EditedChallenges);
        return CardPage(Tr("Menu:Load"), back, SaveSlotList.ForLoading(_app.Stores.Slots, this, _app.Menus.LoadSavedGame));
    }
}
