using Orvanta.Atlas;

namespace Orvanta.Game.Model.Challenges;

/// <summary>Keeps a challenge that would crash, hang or win by itself from being started. Anyone may have written its file.</summary>
public static class ChallengeCheck
{
    // The opening variant that lets the player buy a first country anywhere.
    const int AnyCountry = 2;

    /// <summary>Why the challenge cannot be played, in words for the player; null when it can.</summary>
    public static Phrase? Refusal(SaveObjectUi challenge, WorldMap map) =>
        BalanceFault(challenge) ?? StartFault(challenge, map) ?? GoalFault(challenge, map);

    /// <summary>
    /// Whether no city would ever open: no country at the start, none by script and no first one to be bought, or only
    /// countries that have no city, such as Antarctica, whose opening leaves nothing to fly from.
    /// </summary>
    public static bool HasNowhereToBegin(SaveObjectUi c, WorldMap map) =>
        !HasCities(c.startCountry, map) && c.openCountryVariant != AnyCountry
        && !c.editorEvents.Any(e => e.time >= 0 && e.Has(EventSlot.OpenCountry) && HasCities(e[EventSlot.OpenCountry], map));

    static bool HasCities(string country, WorldMap map) => map.FindCountry(country) is { Cities.Count: > 0 };

    static Phrase? BalanceFault(SaveObjectUi c)
    {
        float[] amounts =
        [
            c.baseSpeed, c.passangerGrowthCoefficient, c.passangerGenerationTime, c.costWayKm, c.costWayKmMultiplCountry,
            c.costPassengerKm, c.costPassengerKmMultiplCountry, c.primaryCountryPrice, c.multiplierCountryPrice,
            c.primaryAirportPrice, c.multiplierAirportPrice, c.primaryPlanePrice, c.multiplierPlanePrice,
            c.FirstTimeEvent, c.EventInterval, c.minPopulationK, c.secondsTillNextCity,
        ];
        if (!amounts.All(amount => float.IsFinite(amount) && amount >= 0))
            return Tr("Refused:Balance");
        return c.passangerGenerationTime > 0 ? null : Tr("Refused:GenerationTime");
    }

    static Phrase? StartFault(SaveObjectUi c, WorldMap map)
    {
        if (c.startMoney < 0)
            return Tr("Refused:StartMoney");
        return HasNowhereToBegin(c, map) ? Tr("Refused:NowhereToBegin") : null;
    }

    static Phrase? GoalFault(SaveObjectUi c, WorldMap map)
    {
        var start = map.FindCountry(c.startCountry);
        var goals = c.winCountryStrings.Select(map.FindCountry).OfType<MapCountry>().ToList();
        var listsGoals = c.winCountryStrings.Count > 0;
        if (c.PlayedCondition is < WinCondition.None or > WinCondition.Money)
            return Tr("Refused:Condition");
        if (listsGoals && goals.Count == 0)
            return Tr("Refused:Countries");

        var seconds = c.PlayedCondition == WinCondition.Survive || listsGoals ? c.number : c.GoalSeconds;
        if (c.PlayedCondition != WinCondition.None && seconds <= 0)
            return Tr("Refused:Time");

        var isMetAtTheStart = c.PlayedCondition switch
        {
            WinCondition.GoalCountries => listsGoals ? goals.All(goal => goal == start) : c.number <= 0,
            WinCondition.CountryCount => c.number <= (start is null ? 0 : 1),
            WinCondition.Money => c.number <= c.startMoney,
            _ => false,
        };
        return isMetAtTheStart ? Tr("Refused:AlreadyWon") : null;
    }
}
