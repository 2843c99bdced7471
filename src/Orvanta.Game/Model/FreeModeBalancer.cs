using Orvanta.Game.Model.Balance;

namespace Orvanta.Game.Model;

/// <summary>Steers the free mode's fares so that the income stays in a band that grows with the number of open countries.</summary>
public sealed class FreeModeBalancer(FreeModeSettings settings, PlaneWayData registry) : Component
{
    const float LowestCoefficient = 0.001f;
    const float HighestCoefficient = 5;

    float _simulationMoney;

    public FreeModeSettings Settings => settings;

    /// <summary>The factor on the free mode's fares.</summary>
    public float BalancerCoefficient { get; set; } = settings.StartCoefficient;

    /// <summary>A further factor for a running event. It moves the band with the fares, so the balancer does not undo it.</summary>
    public float EventCoefficient { get; set; } = 1;

    /// <summary>The same for a rewarded video's boost.</summary>
    public float AdsCoefficient { get; set; } = 1;

    /// <summary>The middle of the band: what a measuring window should earn.</summary>
    public int AverageIncome => (GetCurrentMaxRange() + GetCurrentMinRange()) / 2;

    public int GetCurrentMinRange() => BandEdge(1 - settings.IncomeDispersion / 100f);

    public int GetCurrentMaxRange() => BandEdge(1 + settings.IncomeDispersion / 100f);

    /// <summary>Adds one fare to the measuring window.</summary>
    public void CalculateAverageIncome(float income) => _simulationMoney = Round3(_simulationMoney + income);

    protected override void OnStart() => Run(Measure());

    static float Round3(float value) => (float)Math.Round(value, 3);

    IEnumerable<Wait> Measure()
    {
        while (true)
        {
            yield return Wait.Seconds(settings.TotalMeasureTime);
            if (_simulationMoney != 0) PerformTickCalculations(_simulationMoney);
            _simulationMoney = 0;
        }
    }

    void PerformTickCalculations(float income)
    {
        var corrected = Round3(BalancerCoefficient * AverageIncome / income);
        if (income < GetCurrentMinRange()) BalancerCoefficient = Math.Min(corrected, HighestCoefficient);
        else if (income > GetCurrentMaxRange()) BalancerCoefficient = Math.Max(corrected, LowestCoefficient);
    }

    int BandEdge(float spread)
    {
        var countries = registry.UnlockedCountries.Count;
        var key = settings.BalanceCurve.FirstOrDefault(key => key.Countries >= countries) ?? settings.BalanceCurve[^1];
        return (int)MathF.Round(key.Income * spread * 0.5f * EventCoefficient * AdsCoefficient);
    }
}
