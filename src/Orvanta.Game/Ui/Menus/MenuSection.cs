/*
 * Defines the keys of the menu's entries and the pressable row that shows one. A row hands itself
 * to the click handler, so that the handler can read its key and place the pop-up by its bounds.
 * PlayPopUp sets IsChosen, and Update turns that and the hover highlight into colours. Describe is
 * static because the statistics panel uses the same icons and captions without a row.
 */
namespace Orvanta.Game.Ui.Menus;

public enum EnumSectionKey
{
    NewGame = 0,
    Load = 1,
    Developers = 2,
    Settings = 4,
    AllCountries = 5,
    AdminChallenges = 6,
    Tutorial = 7,
    FreeMode = 8,
    Exit = 9,
    UserChallenges = 10,
    Back = 17,
}

/// <summary>One entry of the main menu.</summary>
public sealed class MenuSection : Pressable
{
    static readonly SKColor Lit = Theme.Paper.Faded(0.1f);

    readonly Icon _icon;
    readonly Label _caption;

    public MenuSection(EnumSectionKey key, Action<MenuSection> onClick) : base(null)
    {
        Key = key;
        // Set here and not through the base call, where this cannot be used yet.
        OnClick = () => onClick(this);
        (Height, Radius, Gap, Padding, HoverFill) = (76, Theme.ButtonRadius, 24, (32, 0), Lit);
        // The full name is needed because Key alone means this class's own property.
        Shortcut = key == EnumSectionKey.Back ? Engine.Input.Key.Escape : null;

        var (icon, caption) = Describe(key);
        _icon = Add(new Icon(icon, 40, Theme.NightMuted));
        _caption = Add(new Label(caption, Theme.Title with { Weight = FontWeight.Bold, Color = Theme.NightText }) { Grow = 1 });
    }

    public EnumSectionKey Key { get; }

    /// <summary>The play pop-up stands beside it.</summary>
    public bool IsChosen { get; set; }

    /// <summary>
    /// A key without an arm here gets the look of Back, so a new entry needs its own.
    /// </summary>
    public static (string Icon, Phrase Caption) Describe(EnumSectionKey key) => key switch
    {
        EnumSectionKey.NewGame => ("airplane-takeoff", Tr("Menu:NewGame")),
        EnumSectionKey.Load => ("folder-open", Tr("Menu:Load")),
        EnumSectionKey.Developers => ("information", Tr("Menu:Credits")),
        EnumSectionKey.Settings => ("cog", Tr("Menu:Settings")),
        EnumSectionKey.AllCountries => ("earth", Tr("Menu:AllCountries")),
        EnumSectionKey.AdminChallenges => ("trophy", Tr("Menu:Challenges")),
        EnumSectionKey.Tutorial => ("school", Tr("Menu:Tutorial")),
        EnumSectionKey.FreeMode => ("infinity", Tr("Menu:FreeMode")),
        EnumSectionKey.Exit => ("power", Tr("Menu:Quit")),
        EnumSectionKey.UserChallenges => ("pencil-ruler", Tr("Menu:UserChallenges")),
        _ => ("arrow-left", Tr("Menu:Back")),
    };

    protected override void Update()
    {
        // A chosen entry keeps the full glow of 1 after the pointer has gone to the card.
        var glow = IsChosen ? 1 : Highlight;
        Fill = IsChosen ? Lit : SKColors.Empty;
        _icon.Color = Theme.NightMuted.Towards(Theme.Money, glow);
        _caption.Color = Theme.NightText.Towards(Theme.Paper, glow);
    }
}
