/*
 * Maps a win condition's number to its translated name, its hint and its icon through three
 * independent switches that share no state, so a new condition needs an arm in each.
 */
using Orvanta.Game.Model;

namespace Orvanta.Game.Editor.Drafts;

/// <summary>How the editors and the list of the player's challenges present the win conditions.</summary>
public static class GoalCaptions
{
    /// <summary>
    /// Any number without an arm, none included, gets the name of the endless game.
    /// </summary>
    public static Phrase Name(int condition) => condition switch
    {
        WinCondition.Survive => Tr("Set:WinConditions2"),
        WinCondition.GoalCountries => Tr("Set:WinConditions4"),
        WinCondition.CountryCount => Tr("Set:WinConditions3"),
        WinCondition.Money => Tr("Set:WinConditions5"),
        _ => Tr("Set:WinConditions1"),
    };

    public static Phrase Hint(int condition) => condition switch
    {
        WinCondition.Survive => Tr("Editor:HintSurvive"),
        WinCondition.GoalCountries => Tr("Editor:HintGoalCountries"),
        WinCondition.CountryCount => Tr("Editor:HintCountryCount"),
        WinCondition.Money => Tr("Editor:HintMoney"),
        _ => Tr("Editor:HintEndless"),
    };

    /// <summary>
    /// Unlike the name and the hint, none has its own arm here, so an unknown number shows the
    /// airplane and not the infinity sign.
    /// </summary>
    public static string Icon(int condition) => condition switch
    {
        WinCondition.None => "infinity",
        WinCondition.Survive => "timer-outline",
        WinCondition.GoalCountries => "flag-checkered",
        WinCondition.CountryCount => "earth",
        WinCondition.Money => "cash-multiple",
        _ => "airplane",
    };
}
