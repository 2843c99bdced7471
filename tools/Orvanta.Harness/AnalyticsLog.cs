using System.Text.Json;
using Orvanta.Game.Online.Analytics;

namespace Orvanta.Harness;

/// <summary>One line of the analytics file.</summary>
public sealed record AnalyticsEvent(string Name, JsonElement Parameters)
{
    /// <summary>A parameter as the file spells it, so a text has its quotes.</summary>
    public string this[string key] => Parameters.TryGetProperty(key, out var value) ? value.GetRawText() : "absent";

    public string Text(string key) => Parameters.GetProperty(key).ToString();
}

public static class AnalyticsLog
{
    /// <summary>Every event sent so far, the buffered ones included.</summary>
    public static List<AnalyticsEvent> AnalyticsEvents(this TestHost host)
    {
        const string marker = "flush";
        host.Runtime.MakeCurrent();
        AnalyticsController.Instance?.CustomEvent(marker, [], forceSendEventsBuffer: true);
        return [.. File.ReadLines(host.Runtime.Data.PathOf(AnalyticsFile.Name))
            .Select(line => JsonElement.Parse(line))
            .Select(line => new AnalyticsEvent(line.GetProperty("event").ToString(), line.GetProperty("parameters")))
            .Where(sent => sent.Name != marker)];
    }
}
