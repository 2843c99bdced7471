/*
 * Mirrors the current notice of a NoticeBoard in a modal card. The board holds the state: its
 * Changed event runs Fill, which opens, refills or hides the window, and the buttons only pass an
 * answer back to the board without closing anything themselves. Update keeps the yes button in
 * step with the player's money while the question stands.
 */
using Orvanta.Game.Events;
using Orvanta.Game.World.Feedback;

namespace Orvanta.Game.Ui.Events;

/// <summary>Shows the notice that waits for the player: a picture, a few lines, and two answers or one way on.</summary>
public sealed class EventPopUp : Modal
{
    readonly NoticeBoard _notices;
    readonly Card _card;
    readonly Illustration _picture = new();
    readonly Label _title = new(Theme.Title) { Align = Align.Center };
    readonly Label _text = new(Theme.Lead with { Size = 28, LineHeight = 1.42f })
    {
        Align = Align.Center,
        Wraps = true,
        MinHeight = 84,
        MaxHeight = 400,
    };

    /// <summary>
    /// Fill shows either the first two or the third. The third belongs to a notice without a
    /// question and answers yes, so the board gets an answer in both cases.
    /// </summary>
    readonly Button _no, _yes, _close;

    public EventPopUp(NoticeBoard notices)
    {
        _notices = notices;
        _card = Add(new Card(
            _picture,
            new Column(10, _title, _text) { Padding = (24, 4) },
            new Row(
                24,
                _no = new Button(null, () => notices.Answer(yes: false), ButtonStyle.Soft) { Name = "event-no", Grow = 1 },
                _yes = new Button(null, () => notices.Answer(yes: true)) { Name = "event-yes", Grow = 1 },
                _close = new Button(Tr("Event:Continue"), () => notices.Answer(yes: true))
                {
                    Name = "event-close",
                    Grow = 1,
                    Shortcut = Key.Escape,
                })
            { Padding = new Insets(Left: 16, Right: 16, Bottom: 8) })
        { Anchor = Anchor.Center, Width = 800, Padding = 24, Gap = 24 });
        notices.Changed.Listen(this, Fill);
    }

    // A yes that the money does not cover pales, as a panel's button does.
    protected override void Update() => _yes.Interactable = _notices.Current?.Question?.IsAffordable != false;

    /// <summary>
    /// Runs at every change of the board and sets the whole card from the current notice, so
    /// nothing of the previous one stays in view. No notice means there is nothing to wait for, and
    /// the window closes.
    /// </summary>
    void Fill()
    {
        if (_notices.Current is not { } notice)
        {
            Hide();
            return;
        }

        _picture.Subject = notice.Picture;
        (_title.Text, _title.Active, _text.Text) = (notice.Title ?? Phrase.Empty, notice.Title is not null, notice.Text);
        // Without a question the two buttons keep their old words, which does no harm as they are
        // hidden just below.
        if (notice.Question is { } question)
            (_yes.Text, _no.Text) = (question.Yes, question.No);
        _close.Active = notice.Question is null;
        _yes.Active = _no.Active = !_close.Active;
        AudioManager.Instance?.PlayEvent();
        // The window is still open when one notice follows straight on another. The card then pops
        // again, so that the player sees that its content is new.
        if (Active)
            _card.PopIn();
        else
            Show();
    }
}
