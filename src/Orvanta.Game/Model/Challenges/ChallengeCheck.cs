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
    /// Whether no city would ever open: no country at the start, none by script before the game's clock has run out and no
    /// first one to be bought, or only countries that have no city, such as Antarctica, whose opening leaves nothing to fly from.
    /// </summary>
    public static bool HasNowhereToBegin(SaveObjectUi c, WorldMap map) =>
        !HasCities(c.startCountry, map) && c.openCountryVariant != AnyCountry && !OpensACountryInTime(c, map);

    /// <summary>
    /// Whether the script opens a country with cities before the game is over. Until then nothing is reached that would add
    /// time; only a script's deadline may set the clock anew, the first one, and not while a goal list runs from the start.
    /// </summary>
    static bool OpensACountryInTime(SaveObjectUi c, WorldMap map)
    {
        var (end, isListRunning) = (ClockSeconds(c) ?? long.MaxValue, c.winCountryStrings.Count > 0);
        foreach (var e in c.editorEvents.Where(e => e.time >= 0).OrderBy(e => e.time))
        {
            if (e.time >= end)
                return false;
            if (e.Has(EventSlot.OpenCountry) && HasCities(e[EventSlot.OpenCountry], map))
                return true;
            if (!isListRunning && e.Has(EventSlot.CountryDeadline) && e.targetContries.Any(name => map.FindCountry(name) is not null))
                (end, isListRunning) = ((long)e.time + Math.Max(0, e.targetTime), true);
        }

        return false;
    }

    /// <summary>The seconds that the game's clock starts with, by the win condition; null when it has none.</summary>
    static long? ClockSeconds(SaveObjectUi c) => c.PlayedCondition switch
    {
        WinCondition.None => null,
        _ when c.PlayedCondition == WinCondition.Survive || c.winCountryStrings.Count > 0 => c.number,
        _ => c.GoalSeconds,
    };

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

        if (ClockSeconds(c) <= 0)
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
