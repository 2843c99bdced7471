/*
 * Builds both pages of entries once and switches between them by fading. Every entry reports to
 * the same click handler, and the owner answers by calling ShowModes or ShowFirstPage. Load and
 * Settings have a row on each page, with the same key.
 */
using static Orvanta.Game.Ui.Menus.EnumSectionKey;

namespace Orvanta.Game.Ui.Menus;

/// <summary>The dark band with the logo and the menu's two pages of entries. It opens on the page of the modes.</summary>
public sealed class Sidebar : Column
{
    /// <summary>
    /// Public because the main menu shifts the band by this much to move it out of view.
    /// </summary>
    public const float Breadth = 620;

    const float FadeSeconds = 0.5f;

    readonly Column _mainMenu;
    readonly Column _newGameMenu;

    public Sidebar(Action<MenuSection> onClick) : base(gap: 56)
    {
        (Anchor, Width, Fill) = (Anchor.LeftEdge, Breadth, Theme.NightPanel.Faded(0.94f));
        Padding = new Insets(64, 88, 64, 40);
        _mainMenu = new Column(8, [.. Entries(NewGame, Load, Settings, Developers), Rule(), .. Entries(Exit)]) { Active = false };
        _newGameMenu = new Column(8,
            [.. Entries(AllCountries, FreeMode, AdminChallenges, UserChallenges, Tutorial), Rule(), .. Entries(Load, Settings, Back)]);
        AddRange([new Logo { Margin = new Insets(Left: 24) }, _mainMenu, _newGameMenu]);

        IEnumerable<Component> Entries(params EnumSectionKey[] keys) => keys.Select(key => new MenuSection(key, onClick));

        static Box Rule() => new() { Height = 2, Fill = Theme.NightLand, Margin = (32, 8) };
    }

    public void ShowModes() => CrossFade(_mainMenu, _newGameMenu);

    public void ShowFirstPage() => CrossFade(_newGameMenu, _mainMenu);

    /// <summary>
    /// One page fades out before the other fades in, so the change takes a second in all. The
    /// leaving page ignores the pointer meanwhile, then has that undone for its next showing.
    /// </summary>
    static void CrossFade(Widget from, Widget to)
    {
        from.IgnoresPointer = true;
        from.FadeTo(0, FadeSeconds).Then(() =>
        {
            (from.Active, from.IgnoresPointer) = (false, false);
            (to.Active, to.Opacity) = (true, 0);
            to.FadeTo(1, FadeSeconds);
        });
    }
}
