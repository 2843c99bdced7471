/*
 * Keeps the action of the latest OpenPanel call and runs it only on confirmation, so one panel can
 * serve several questions.
 */
using Orvanta.Game.Online;

namespace Orvanta.Game.Editor.Controls;

/// <summary>Asks before something is lost for good.</summary>
sealed class WarningPanel : Prompt
{
    readonly Label _message;
    Action? _onConfirm;

    public WarningPanel(string icon, Phrase title, Phrase confirmCaption) : base(icon, title)
    {
        _message = AddText(Empty);
        AddRefusal(Tr("Editor:Cancel"), Hide);
        AddButton(confirmCaption, Confirm, ButtonStyle.Danger);
    }

    public void OpenPanel(Phrase message, Action onConfirm)
    {
        (_message.Text, _onConfirm) = (message, onConfirm);
        Show();
    }

    void Confirm()
    {
        // Hidden first, so that an action which opens this panel again leaves it showing.
        Hide();
        _onConfirm?.Invoke();
    }
}
