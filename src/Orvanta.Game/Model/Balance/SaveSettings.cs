using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Model.Balance;

/// <summary>The running balance of a saved game.</summary>
public sealed record SaveSettings
{
    public long startMoney { get; set; }
    public int minPopulationK { get; set; }
    public string startCountry { get; set; } = "";
    public int eventInterval { get; set; }
    public int conflictInterval { get; set; }
    public int firstTimeEvent { get; set; }
    public int localFly { get; set; }
    public float baseSpeed { get; set; }
    public int secondsTillNextCity { get; set; }
    public int countryOpenVariant { get; set; }
    public int secondsTillNextCountry { get; set; }
    public float passangerGrowthCoefficient { get; set; }
    public float passangerGenerationTime { get; set; }
    public float costWayKm { get; set; }
    public float basecostWayKm { get; set; }
    public float costWayKmMultiplCountry { get; set; }
    public float costPassengerKm { get; set; }
    public float basecostPassengerKm { get; set; }
    public float costPassengerKmMultiplCountry { get; set; }
    public float primaryCountryPrice { get; set; }
    public float multiplierCountryPrice { get; set; }
    public float primaryAirportPrice { get; set; }
    public float multiplierAirportPrice { get; set; }
    public float primaryPlanePrice { get; set; }
    public float multiplierPlanePrice { get; set; }
    public List<int> timeList { get; set; } = [];

    /// <summary>Despite its name, the challenge's name in each language.</summary>
    public List<string> openCountryNames { get; set; } = [];

    public List<string> descriptTransl { get; set; } = [];
    public List<EditorEvent> customNonChangeEvents { get; set; } = [];
    public int difficulty { get; set; }
    public string fileName { get; set; } = "";
}
