using System.Text.Json.Serialization;

namespace Orvanta.Game.Model.Balance;

[JsonConverter(typeof(JsonStringEnumConverter<GetStartCountryBy>))]
public enum GetStartCountryBy
{
    name,
    id,
}

/// <summary>content/balance.json. No game writes to it: each takes its own <see cref="TempSettings"/> from it.</summary>
public sealed record GameSettings
{
    /// <summary>Whether content/config.xml overrides prices, for trying a balance out.</summary>
    public required bool ReadXMLConfig { get; init; }

    /// <summary>The challenge list offers to edit the built-in challenges.</summary>
    public required bool DevelopersMode { get; init; }

    /// <summary>Purchases are allowed beyond the money.</summary>
    public required bool PlayingInMinus { get; init; }

    public required GetStartCountryBy howToGetStartCounry { get; init; }
    public required string startCountryByName { get; init; }
    public required int startCountryByID { get; init; }

    /// <summary>Countries that are not set as a goal early in a game.</summary>
    public required IReadOnlyList<string> GiantCounties { get; init; }

    public required int maxPlaneLevel { get; init; }

    /// <summary>The seconds that each goal country adds to the deadline.</summary>
    public required int secondsForNextCountry { get; init; }

    public required int firstTimeEvent { get; init; }

    /// <summary>Seconds between random events; 0 for none.</summary>
    public required int eventInterval { get; init; }

    public required int conflictInterval { get; init; }

    /// <summary>The chance in percent that a city's passengers of one round stay in its country.</summary>
    public required int localFly { get; init; }

    /// <summary>The ages in seconds at which a city starts to produce more passengers.</summary>
    public required IReadOnlyList<int> cityTime { get; init; }

    /// <summary>How many passengers can wait at an airport of each level.</summary>
    public required int[] airportLevelCapacity { get; init; }

    /// <summary>The rates of the all-countries game and the tutorial.</summary>
    public required Rates Rates { get; init; }

    public required FreeModeSettings FreeMode { get; init; }

    public static GameSettings Load(ContentFolder content) =>
        content.Shared(static folder => folder.ReadJson("balance.json", BalanceJson.Default.GameSettings));
}
