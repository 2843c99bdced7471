/*
 * Creates a fixed row of planes and lights the first ones by colour alone, so the difficulty can
 * be set again without rebuilding it.
 */
namespace Orvanta.Game.Ui.Menus;

/// <summary>A challenge's difficulty, as so many lit planes.</summary>
public sealed class DifficultyPanel : Row
{
    public const int Hardest = 5;

    public DifficultyPanel(int difficulty, float size = 30) : base(gap: 4)
    {
        AddRange(Enumerable.Range(0, Hardest).Select(_ => new Icon("airplane", size)));
        SetDifficulty(difficulty);
    }

    public void SetDifficulty(int difficulty)
    {
        // A difficulty of 3 lights indexes 0 to 2; zero lights none.
        foreach (var (index, plane) in this.OfType<Icon>().Index())
            plane.Color = index < difficulty ? Theme.Money : Theme.Rule;
    }
}
