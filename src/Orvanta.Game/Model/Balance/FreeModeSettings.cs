namespace Orvanta.Game.Model.Balance;

/// <summary>Twice what a measuring window should earn with up to <paramref name="Countries"/> countries open.</summary>
public sealed record IncomeKey(int Countries, float Income);

/// <summary>The free mode's part of the balance: its preset, its income balancer and its overload penalty.</summary>
public sealed record FreeModeSettings
{
    public required Rates Rates { get; init; }

    /// <summary>The first country is free; this is the price of the second.</summary>
    public required float InitialCountryPrice { get; init; }

    /// <summary>The least and the most that a video's bonus money is, as a multiple of a window's income.</summary>
    public required float MinMultiplier { get; init; }

    /// <inheritdoc cref="MinMultiplier"/>
    public required float MaxMultiplier { get; init; }

    /// <summary>The game seconds of one measuring window.</summary>
    public required float TotalMeasureTime { get; init; }

    /// <summary>The balancer's factor on fares until it has measured a window.</summary>
    public required float StartCoefficient { get; init; }

    /// <summary>Half the width of the income band, in percent.</summary>
    public required int IncomeDispersion { get; init; }

    /// <summary>By ascending number of countries. Past the last key, that key holds.</summary>
    public required IReadOnlyList<IncomeKey> BalanceCurve { get; init; }

    /// <summary>The share of each fare that the overload penalty takes.</summary>
    public required float PenaltyShare { get; init; }

    /// <summary>The share of its capacity above which a city brings the penalty on.</summary>
    public required float OverloadPercent { get; init; }

    /// <summary>The game seconds that the penalty outlasts the overload.</summary>
    public required int PenaltyRemoveDelay { get; init; }
}
