namespace Orvanta.Game.Model.Balance;

/// <summary>The fare factor of each opening up to and including the <paramref name="openCountries"/>th country.</summary>
public sealed record ProgressiveKmCoefficient(int openCountries, float coefficient);

/// <summary>The pace and prices that a mode starts with. <see cref="TempSettings"/> says what each means.</summary>
public sealed record Rates
{
    public required float StartMoneyCount { get; init; }
    public required int minPopulationK { get; init; }
    public required float baseSpeed { get; init; }
    public required int secondsTillNextCity { get; init; }
    public required float passangerGrowthCoefficient { get; init; }
    public required float passangerGenerationTime { get; init; }
    public required float passangerGenerateMultiplier { get; init; }
    public required float costWayKm { get; init; }
    public required float costWayKmMultiplCountry { get; init; }
    public required float costPassengerKm { get; init; }
    public required float costPassengerKmMultiplCountry { get; init; }
    public required IReadOnlyList<ProgressiveKmCoefficient> ProgressiveKmCoefficients { get; init; }
    public required float primaryCountryPrice { get; init; }
    public required float multiplierCountryPrice { get; init; }
    public required float primaryAirportPrice { get; init; }
    public required float multiplierAirportPrice { get; init; }
    public required float primaryPlanePrice { get; init; }
    public required float multiplierPlanePrice { get; init; }
}
