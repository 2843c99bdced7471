/*
 * Checks where the numbers of a game come from: the mode, the challenge's record, the config file
 * or a save. Begin starts the shared simulation anew in a given mode, and the tests then read
 * Sim.Settings or the Settings it returns. Several tests begin more than one game in a row, so
 * that values left over from an earlier one would show.
 */
using System.Globalization;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Balance;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Tests.Model;

public sealed class BalanceTests : ModelTest
{
    [Fact]
    public void EachModeStartsFromItsOwnBalanceWhateverWasPlayedBefore()
    {
        var asset = GameSettings.Load(TestHost.Content);
        // These values differ from the ones expected later, so anything carried into the free mode
        // or the mode of all countries would be noticed.
        Begin(GameMode.Challenge(new SaveObjectUi { startCountry = "Japan", localFly = 99, startMoney = 77, openCountryVariant = 0 }, ""));
        Assert.Equal(("Japan", WinCondition.None, 0, 99), Start());
        Assert.Equal(77, Money);

        Begin(GameMode.Free());
        Assert.Equal((null, WinCondition.FreeMode, 2, asset.localFly), Start());
        Assert.Equal(0, Sim.GameData.GetCountryPrice());
        Assert.Same(asset.FreeMode.Rates.ProgressiveKmCoefficients, Sim.Settings.progressiveKmCoefficients);

        Begin(GameMode.AllCountries());
        Assert.Equal(("Germany", WinCondition.AllCountries, 1, asset.localFly), Start());
        Assert.Same(asset.Rates.ProgressiveKmCoefficients, Sim.Settings.progressiveKmCoefficients);

        (string?, int, int, int) Start() =>
            (Sim.GetStartCountry()?.name, Sim.Settings.winConditionNumber, Sim.Settings.countryOpenVariant, Sim.Settings.localFly);
    }

    [Fact]
    public void AListOfCountriesDecidesTheGoalAndScriptedCitiesGoByCode()
    {
        // One name of each kind: a number and an empty text stay as they are, a known city becomes
        // its code, and an unknown one becomes -1.
        string[] cities = ["12", "", "Munich", "Atlantis"];
        var record = new SaveObjectUi { winConditionNumber = 1, number = 90, winCountryStrings = ["France"] };
        record.editorEvents.AddRange(cities.Select(city => EditorEvent.At(5, EventSlot.OpenCity, city)));
        var settings = Begin(GameMode.Challenge(record, "")).Settings;
        // The record's number of 90 arrives as addTime, and the named country as the single
        // target.
        Assert.Equal((WinCondition.GoalCountries, 90, "France"),
            (settings.winConditionNumber, settings.addTime, settings.targetCountries.Single()));
        Assert.Equal(["12", "", "6969", "-1"], settings.customEvents.Select(scripted => scripted[EventSlot.OpenCity]));
    }

    [Fact]
    public void ARestartAndALoadBringPricesBackToTheirBase()
    {
        // The passenger price of 0 is deliberate input: it must come through as 0 and not be taken
        // for a missing value.
        var mode = GameMode.Challenge(new SaveObjectUi { costWayKm = 2, costPassengerKm = 0, localFly = 7, primaryPlanePrice = 33 }, "");
        var played = Begin(mode).Settings;
        // The price stands at 10 when the restart and the save are made, yet both have to give 2
        // again.
        played.costWayKm *= 5;
        // The second game begins in a mode without these prices, so what it holds after
        // LoadSettings can come only from the save.
        var (restarted, loaded) = (played.ForRestart(mode), Begin(new GameMode { challenge_id = 3 }).Settings);
        loaded.LoadSettings(played.ToSaved(), Sim.Mode);
        Assert.All([restarted, loaded], settings =>
            Assert.Equal((2f, 0f, 7, 33f), (settings.costWayKm, settings.costPassengerKm, settings.localFly, settings.primaryPlanePrice)));
    }

    /// <summary>
    /// Of two entries with one name the first wins. An empty item or an unreadable number is passed
    /// over, and the entries after it still count. A document type, broken XML or a missing file
    /// leaves both prices at 0.3 and 100.
    /// </summary>
    [Theory]
    [InlineData("<Items><item><name>costWayKm</name><value>1.5</value></item><item><name>costWayKm</name><value>9</value></item></Items>", 1.5f, 100)]
    [InlineData("<Items><item/><item><name>costWayKm</name><value>1,5</value></item><item><name>primaryPlanePrice</name><value>7</value></item></Items>", 0.3f, 7)]
    [InlineData("<!DOCTYPE Items [<!ENTITY x '4'>]><Items><item><name>costWayKm</name><value>&x;</value></item></Items>", 0.3f, 100)]
    [InlineData("<Items><item>", 0.3f, 100)]
    [InlineData(null, 0.3f, 100)]
    public void TheConfigFileOverridesWhatItCanAndLogsTheRest(string? xml, float wayPrice, float planePrice)
    {
        // German writes decimals with a comma. The file must be read the same way regardless:
        // "1.5" is a number and "1,5" is not.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        using var folder = new TemporaryFolder();
        if (xml != null) File.WriteAllText(Path.Combine(folder.Path, "config.xml"), xml);
        (Sim.Settings.baseCostWayKm, Sim.Settings.primaryPlanePrice) = (0.3f, 100);
        Sim.Settings.TakeConfig(new ConfigReader(new ContentFolder(folder.Path), Host.Runtime.Log));
        Assert.Equal((wayPrice, planePrice), (Sim.Settings.baseCostWayKm, Sim.Settings.primaryPlanePrice));
        // Each case has something to complain about, even the first, where the second entry is
        // ignored.
        Assert.NotEmpty(Host.Warnings);
    }

    [Fact]
    public void TheContentNamesOnlyCountriesOfTheMap()
    {
        var rules = MapRules.Load(TestHost.Content);
        // Joins the keys and the values of both neighbour tables, so a misspelt name is found on
        // either side.
        var tables = rules.NeighborsCountries.Concat(rules.SkippedNeighbours).SelectMany(row => row.Value.Append(row.Key));
        Assert.All(tables.Concat(rules.VolcanoCountries).Concat(Sim.Settings.Asset.GiantCounties),
            name => Assert.NotNull(Sim.Geography.FindCountry(name)));
    }
}
