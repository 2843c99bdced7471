using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Events;

/// <summary>content/events.json: the numbers of every event, by the name of its class.</summary>
public sealed record EventRules
{
    /// <summary>How long an event lasts that a script or the tutorial starts by its key.</summary>
    public required int CustomEventDuration { get; init; }

    public required IReadOnlyDictionary<string, EventValues> Events { get; init; }

    public static EventRules Load(ContentFolder content) =>
        content.Shared(static folder => folder.ReadJson("events.json", EventRulesJson.Default.EventRules));
}

/// <summary>One event's numbers; each kind reads the few that concern it. A coefficient is money that grows with the countries.</summary>
public sealed record EventValues
{
    /// <summary>The key of the event's text, and the code that scripts start it by.</summary>
    public required string Description { get; init; }

    /// <summary>0 for an event that is over at once. Any other lasts as long as the scheduler asks, and this long if it does not.</summary>
    public int Duration { get; init; }

    /// <summary>The second at which a bet is decided.</summary>
    public int ResultTime { get; init; }

    public float CoefficientPrice { get; init; }
    public float CoefficientBonus { get; init; }

    /// <summary>A prize, in entry fees.</summary>
    public float PrizeMultiplier { get; init; }

    public float PercentOfSuccess { get; init; }

    /// <summary>A lawyer's fee, in percent of the claim.</summary>
    public float PercentOfRequirement { get; init; }

    /// <summary>The points that a lawyer adds to <see cref="PercentOfSuccess"/>.</summary>
    public float BoostFactorOfSuccess { get; init; }

    /// <summary>The factor on the price of tickets, routes or planes.</summary>
    public float PriceMultiplier { get; init; }

    /// <summary>The factor on the whole world's passengers.</summary>
    public float PassangerCoefficient { get; init; }

    /// <summary>The extra interest in a city or a country, in percent.</summary>
    public float AdditionaInterest { get; init; }

    /// <summary>What the full price of a repair is divided by.</summary>
    public float PlanePriceCoefficient { get; init; }

    /// <summary>After this many events have ended, those that were used may come again.</summary>
    public int RepeatEveryCountEvent { get; init; }
}

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(EventRules))]
sealed partial class EventRulesJson : JsonSerializerContext;
