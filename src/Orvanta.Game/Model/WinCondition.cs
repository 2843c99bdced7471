namespace Orvanta.Game.Model;

/// <summary>The numbers by which the balance, challenge files and saves name a win condition.</summary>
public static class WinCondition
{
    public const int AllCountries = -1;
    public const int None = 0;
    public const int Survive = 1;
    public const int GoalCountries = 2;
    public const int CountryCount = 3;
    public const int Money = 4;
    public const int FreeMode = 5;
}
