using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Model.Balance;

/// <summary>The balance and the win condition of the running game. <see cref="BalanceSources"/> fills it.</summary>
public sealed record TempSettings
{
    internal TempSettings(GameSettings asset) => (Asset, airportLevelCapacity) = (asset, asset.airportLevelCapacity);

    public GameSettings Asset { get; }

    // The start

    public long startMoney { get; set; }

    /// <summary>Empty, or a name that no country bears, when the player picks the first country.</summary>
    public string startCountryByName { get; set; } = "";

    public bool unlockCountryWithoutCapital { get; set; }

    // Cities and passengers

    /// <summary>The smallest population, in thousands, of a city that may open.</summary>
    public int minPopulationK { get; set; }

    public int secondsTillNextCity { get; set; }

    /// <summary>The share by which a population grows in one round of growth.</summary>
    public float passangerGrowthCoefficient { get; set; }

    /// <summary>Game seconds between two rounds of growth.</summary>
    public float passangerGenerateMultiplier { get; set; }

    /// <summary>Game seconds between two rounds of new passengers.</summary>
    public float passangerGenerationTime { get; set; }

    /// <inheritdoc cref="GameSettings.localFly"/>
    public int localFly { get; set; }

    /// <summary>This game's own age thresholds; may be empty.</summary>
    public List<int> TimeList { get; set; } = [];

    /// <summary>The age thresholds in force.</summary>
    public IReadOnlyList<int> CityTimers => TimeList.Count > 0 ? TimeList : Asset.cityTime;

    /// <inheritdoc cref="GameSettings.airportLevelCapacity"/>
    public int[] airportLevelCapacity { get; }

    /// <summary>The unit of plane speed.</summary>
    public float baseSpeed { get; set; }

    // Prices. Each "MultiplCountry" is applied once for every country opened; the "base" prices are those before the first.

    public bool PlayingInMinus { get; set; }
    public float costWayKm { get; set; }
    public float baseCostWayKm { get; set; }
    public float costWayKmMultiplCountry { get; set; }
    public float costPassengerKm { get; set; }
    public float basecostPassengerKm { get; set; }
    public float costPassengerKmMultiplCountry { get; set; }
    public IReadOnlyList<ProgressiveKmCoefficient> progressiveKmCoefficients { get; set; } = [];
    public float primaryCountryPrice { get; set; }
    public float multiplierCountryPrice { get; set; }
    public float primaryAirportPrice { get; set; }
    public float multiplierAirportPrice { get; set; }
    public float primaryPlanePrice { get; set; }
    public float multiplierPlanePrice { get; set; }

    // Events

    public int firstTimeEvent { get; set; }

    /// <inheritdoc cref="GameSettings.eventInterval"/>
    public int eventInterval { get; set; }

    public int conflictInterval { get; set; }

    /// <summary>The scripted events to play.</summary>
    public List<EditorEvent> customEvents { get; set; } = [];

    /// <summary>The challenge's whole script, which a save keeps.</summary>
    public List<EditorEvent> customNonChangeEvents { get; set; } = [];

    // The goal

    /// <summary>Which countries the player may buy: 0 none, 1 the neighbours, 2 any.</summary>
    public int countryOpenVariant { get; set; }

    /// <inheritdoc cref="GameSettings.secondsForNextCountry"/>
    public int secondsForNextCountry { get; set; }

    /// <summary>One of <see cref="WinCondition"/>.</summary>
    public int winConditionNumber { get; set; }

    /// <summary>The win condition's amount: seconds, countries or money.</summary>
    public long number { get; set; }

    /// <summary>The win condition's time, as seconds in decimal digits.</summary>
    public string goal { get; set; } = "";

    public List<string> targetCountries { get; set; } = [];

    /// <summary>The seconds given for each of the <see cref="targetCountries"/>.</summary>
    public int addTime { get; set; }

    // The challenge

    public string fileName { get; set; } = "";
    public string randomCode { get; set; } = "";
    public int difficulty { get; set; }

    /// <summary>Despite its name, the challenge's name in each language.</summary>
    public List<string> openCountryNames { get; set; } = [];

    public List<string> descriptTransl { get; set; } = [];
}
