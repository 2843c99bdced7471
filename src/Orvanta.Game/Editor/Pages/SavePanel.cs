/*
 * Combines the file name field, the caller's save buttons and the outcome display with a preview.
 * Each change of the name passes through CheckSaveString into the draft, and OfferButtons then
 * sets the buttons and the hint to match.
 */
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
    readonly Label _hint = Form.Hint(Tr("Editor:FileNameHint"));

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
            OnSubmit = () =>
            {
                // Submitting the name acts as a click on the first button, so the caller's order
                // matters and at least one button is needed.
                if (_buttons.Interactable)
                    buttons[0].OnClick?.Invoke();
            },
        };
        var file = Form.Section(Tr("Editor:File"), "content-save", Form.Field(Tr("Editor:FileName"), _saveName), _hint);
        Add(Form.SideBySide(Form.Scrolling(file, _buttons, outcome), new Preview(draft), rightShare: 0.7f));
        OfferButtons();
    }

    void CheckSaveString(string name)
    {
        // In the constructor, an invalid name empties the whole field. The draft therefore takes
        // the field's text below, not the argument.
        if (_draft.Editor == EditorKind.Constructor && !ChallengeFolder.IsValidName(name))
            _saveName.Text = "";
        _draft.SaveName = _saveName.Text;
        OfferButtons();
    }

    void OfferButtons()
    {
        // The constructor takes the click and explains its refusal.
        _buttons.Interactable = _draft.Editor == EditorKind.Constructor || ChallengeFolder.IsValidName(_draft.SaveName);
        // An empty name is not marked as an error. In the constructor the hint never turns red, as
        // the buttons stay usable there.
        _hint.Color = _buttons.Interactable || _draft.SaveName.Length == 0 ? Theme.Small.Color : Theme.Danger;
    }
}
