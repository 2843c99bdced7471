namespace Orvanta.Game.Ui.Saves;

/// <summary>A notice or a question about a slot. It opens in a widget that fills the screen, and is gone once answered.</summary>
public static class SlotDialog
{
    public static void Tell(Widget windows, Phrase message) =>
        Open(windows, "alert-circle-outline", message, close => [new Button(Tr("Save:Ok"), close) { Grow = 1, Shortcut = Key.Escape }]);

    public static void ConfirmSave(Widget windows, Action save) => Open(windows, "content-save-alert", Tr("Save:Confirm"), close =>
    [
        new Button(Tr("Save:Keep"), close, ButtonStyle.Soft) { Grow = 1, Shortcut = Key.Escape },
        new Button(Tr("Save:Overwrite"), close + save) { Grow = 1 },
    ]);

    static void Open(Widget windows, string icon, Phrase message, Func<Action, Component[]> buttons)
    {
        var modal = windows.Add(new Modal());
        modal.Add(new Card(
            new Icon(icon, 72, Theme.Caution) { Anchor = Anchor.Center },
            new Label(message, Theme.Lead) { Wraps = true, Align = Align.Center },
            new Row(buttons(modal.Destroy)))
        {
            Anchor = Anchor.Center,
            Width = 680,
            Gap = 24,
        });
        modal.Show();
    }
}
