/*
 * Tests that analytics events are buffered, and written as lines of JSON once one is sent with
 * force. Each event gets shared values from the settings and the current level added to its own.
 */
using Orvanta.Game.Online.Analytics;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Tests.Online;

public sealed class AnalyticsSenderTests
{
    [Fact]
    public void EventsWaitInTheBufferUntilOneIsForcedAndKeepTheirTypesAndOwnValues()
    {
        using var host = new TestHost();
        var data = host.Runtime.Data;
        var settings = new Stores(host.Runtime, AppSettings.Load(TestHost.Content)).Settings;
        var analytics = host.Add(new AnalyticsController(new AnalyticsFile(data), settings));

        analytics.CustomEvent("first", new() { ["route"] = AnalyticsNames.Route("São Paulo", "St. John's") });
        Assert.False(data.Has(AnalyticsFile.Name));

        // The first event still says false when written, so its values were fixed on sending. Once
        // the key is stored, even as false, later events say true.
        settings.SetBool("payer", false);
        analytics.Level = new Level();
        analytics.CustomEvent("second", new() { ["cities"] = 5_000_000_000, ["multiplier"] = 1f }, forceSendEventsBuffer: true);

        Assert.Equal(
        [
            """{"event":"first","parameters":{"route":"So_Paulo/St_Johns","payer":false}}""",
            """{"event":"second","parameters":{"cities":5000000000,"multiplier":1.0,"payer":true,"countries":2}}""",
        ], File.ReadAllLines(data.PathOf(AnalyticsFile.Name)));
    }

    sealed class Level : ILevelParameters
    {
        /// <summary>
        /// The event brings its own "cities", which must win over this 7, while "countries" is
        /// added.
        /// </summary>
        public IEnumerable<(string Key, object Value)> Read() => [("cities", 7), ("countries", 2)];
    }
}
