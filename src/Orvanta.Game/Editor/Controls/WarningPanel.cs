namespace Orvanta.Game.Editor.Controls;

/// <summary>Asks before something is lost for good.</summary>
sealed class WarningPanel : Modal
{
    readonly Label _message = new(Theme.Lead) { Wraps = true, Align = Align.Center };
    Action? _onConfirm;

    public WarningPanel(string icon, Phrase confirmCaption)
    {
        PausesGame = false;
        var answers = new Row
        {
            new Button(Tr("Editor:Cancel"), Hide, ButtonStyle.Soft) { Grow = 1, Shortcut = Key.Escape },
            new Button(confirmCaption, Confirm, ButtonStyle.Danger) { Grow = 1 },
        };
        Add(new Card(new Icon(icon, 84, Theme.Danger), _message, answers) { Anchor = Anchor.Center, Width = 720, Gap = 24 });
    }

    public void OpenPanel(Phrase question, Action onConfirm)
    {
        (_message.Text, _onConfirm) = (question, onConfirm);
        Show();
    }

    void Confirm()
    {
        Hide();
        _onConfirm?.Invoke();
    }
}
