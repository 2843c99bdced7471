/*
 * Lays out a challenge's card once, in the constructor, from the state that ChallengeLibrary.Read
 * put in the record. Nothing here follows later changes, so a new win needs a new card. A locked
 * challenge gets a grey picture and a lock in place of the play button, which leaves onPlay
 * without a control to call it.
 */
using Orvanta.Game.Ui.Menus;

namespace Orvanta.Game.Scenarios.Challenges;

/// <summary>One built-in challenge in its list.</summary>
public sealed class ChallengeSlotPlayScript : Postcard
{
    public ChallengeSlotPlayScript(ListedChallenge challenge, Action onPlay, Action? onLeaderboard)
    {
        Challenge = challenge;
        // Despite its name, lockChallenge is true for an open challenge. With two passed,
        // positions 0 to 2 have it true and position 3 is locked.
        var isOpen = challenge.Record.lockChallenge;
        (Fill, Radius, Padding) = (Theme.Paper, Theme.CardRadius, 24);

        var picture = new ChallengePicture(challenge.Picture, isGrey: !isOpen) { Height = 330 };
        if (challenge.Record.IsPassed)
            picture.Add(PassedMark());
        var description = new Label(challenge.Description, Theme.Caption with { Size = 26 }) { Wraps = true, Anchor = Anchor.TopEdge };
        AddRange(
        [
            picture,
            new Label(challenge.Name, Theme.Title with { Color = isOpen ? Theme.Ink : Theme.Muted }),
            new Row
            {
                new Box { Grow = 1, Height = 6, Radius = Pill, Fill = isOpen ? picture.Color : Theme.Rule },
                new DifficultyPanel(challenge.Record.ChallengeDifficult),
            },
            new ScrollView(description) { Grow = 1 },
            new Row
            {
                isOpen ? new Button(Tr("Challenges:Play"), onPlay) { Name = $"play{challenge.Record.challenge_id}", Grow = 1 } : LockMark(),
                new IconButton("podium", onLeaderboard) { Active = onLeaderboard is not null },
            },
        ]);
    }

    public ListedChallenge Challenge { get; }

    /// <summary>
    /// Sits on the picture, as its child, so its corner anchor is relative to the picture and not
    /// to the card.
    /// </summary>
    static Row PassedMark() =>
        new(gap: 8, new Icon("check-bold", 26, Theme.Paper), new Label(Tr("Challenges:Passed"), Theme.Strong with { Color = Theme.Paper }))
        {
            Anchor = Anchor.TopRight,
            Margin = 16,
            Padding = (16, 6),
            Radius = Pill,
            Fill = Theme.Good,
        };

    static Row LockMark() => new(gap: 10, new Icon("lock", 30, Theme.Muted), new Label(Tr("Challenges:Locked"), Theme.Caption))
    {
        Grow = 1,
        Height = Theme.ButtonHeight,
        Padding = (16, 0),
        Radius = Theme.ButtonRadius,
        Fill = Theme.SoftFill,
        Justify = Align.Center,
    };
}
