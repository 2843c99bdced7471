namespace Orvanta.Game.Editor.Controls;

/// <summary>A whole screen of the editors: a back button, a title and some actions, over a body.</summary>
sealed class EditorScreen : Column
{
    public EditorScreen(Phrase title, Action onBack, Widget body, params Component[] actions) : base(gap: 28)
    {
        Fill = Theme.NightPanel;
        Padding = (64, 44);
        body.Grow = 1;
        Add(new Row(
            20,
            [
                new IconButton("arrow-left", onBack, ButtonStyle.Night) { Shortcut = Key.Escape },
                new Label(title, Theme.Heading with { Color = Theme.Paper }) { Grow = 1 },
                .. actions,
            ]));
        Add(body);
    }

    protected override bool HidesWhatIsBehind => true;

    /// <summary>Shows another screen in this one's place. It is built with the action that ends it and brings this one back.</summary>
    public void StepAsideFor(Func<Action, Widget> build)
    {
        Widget? other = null;
        other = Parent!.Add(build(() =>
        {
            other!.Destroy();
            Active = true;
        }));
        Active = false;
    }
}
