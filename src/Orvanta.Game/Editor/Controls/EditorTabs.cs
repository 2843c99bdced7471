namespace Orvanta.Game.Editor.Controls;

/// <summary>One page of an editor, with what its tab shows.</summary>
sealed record EditorTab(Phrase Caption, string Icon, Widget Page);

/// <summary>The tabs of an editor down the left, and the chosen one's page on a sheet of paper beside them.</summary>
sealed class EditorTabs : Row
{
    static readonly ButtonStyle _chosen = ButtonStyle.Night with { HoverFill = Theme.NightLand };
    static readonly ButtonStyle _other = new(SKColors.Empty, Theme.NightText, Theme.NightLand.Faded(0.6f));

    readonly List<(Button Button, Widget Page)> _tabs = [];

    public EditorTabs(params EditorTab[] tabs) : base(gap: 28)
    {
        var buttons = Add(new Column(10) { Width = 300 });
        var sheet = Add(new Box { Grow = 1, Fill = Theme.Paper, Radius = Theme.CardRadius, Padding = 40 });
        foreach (var tab in tabs)
        {
            var button = new Button(tab.Caption, () => Open(tab.Page), icon: tab.Icon) { Height = 80, Gap = 18, Justify = Align.Start };
            _tabs.Add((buttons.Add(button), sheet.Add(tab.Page)));
        }

        Open(tabs[0].Page);
    }

    void Open(Widget chosen)
    {
        foreach (var (button, page) in _tabs)
        {
            page.Active = page == chosen;
            button.Style = page.Active ? _chosen : _other;
            button.Icon.Color = page.Active ? Theme.Money : Theme.NightMuted;
        }
    }
}
