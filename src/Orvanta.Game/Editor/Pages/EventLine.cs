/*
 * Lists the draft's scripted events as rows, each with its time, a coloured stop on a vertical
 * line and a button that opens the event. Adding or opening an event shows a window on the given
 * screen; when that window closes, the list is read from the timeline again. The rows draw their
 * own pieces of the line, which join up to one line through the list.
 */
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Editor.Pages;

/// <summary>The page with the scripted events, strung on a line in the order they happen.</summary>
sealed class EventLine : Column
{
    const float RowHeight = 104;

    readonly ChallengeDraft _draft;
    readonly PlacePickers _pickers;
    readonly Widget _screen;
    readonly ScrollList<EditorEvent> _items;
    readonly Widget _prompt = Form.EmptyState("timeline-clock-outline", Tr("Editor:NoEvents"));

    /// <param name="screen">Where the event windows open.</param>
    public EventLine(ChallengeDraft draft, PlacePickers pickers, Widget screen)
    {
        (_draft, _pickers, _screen) = (draft, pickers, screen);
        _items = new ScrollList<EditorEvent>(RowHeight, Item);
        Add(new Row
        {
            new Column(2, new Label(Tr("Editor:Timeline"), Theme.Title), Form.Hint(Tr("Editor:TimelineHint"))) { Grow = 1 },
            new Button(Tr("Editor:AddEvent"), () => Open(new PopUpEventCreator(draft, pickers)), icon: "plus"),
        });
        Add(Spacer.Rule);
        Add(new Widget(_items, _prompt) { Grow = 1 });
        Refill();
    }

    /// <summary>
    /// The list gets a copy of the events, so a change on the timeline shows only after another
    /// call. The prompt appears when there are none.
    /// </summary>
    void Refill() => (_items.Items, _prompt.Active) = ([.. _draft.Timeline.Events], _draft.Timeline.Events.Count == 0);

    /// <summary>
    /// Outside the constructor, a stored event opens in the same window that creates new ones.
    /// </summary>
    void OpenEvent(EditorEvent scripted) => Open(_draft.Editor == EditorKind.Constructor
        ? new PopUpEditorEvent(_draft, _pickers, scripted)
        : new PopUpEventCreator(_draft, _pickers, scripted));

    /// <summary>
    /// A window serves once: it is made for this call and destroyed when it closes. The list is
    /// refilled on each closing, whether or not anything was changed.
    /// </summary>
    void Open(EventWindow popUp)
    {
        _screen.Add(popUp).Show();
        popUp.Closed.Listen(popUp, () =>
        {
            Refill();
            popUp.Destroy();
        });
    }

    Widget Item(EditorEvent scripted)
    {
        var texts = new Column(0, new Label(EventCaptions.Label(scripted, _pickers.Map), Theme.Strong))
        {
            Grow = 1,
            Justify = Align.Center,
        };
        if (EventCaptions.Detail(scripted, _pickers.Map) is { } detail)
            texts.Add(new Label(Form.Excerpt(100, _ => detail.ToString()), Theme.Small));

        // A time of 125 gives 2 and 5, shown as 2:05. Negative times show as 0:00.
        var (minutes, seconds) = Math.DivRem(Math.Max(0, scripted.time), 60);
        return new Row(
            20,
            new Label($"{minutes}:{seconds:00}", Theme.Action) { Width = 100, Align = Align.End },
            new Sketch((canvas, bounds) => DrawStop(canvas, bounds, scripted)) { Width = 60 },
            new Pressable(() => OpenEvent(scripted), texts, new Icon("pencil", 28, Theme.Muted))
            {
                Grow = 1,
                Fill = Theme.SoftFill,
                Radius = Theme.ButtonRadius,
                Padding = (24, 0),
                Margin = (0, 8),
            });
    }

    void DrawStop(SKCanvas canvas, SKRect bounds, EditorEvent scripted)
    {
        // The line starts at the middle of the first row and ends at the middle of the last, while
        // rows between are crossed from edge to edge. With a single event both ends meet in the
        // middle and only the circle is seen. Comparing references keeps two events with equal
        // contents apart.
        var top = ReferenceEquals(scripted, _items.Items[0]) ? bounds.MidY : bounds.Top;
        var bottom = ReferenceEquals(scripted, _items.Items[^1]) ? bounds.MidY : bounds.Bottom;
        var color = scripted.Kind switch
        {
            EventSlot.AddMoney => Theme.Good,
            EventSlot.TakeMoney or EventSlot.CountryDeadline => Theme.Danger,
            EventSlot.GameEvent or EventSlot.RandomEvent => Theme.Caution,
            EventSlot.Message => Theme.Muted,
            _ => Theme.Accent,
        };
        // The order matters: the circle covers the line, and the icon lies on the circle.
        canvas.FillRounded(new SKRect(bounds.MidX - 2, top, bounds.MidX + 2, bottom), 0, Theme.Rule);
        canvas.FillCircle(bounds.Center(), bounds.Width / 2, color);
        canvas.DrawIcon(EventCaptions.Icon(scripted.Kind), bounds.Center(), 34, Theme.Paper);
    }
}
