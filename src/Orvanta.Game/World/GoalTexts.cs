/*
 * Words the state of `Goals` for the HUD's two lines, which `Goals` wraps in live phrases, and for
 * the message when a deadline is missed.
 */
using Orvanta.Game.Model;

namespace Orvanta.Game.World;

/// <summary>The goals in words.</summary>
static class GoalTexts
{
    /// <summary>
    /// The first match wins: a goal country outranks the win condition, and a list without one
    /// gives an empty line before the condition's own wording is tried.
    /// </summary>
    public static Phrase GoalLine(Goals goals) => goals switch
    {
        { CountryGoal: { } country } => Tr("Set:Goal", country.DisplayName),
        { HasList: true } => Empty,
        { AwaitsFirstCountry: true } => Tr("FreeMode:PickCountry"),
        { WinCondition: WinCondition.Survive } => Tr("Set:Survive") + Punctuation.ColonAtEnd,
        { WinCondition: WinCondition.CountryCount } => Tr("PopP:CountriesLeft") + Punctuation.AfterColon + Formatted(goals.CountriesLeft, "D"),
        { WinCondition: WinCondition.Money } => Tr("PopP:MoneyLeft") + Punctuation.AfterColon + GameData.GetStringNumber(goals.MoneyLeft),
        _ => Empty,
    };

    /// <summary>
    /// The label is dropped where the goal line leads into the digits, as "Survive" does with its
    /// closing colon; 125 seconds read 2:05.
    /// </summary>
    public static Phrase ClockLine(Goals goals) => goals switch
    {
        { ShowsClock: false } => Empty,
        { HasList: false, WinCondition: WinCondition.Survive or WinCondition.CountryCount or WinCondition.Money } =>
            GameClock.Digits(goals.Clock.SecondsLeft),
        _ => Tr("Set:Time") + Punctuation.Colon + GameClock.Digits(goals.Clock.SecondsLeft),
    };

    /// <summary>
    /// A running list takes the last text, whatever the win condition.
    /// </summary>
    public static Phrase TimeUp(Goals goals) => goals switch
    {
        { HasList: false, WinCondition: WinCondition.AllCountries } => Tr("Set:GameOverCoun"),
        { HasList: false, WinCondition: WinCondition.Money } => Tr("Set:GameOverWC4"),
        _ => Tr("Set:GameOverWCcountries"),
    };
}
