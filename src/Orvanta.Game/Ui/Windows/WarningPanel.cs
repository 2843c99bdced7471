namespace Orvanta.Game.Ui.Windows;

/// <summary>Asks before something is lost for good. It is gone once answered.</summary>
public sealed class WarningPanel : Prompt
{
    /// <param name="refusal">With none, it says "Cancel".</param>
    public WarningPanel(string icon, Phrase? title, Phrase question, Phrase answer, Action onConfirm, Phrase? refusal = null)
        : base(icon, title, Theme.Danger)
    {
        AddText(question);
        AddRefusal(refusal ?? Tr("Editor:Cancel"), Destroy);
        AddButton(answer, Destroy + onConfirm, ButtonStyle.Danger);
    }
}
