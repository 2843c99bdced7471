using Orvanta.Game.Model.Balance;

namespace Orvanta.Game.Model;

/// <summary>The free mode cannot be lost. Instead its fares are cut while an airport is nearly full, and for a while after.</summary>
public sealed class OverloadPenalty(GameMode mode, FreeModeSettings settings, PlaneWayData registry) : Component
{
    float _sinceCheck;

    public bool IsApplied { get; private set; }

    /// <summary>The factor on fares: 1 without the penalty.</summary>
    public float PenaltyCoefficient => IsApplied ? 1 - settings.PenaltyShare : 1;

    /// <summary>The first overloaded city at the last check that found one; null once the penalty has ended.</summary>
    public City? CurrentCity { get; private set; }

    /// <summary>Game seconds until the penalty ends; null while a city is still overloaded, or without a penalty.</summary>
    public float? SecondsLeft { get; private set; }

    protected override void Update()
    {
        if ((SecondsLeft -= Time.Delta) <= 0) (IsApplied, CurrentCity, SecondsLeft) = (false, null, null);
        if ((_sinceCheck += Time.Delta) <= 1) return;
        _sinceCheck = 0;
        if (mode.IsFreeMode) Check();
    }

    void Check()
    {
        if (registry.OpenedCitiesList.Find(city => city.count > settings.OverloadPercent * city.Capacity) is { } overloaded)
            (IsApplied, CurrentCity, SecondsLeft) = (true, overloaded, null);
        else if (IsApplied)
            SecondsLeft ??= settings.PenaltyRemoveDelay;
    }
}
