/*
 * Tests the analytics events that real play produces: starts, saves, loads, ends, purchases, sales
 * and wins. Each test drives a game through its model or its controls, then reads the sent events
 * back with AnalyticsEvents. Parameters are mostly compared as raw JSON, so the order of keys and
 * the difference between numbers and quoted text count as well.
 */
using Orvanta.Game.Model;

namespace Orvanta.Game.Tests.Online;

public sealed class GameAnalyticsTests
{
    /// <summary>
    /// The level name joins id and name. Challenge 7 is reported as normal and 150 as quick, while
    /// 350 has an empty type.
    /// </summary>
    [Theory]
    [InlineData(GameMode.TutorialId, "0_tutorial", "", "tutorial", 1)]
    [InlineData(GameMode.FreeModeId, "22222_freeMode", "", "sandbox", 1)]
    [InlineData(GameMode.AllCountriesId, "11111_allCountries", "", "allCountries", 1)]
    [InlineData(7, "7_Name", "normal", "challenges", 2)]
    [InlineData(150, "150_Name", "quick", "challenges", 2)]
    [InlineData(350, "350_Name", "", "challenges", 2)]
    public void AStartNamesItsModeAndCountsTheGame(int id, string levelName, string levelType, string gameMode, int modeCount)
    {
        using var game = new TestGame(id switch
        {
            GameMode.TutorialId => GameMode.Tutorial(),
            GameMode.FreeModeId => GameMode.Free(),
            GameMode.AllCountriesId => GameMode.AllCountries(),
            _ => GameMode.Challenge(TestGame.QuietChallenge() with { challenge_id = id }, "Name"),
        });

        // Only the start of the JSON is compared, up to the key "cities". Removing the line
        // endings joins the literal into one line, and the doubled braces mark the inserted values
        // so that single ones stay JSON.
        Assert.StartsWith($$"""
            {"start_type":"new_game","payer":false,"level_name":"{{levelName}}","level_count":2,
            "level_type":"{{levelType}}","game_mode":"{{gameMode}}","game_mode_count":{{modeCount}},"cities":
            """.ReplaceLineEndings(""), game.AnalyticsEvents().Single(sent => sent.Name == "level_start").Parameters.GetRawText());
    }

    [Fact]
    public void SavesLoadsRestartsAndEndsAreReportedAndOnlyNewGamesCounted()
    {
        using var game = TestGame.AllCountries();
        game.Game.Saves.SaveGame(1);
        game.Game.Load(game.Game.Saves.Capture());
        // Playing on until slot 4 is filled shows that this save, unlike the one asked for above,
        // sends no "save_game" event.
        game.PlayUntil(() => game.App.Stores.Slots.IsOccupied(4));
        game.Game.Restart();
        game.Step();
        game.World.End.GameOver(game.City("Berlin"));

        // The columns are event, start type, result as raw JSON, games counted and games counted
        // in this mode. Loading keeps the counts at 2 and 1. The restart first reports that the
        // loaded game was left, then raises them to 3 and 2.
        Assert.Equal(
        [
            "level_start new_game absent 2 1", "save_game new_game absent 2 1", "level_start saved absent 2 1",
            "level_finish saved \"leave\" 2 1", "level_start new_game absent 3 2", "level_finish new_game \"lose\" 3 2",
        ], game.AnalyticsEvents().Where(sent => sent["start_type"] != "absent")
            .Select(sent => $"{sent.Name} {sent.Text("start_type")} {sent["result"]} {sent["level_count"]} {sent["game_mode_count"]}"));
    }

    [Fact]
    public void ALaunchAndWhatThePanelsBuyAndSellAreReported()
    {
        using var game = TestProgram.AtMenu();
        game.PlayMode(Tr("Menu:AllCountries"));
        game.World.Cities.ShowCity(game.City("Hamburg"));
        game.Play(2);

        game.DragRoute("Berlin", "Hamburg");
        game.Click("buy-route");
        game.ClickCity("Berlin");
        game.Click("upgrade-airport");
        game.Map.DisablePopUp();
        game.ClickRoute("Berlin", "Hamburg");
        game.Click("sell-route");

        var events = game.AnalyticsEvents();
        Assert.Equal("""{"step_name":"01_gameLaunched","first_start":true,"payer":false}""", events[0].Parameters.GetRawText());
        // The patterns begin inside the first key because AssertSent puts the opening brace and
        // quote in front. The city is matched loosely, as the test does not fix which one opens
        // first.
        AssertSent("city_opened", """city_name":"\w+","country_name":"Germany","reason":"free","value":0,""");
        AssertSent("create_route", """cities_names":"Berlin/Hamburg","reason":"money","value":"\d+",""");
        AssertSent("upgrade",
            """cities_names":"Berlin","reason":"money","value":"100","routes_number":1,"upgrade_name":"airport","level":1,""");
        // The value of a sale is a bare number, while that of a purchase is quoted.
        AssertSent("sell_route", """cities_names":"Berlin/Hamburg","value":\d+,""");

        // Looks at the first event of that name only, and at the start of its parameters, so later
        // keys may change freely.
        void AssertSent(string name, string start) =>
            Assert.Matches("^{\"" + start, events.First(sent => sent.Name == name).Parameters.GetRawText());
    }

    [Fact]
    public void AWinCarriesTheScoreAndAnOpeningItsPrice()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge());
        game.World.Countries.Buy(game.Country("France"));
        game.Connect("Berlin", "Paris");
        // Set after the purchase, so that the price of France does not touch the final amount.
        game.Money = 5e9;
        game.Play(2.1);
        game.World.End.WinGame();

        var events = game.AnalyticsEvents();
        Assert.StartsWith("""{"country_name":"France","reason":"money","value":300,""",
            events.Single(sent => sent.Name == "country_opened").Parameters.GetRawText());
        // The 2.1 seconds are reported as 2. Money keeps all of its 5,000,000,000, while the soft
        // currency stops at int.MaxValue. The score has ten digits: 5e9 * 1.5 = 7.5e9.
        // Infrastructure stays 0, since Connect counts as no purchase.
        Assert.Matches("""
            ^{"start_type":"new_game","result":"win","time":2,"cities":2,"passengers":0,"money":5000000000,
            "infrastructure":0,"remaining_time":0,"multiplier":1.5,"score":\d{10},.*
            "current_soft_currency":2147483647,"countries":2,"connected_cities":2}$
            """.ReplaceLineEndings(""), events[^1].Parameters.GetRawText());
    }
}
