using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Editor.Pages;

/// <summary>The page with the file name, the buttons that save, and how the last attempt went.</summary>
sealed class SavePanel : Widget
{
    readonly ChallengeDraft _draft;
    readonly TextField _saveName;
    readonly Row _buttons;

    public SavePanel(ChallengeDraft draft, SavingButton outcome, params Button[] buttons)
    {
        _draft = draft;
        _buttons = new Row(buttons);
        Array.ForEach(buttons, button => button.Grow = 1);
        _saveName = new TextField(Tr("Editor:FileNamePlaceholder"))
        {
            Name = "saveName",
            Text = draft.SaveName,
            MaxLength = ChallengeFolder.LongestName,
            OnChange = CheckSaveString,
        };
        var file = Form.Section(
            Tr("Editor:File"), "content-save", Form.Field(Tr("Editor:FileName"), _saveName), Form.Hint(Tr("Editor:FileNameHint")));
        Add(Form.SideBySide(Form.Scrolling(file, _buttons, outcome), new Preview(draft), rightShare: 0.7f));
        OfferButtons();
    }

    void CheckSaveString(string name)
    {
        if (_draft.Editor == EditorKind.Constructor && !ChallengeFolder.IsValidName(name))
            _saveName.Text = "";
        _draft.SaveName = _saveName.Text;
        OfferButtons();
    }

    // The constructor takes the click and explains its refusal.
    void OfferButtons() =>
        _buttons.Interactable = _draft.Editor == EditorKind.Constructor || ChallengeFolder.IsValidName(_draft.SaveName);
}
