/*
 * Draws an emblem amid small decorations, its icon and colour both chosen by the win condition.
 * The condition comes from a function asked during each draw, so the next draw shows a changed one
 * without a call to this widget. Places are shares of the bounds, worked out by At, while sizes
 * are shares of a single unit.
 */
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Model;

namespace Orvanta.Game.Editor.Controls;

/// <summary>The picture of a player's challenge: the emblem of its win condition in a sky of that condition's colour.</summary>
sealed class GoalPicture(Func<int> condition) : Widget
{
    static readonly SKColor _violet = new(0xFF7B5CE0);

    protected override void Draw(SKCanvas canvas)
    {
        var color = condition() switch
        {
            WinCondition.Survive => Theme.Danger,
            WinCondition.GoalCountries => Theme.Accent,
            WinCondition.CountryCount => Theme.Good,
            WinCondition.Money => Theme.Caution,
            _ => _violet,
        };
        // Sizes follow the tighter side, so a wide or tall picture does not stretch its icons: 300
        // by 200 gives a unit of 180 and an emblem of 82.8.
        var unit = Math.Min(Bounds.Height, Bounds.Width * 0.6f);
        canvas.FillRounded(Bounds, Theme.ButtonRadius, color.Towards(Theme.Paper, 0.84f));
        canvas.DrawIcon("cloud", At(0.14f, 0.26f), unit * 0.28f, Theme.Paper);
        canvas.DrawIcon("cloud", At(0.85f, 0.74f), unit * 0.34f, Theme.Paper);
        canvas.DrawIcon("airplane", At(0.83f, 0.24f), unit * 0.2f, color, degrees: 15);
        canvas.DrawIcon("star-four-points", At(0.17f, 0.74f), unit * 0.13f, color);
        canvas.FillCircle(Bounds.Center(), unit * 0.37f, Theme.Paper.Faded(0.7f));
        canvas.DrawIcon(GoalCaptions.Icon(condition()), Bounds.Center(), unit * 0.46f, color);
    }

    Vector2 At(float x, float y) => Bounds.TopLeft() + Bounds.Extent() * new Vector2(x, y);
}
