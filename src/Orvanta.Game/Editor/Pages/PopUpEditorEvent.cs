using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Editor.Pages;

/// <summary>
/// The constructor's view of an event on the timeline. Its time can be changed at once, its entries after the edit button, its
/// kind never. Closing it applies the changes.
/// </summary>
sealed class PopUpEditorEvent : EventWindow
{
    readonly EditorEvent _stored;
    readonly Button _edit;
    readonly Label _lacksDeadline = new(Tr("Set:InputTime"), Theme.Strong with { Color = Theme.Danger }) { Active = false };

    public PopUpEditorEvent(ChallengeDraft challenge, PlacePickers pickers, EditorEvent stored) : base(challenge, pickers, stored)
    {
        _stored = stored;
        _edit = new Button(Tr("Editor:Edit"), Edit, ButtonStyle.Soft, "pencil") { Active = Draft.Kind != EventSlot.RandomEvent };
        Entries.Interactable = false;
        Entries.Insert(1, _lacksDeadline);
        var done = new Button(Tr("Editor:Done"), CloseEditor, icon: "check");
        Compose(EventCaptions.Label(stored, pickers.Map), CloseEditor, kind: null, DeleteButton(stored), _edit, done);
    }

    void Edit() => (Entries.Interactable, _edit.Interactable) = (true, false);

    void CloseEditor()
    {
        var isBrokenList = Draft is { Kind: EventSlot.CountryDeadline, IsComplete: false };
        if (isBrokenList && Draft.Targets.Count == 0)
        {
            Delete(_stored);
        }
        else if (isBrokenList)
        {
            _lacksDeadline.Active = true;
        }
        else
        {
            Timeline.Replace(_stored, Draft.Build());
            Hide();
        }
    }
}
