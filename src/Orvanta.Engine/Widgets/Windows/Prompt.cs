namespace Orvanta.Engine.Widgets;

/// <summary>
/// A modal question under an emblem. Its content goes in <see cref="Body"/> and its answers in <see cref="Buttons"/>.
/// </summary>
public class Prompt : Modal
{
    /// <param name="tint">The emblem's colour, for bad news.</param>
    public Prompt(string icon, Phrase? title, SKColor? tint = null)
    {
        Title = new Label(title ?? Empty, Theme.Title) { Align = Align.Center, Wraps = true, Active = title is not null };
        var emblem = new Emblem(icon, 112);
        if (tint is { } color)
            emblem.Show(icon, color, color.Towards(Theme.Paper, 0.86f));
        Header = new Widget(emblem);
        Add(new Card(Header, Title, Body, Buttons) { Anchor = Anchor.Center, Width = 760, Padding = 40, Gap = 24 });
    }

    public Widget Header { get; }
    public Label Title { get; }
    public Column Body { get; } = [];
    public Row Buttons { get; } = new() { Margin = new Insets(Top: 8) };

    public Label AddText(Phrase text, TextStyle? style = null) =>
        Body.Add(new Label(text, style ?? Theme.Lead with { Size = 26 }) { Align = Align.Center, Wraps = true });

    public Button AddButton(Phrase text, Action onClick, ButtonStyle? style = null, string? icon = null) =>
        Buttons.Add(new Button(text, onClick, style, icon) { Grow = 1 });

    /// <summary>The answer that declines; Escape gives it too.</summary>
    public Button AddRefusal(Phrase text, Action onClick) =>
        Buttons.Add(new Button(text, onClick, ButtonStyle.Soft) { Grow = 1, Shortcut = Key.Escape });

    public void AddCloseButton(Action onClick) => Header.Add(new CloseButton(onClick) { Anchor = Anchor.TopRight });

    protected override void OnEnable()
    {
        base.OnEnable();

        // On a handheld the keyboard would cover the question before it was read.
        if (!Runtime.IsHandheld && Body.Descendants().OfType<TextField>().FirstOrDefault() is { } field)
        {
            field.PassesEscape = true;
            Runtime.Input.Focus(field);
        }
    }
}
