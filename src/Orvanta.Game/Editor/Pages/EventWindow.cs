/*
 * Holds the timeline, the draft of one event and the form that edits the draft, and lays them out
 * on a card. The base constructor creates all three, so a derived constructor can use them to
 * prepare its buttons and then calls Compose once. Edits stay in the draft until a derived class
 * puts the built event on the timeline; only Delete changes the timeline from here.
 */
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Editor.Pages;

/// <summary>What the windows that compose and show one scripted event have in common. Each is made for one use.</summary>
abstract class EventWindow : Modal
{
    protected EventWindow(ChallengeDraft challenge, PlacePickers pickers, EditorEvent? stored)
    {
        PausesGame = false;
        Timeline = challenge.Timeline;
        // A null stored event stands for a new one.
        Draft = new EventDraft(challenge.Editor, Runtime.Translator.Language, pickers.Map, stored);
        Entries = new EventForm(Draft, challenge.Editor, pickers);
    }

    protected Timeline Timeline { get; }
    protected EventDraft Draft { get; }
    protected EventForm Entries { get; }

    /// <param name="kind">What stands between the time and the entries, if anything.</param>
    protected void Compose(Phrase title, Action onClose, Widget? kind, params Button[] buttons)
    {
        Array.ForEach(buttons, button => button.Grow = 1);
        var card = Add(new Card { Anchor = Anchor.Center, Width = 820, MinHeight = 700, Gap = 20 });
        card.Add(new Row { new Label(title, Theme.Title) { Grow = 1 }, new CloseButton(onClose) });
        card.Add(Form.Line(Tr("Editor:EventTime"), new TimeCheker("event", Draft.Time, time => Draft.Time = time)));
        if (kind is not null)
            card.Add(kind);
        card.AddRange([Spacer.Rule, new ScrollView(Entries) { Grow = 1 }, new Row(buttons)]);
    }

    protected Button DeleteButton(EditorEvent stored) => new(Tr("Editor:Delete"), () => Delete(stored), ButtonStyle.Danger, "delete");

    protected void Delete(EditorEvent stored)
    {
        // The event goes before the window hides, so a list refilled on closing no longer finds
        // it.
        Timeline.Remove(stored);
        Hide();
    }
}
