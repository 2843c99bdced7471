namespace Orvanta.Engine.Widgets;

/// <summary>The colours of a button.</summary>
public sealed record ButtonStyle(SKColor Fill, SKColor Content, SKColor? HoverFill = null)
{
    /// <summary>The one thing a window is for.</summary>
    public static readonly ButtonStyle Primary = new(Theme.Accent, Theme.Paper, Theme.Accent.Towards(Theme.Paper, 0.14f));

    public static readonly ButtonStyle Soft = new(Theme.SoftFill, Theme.Ink);
    public static readonly ButtonStyle Danger = new(Theme.Danger, Theme.Paper);

    /// <summary>No fill until the pointer is over it.</summary>
    public static readonly ButtonStyle Quiet = new(SKColors.Empty, Theme.Muted);

    /// <summary>For buttons that float over the map.</summary>
    public static readonly ButtonStyle Paper = new(Theme.Paper, Theme.Ink);

    /// <summary>For the menus' dark ground.</summary>
    public static readonly ButtonStyle Night = new(Theme.NightLand, Theme.Paper, Theme.NightLand.Towards(Theme.Paper, 0.12f));
}

/// <summary>A caption, an icon, or both, to click.</summary>
public class Button : Pressable
{
    public Button(Phrase? text, Action? onClick, ButtonStyle? style = null, string? icon = null) : base(onClick)
    {
        Height = Theme.ButtonHeight;
        Radius = Theme.ButtonRadius;
        Padding = (24, 0);
        Gap = 10;
        Justify = Align.Center;
        Icon = Add(new Icon(icon ?? "", 30) { Active = icon is not null });
        Label = Add(new Label(text ?? Phrase.Empty, Theme.Action) { Active = text is not null });
        Style = style ?? ButtonStyle.Primary;
    }

    public Icon Icon { get; }
    public Label Label { get; }

    public Phrase Text
    {
        get => Label.Text;
        set => (Label.Text, Label.Active) = (value, true);
    }

    public ButtonStyle Style
    {
        get;
        set => (field, Fill, HoverFill, Label.Color, Icon.Color) = (value, value.Fill, value.HoverFill, value.Content, value.Content);
    }
}

/// <summary>A square button with only an icon, whose name it takes.</summary>
public class IconButton : Button
{
    public IconButton(string icon, Action? onClick, ButtonStyle? style = null, float size = Theme.ButtonHeight)
        : base(null, onClick, style ?? ButtonStyle.Soft, icon)
    {
        Name = icon;
        Width = Height = size;
        Padding = 0;
        Icon.Width = Icon.Height = size * 0.52f;
    }
}

/// <summary>The cross in a window's corner. Escape presses it.</summary>
public sealed class CloseButton : IconButton
{
    public CloseButton(Action onClick) : base("close", onClick, ButtonStyle.Quiet, size: 56)
    {
        Radius = Pill;
        Shortcut = Key.Escape;
    }
}
