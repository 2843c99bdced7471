namespace Orvanta.Game.Ui.Menus;

/// <summary>The frame of a screen that opens from the main menu: a back button and a title over the night map.</summary>
public class MenuPage : Column
{
    readonly IconButton _back;

    public MenuPage(Phrase title, Action onBack, params Component[] content) : base(gap: 32)
    {
        Padding = (64, 48);
        _back = new IconButton("arrow-left", onBack, ButtonStyle.Night) { Name = "back", Shortcut = Key.Escape };
        Header = Add(new Row(24, _back, new Label(title, Theme.Display with { Color = Theme.Paper }) { Grow = 1 }));
        Body = Add(new Widget(content) { Grow = 1 });
    }

    /// <summary>Going back throws the player's work away, so it takes a click: Escape is also how fields and lists are left.</summary>
    public bool HoldsUnsavedWork
    {
        init => _back.Shortcut = value ? null : Key.Escape;
    }

    /// <summary>What is added here stands at the right end of the title's line.</summary>
    public Row Header { get; }

    /// <summary>All the room under the title.</summary>
    public Widget Body { get; }
}
