namespace Orvanta.Game.Editor.Controls;

/// <summary>The pieces that the editors' pages are laid out with.</summary>
static class Form
{
    public const float SectionGap = 36;

    const float ColumnGap = 56;

    public static Column Section(Phrase title, string icon, params Component[] rows) =>
        new(14, [new Row(12, new Icon(icon, 32, Theme.Accent), new Label(title, Theme.Action) { Grow = 1 }), Spacer.Rule, .. rows]);

    /// <summary>A control under its caption.</summary>
    public static Column Field(Phrase caption, Widget control) => new(8, new Label(caption, Theme.Caption), control);

    /// <summary>A narrow control to the right of its caption.</summary>
    public static Row Line(Phrase caption, Widget control) => new(new Label(caption) { Grow = 1, Wraps = true }, control);

    public static Label Hint(Phrase text) => new(text, Theme.Small) { Wraps = true };

    /// <summary>The beginning of a text from a file, which may be of any length.</summary>
    public static Phrase Excerpt(int length, Func<int, string> inLanguage) => PerLanguage(language =>
        inLanguage((int)language) is var text && text.Length <= length
            ? text
            : text[..(char.IsLowSurrogate(text[length]) ? length - 1 : length)].TrimEnd() + "…");

    /// <summary>Sections one under another, scrolling when they do not fit.</summary>
    public static ScrollView Scrolling(params Component[] sections) => new(new Column(SectionGap, sections));

    /// <summary>Two halves of a page.</summary>
    public static Row SideBySide(Widget left, Widget right, float rightShare = 1)
    {
        (left.Grow, right.Grow) = (1, rightShare);
        return new Row(ColumnGap, left, right);
    }

    /// <summary>An entry of a list, with the cross that removes it.</summary>
    public static Row Chip(Widget content, string removeName, Action onRemove)
    {
        content.Grow = 1;
        var cross = new IconButton("close", onRemove, ButtonStyle.Quiet, size: 44) { Name = removeName, Radius = Box.Pill };
        return new Row(0, content, cross)
        {
            Height = Theme.FieldHeight,
            Fill = Theme.AccentSoft,
            Radius = Theme.FieldRadius,
            Padding = new Insets(Left: content is Label ? 18 : 0, Right: 6),
        };
    }

    /// <summary>What stands in the middle of a list while it is empty.</summary>
    public static Column EmptyState(string icon, Phrase text, bool atNight = false)
    {
        var color = atNight ? Theme.NightText : Theme.Muted;
        var words = new Label(text, Theme.Lead with { Color = color }) { Wraps = true, Align = Align.Center };
        return new Column(new Icon(icon, 120, color.Faded(0.5f)), words)
        {
            Anchor = Anchor.Center,
            MaxWidth = 820,
            Padding = 48,
            Radius = Theme.CardRadius,
            Fill = atNight ? Theme.NightLand : SKColors.Empty,
        };
    }
}
