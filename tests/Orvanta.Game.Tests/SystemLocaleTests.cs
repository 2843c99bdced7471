/*
 * Plays the same short game under the invariant culture and under a system locale and demands
 * equal results. PlayAndSave gathers the texts on screen, the saved game as JSON and the analytics
 * events into one list, so a number, date or letter that followed the system's culture would show
 * up as a difference.
 */
using System.Globalization;
using Orvanta.Game.Saves.Format;

namespace Orvanta.Game.Tests;

public sealed class SystemLocaleTests
{
    /// <summary>Between them these have a dotless i, a decimal comma, a minus sign of their own and another calendar.</summary>
    [Theory]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    [InlineData("th-TH")]
    public void TheSystemsLocaleChangesNeitherTheGameNorItsFiles(string locale) =>
        Assert.Equal(PlayAndSave(CultureInfo.InvariantCulture), PlayAndSave(CultureInfo.GetCultureInfo(locale)));

    static List<string> PlayAndSave(CultureInfo system)
    {
        (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (system, system);
        // The culture is set before the program starts, so that start-up runs under it as well.
        using var game = TestProgram.AtMenu();
        game.PlayMode(Tr("Menu:AllCountries"));
        game.Play(seconds: 2);
        var cities = game.Simulation.Registry.OpenedCitiesList;
        game.DragRoute(cities[0].Map.Name, cities[1].Map.Name);
        game.Click("buy-route");
        game.Play(seconds: 20);
        game.ClickCity(cities[0].Map.Name);
        game.Play(seconds: 1);
        // Taken before the pause menu opens, while the texts of the game itself are showing.
        var screen = game.Texts();
        game.Click("pause");
        game.Click(Tr("Menu:Save"));
        game.Click("slot1");

        var analytics = game.AnalyticsEvents().Select(sent => $"{sent}");
        return [.. screen, RecordJson.Write(game.App.Stores.Slots.ReadGame(1)!), .. analytics];
    }
}
