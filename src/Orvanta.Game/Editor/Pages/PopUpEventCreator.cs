/*
 * Lets the user choose a kind, fill in its entries and confirm. A null stored event means that
 * confirming adds to the timeline; otherwise the stored event is replaced. Closing without
 * confirming leaves the timeline untouched.
 */
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Editor.Pages;

/// <summary>Composes a new scripted event or, in the player's editor, changes one. Only a complete event can be confirmed.</summary>
sealed class PopUpEventCreator : EventWindow
{
    readonly Button _confirm;

    public PopUpEventCreator(ChallengeDraft challenge, PlacePickers pickers, EditorEvent? stored = null)
        : base(challenge, pickers, stored)
    {
        // The draft's own kind joins the offered ones, so a stored event of another kind still
        // finds itself in the list. The selector works with positions in this sorted list.
        List<EventSlot> kinds = [.. challenge.OfferedKinds.Append(Draft.Kind).Distinct().Order()];
        var selector =
            new DropDown(kinds.ConvertAll(EventCaptions.KindName), kinds.IndexOf(Draft.Kind), index => ChangeEvent(kinds[index]));
        selector.Name = "kind";
        var kind = Form.Field(Tr("Editor:EventKind"), selector);

        _confirm = new Button(stored is null ? Tr("Editor:Add") : Tr("Editor:Apply"), () => AddEventInLine(stored), icon: "check");
        if (stored is null)
            Compose(Tr("Editor:NewEvent"), Hide, kind, _confirm);
        else
            Compose(Tr("Editor:EditEvent"), Hide, kind, DeleteButton(stored), _confirm);
    }

    protected override void Update() => _confirm.Interactable = Draft.IsComplete;

    void ChangeEvent(EventSlot kind)
    {
        Draft.Kind = kind;
        // The form does not watch the kind, so it has to be rebuilt.
        Entries.Refill();
    }

    void AddEventInLine(EditorEvent? stored)
    {
        // The button's state dates from the last Update, so completeness is checked again before
        // building.
        if (!Draft.IsComplete)
            return;

        if (stored is null)
            Timeline.Add(Draft.Build());
        else
            Timeline.Replace(stored, Draft.Build());
        Hide();
    }
}
