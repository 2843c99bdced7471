/*
 * Builds its parts once, with condition and difficulty at 0, and Show then refills them, so one
 * card can present one challenge after another.
 */
using Orvanta.Game.Ui.Menus;

namespace Orvanta.Game.Editor.Controls;

/// <summary>A player's challenge as an upright card: its picture, name, description and difficulty.</summary>
sealed class ChallengeCard : Column
{
    readonly Label _name = new(Theme.Title);
    readonly Label _description = new(Theme.Caption) { Wraps = true, Anchor = Anchor.TopEdge };
    readonly DifficultyPanel _difficulty = new(0, size: 36);
    /// <summary>
    /// The picture reads this through a delegate, so Show only has to set it.
    /// </summary>
    int _condition;

    public ChallengeCard() : base(gap: 14)
    {
        (Fill, Radius, Padding) = (Theme.Paper, Theme.CardRadius, 24);
        // Shares the spare height with the description 1.25 to 1: of 450 units the picture gets
        // 250.
        Add(new GoalPicture(() => _condition) { Grow = 1.25f });
        Add(_name);
        Add(new ScrollView(_description) { Grow = 1 });
        Add(_difficulty);
    }

    public void Show(int condition, Func<int, string> nameIn, Func<int, string> descriptionIn, int difficulty)
    {
        (_condition, _name.Text, _description.Text) = (condition, Form.Excerpt(60, nameIn), Form.Excerpt(1000, descriptionIn));
        _difficulty.SetDifficulty(difficulty);
    }
}
