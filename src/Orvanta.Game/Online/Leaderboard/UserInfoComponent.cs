/*
 * Builds a finished row of rank, name and score in its constructor. The rank cell has a fixed
 * width, so names start at the same point in each row, and the name cell grows to push the score
 * to the far end.
 */
using System.Globalization;

namespace Orvanta.Game.Online.Leaderboard;

/// <summary>One line of a leaderboard. The first three places wear a medal, and the player's own line stands out.</summary>
public sealed class UserInfoComponent : Row
{
    static readonly SKColor[] Medals = [Theme.Money, new(0xFFA9B4C2), new(0xFFCD8B55)];

    public UserInfoComponent(int place, string username, long score, bool isOwn)
    {
        (Height, Padding, Radius, Gap) = (64, (20, 0), Theme.ButtonRadius, 20);
        Fill = isOwn ? Theme.AccentSoft : SKColors.Empty;
        var number = place.ToString(CultureInfo.InvariantCulture);
        var style = Theme.Action with { Color = isOwn ? Theme.Accent : Theme.Ink };
        // Place 3 takes Medals[2] and place 4 falls through to a plain number. Places must start
        // at 1, since 0 would index before the array.
        Widget rank = place <= Medals.Length
            ? new Badge(46) { Text = number, Fill = Medals[place - 1] }
            : new Label(number, style with { Color = isOwn ? Theme.Accent : Theme.Muted }) { Align = Align.Center };
        AddRange(
        [
            new Widget(rank) { Width = 64 },
            new Label(username, isOwn ? style : style with { Weight = FontWeight.Bold }) { Grow = 1 },
            new Label(score.ToString("0,0", CultureInfo.InvariantCulture), style),
        ]);
    }
}
