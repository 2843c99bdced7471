using Orvanta.Game.Saves;

namespace Orvanta.Game.Online.Analytics;

/// <summary>Knows the parameters that every event of the game scene carries.</summary>
public interface ILevelParameters
{
    IEnumerable<(string Key, object Value)> Read();
}

/// <summary>The one sender of analytics events. It adds the parameters that all events share.</summary>
public sealed class AnalyticsController(IAnalyticsService analyticsSdk, SettingsStore settings) : SceneSingleton<AnalyticsController>
{
    /// <summary>The settings flag of a player who has held more than the free ballots. Only its presence counts.</summary>
    const string PayerKey = "payer";

    const int FreeBallots = 3;

    /// <summary>Set while a game runs.</summary>
    public ILevelParameters? Level { get; set; }

    /// <param name="eventParameters">Gains the common parameters; a value that the sender set is never replaced.</param>
    /// <param name="forceSendEventsBuffer">For events that must not be lost.</param>
    public void CustomEvent(string eventName, Dictionary<string, object> eventParameters, bool forceSendEventsBuffer = false)
    {
        eventParameters[PayerKey] = settings.HasKey(PayerKey);
        foreach (var (key, value) in Level?.Read() ?? [])
            eventParameters.TryAdd(key, value);

        analyticsSdk.Report(eventName, eventParameters);
        if (forceSendEventsBuffer)
            analyticsSdk.SendBuffered();
    }

    public void NoteBallots(int balance)
    {
        if (balance > FreeBallots && !settings.HasKey(PayerKey))
            settings.SetBool(PayerKey, true);
    }

    protected override void OnDestroy() => analyticsSdk.SendBuffered();
}
