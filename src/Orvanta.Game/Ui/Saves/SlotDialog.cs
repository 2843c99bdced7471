using Orvanta.Game.Ui.Windows;

namespace Orvanta.Game.Ui.Saves;

/// <summary>A notice or a question about a slot. It opens in a widget that fills the screen, and is gone once answered.</summary>
public static class SlotDialog
{
    public static void Tell(Widget windows, Phrase message)
    {
        var notice = windows.Add(new Prompt("alert-circle-outline", title: null, Theme.Caution));
        notice.AddText(message);
        notice.AddButton(Tr("Save:Ok"), notice.Destroy).Shortcut = Key.Escape;
        notice.Show();
    }

    public static void ConfirmSave(Widget windows, Action save) =>
        windows.Add(new WarningPanel("content-save-alert", null, Tr("Save:Confirm"), Tr("Save:Overwrite"), save, Tr("Save:Keep"))).Show();
}
