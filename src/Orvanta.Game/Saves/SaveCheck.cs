/*
 * Checks a saved record against the map and the game settings, and names the first thing that is
 * wrong. Fault goes in a fixed order from mode and balance through countries, cities and routes to
 * named places and the camera, and stops at the first failure. The order matters, since routes are
 * checked against the set of opened city codes, whose range the city check has confirmed by then.
 * GameRebuild relies on these rules when it uses codes and indexes as list positions.
 */
using Orvanta.Atlas;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Balance;
using Orvanta.Game.Saves.Records;
using Plane = Orvanta.Game.Model.Plane;

namespace Orvanta.Game.Saves;

/// <summary>Tells whether a record describes a world that can be rebuilt and played, before any game is given up for it.</summary>
public sealed class SaveCheck(ContentFolder content)
{
    // Far beyond any real airport, and low enough that its count cannot overflow.
    const int MostPeople = 1_000_000_000;

    readonly WorldMap _map = WorldMap.Load(content);
    readonly int _airportLevels = GameSettings.Load(content).airportLevelCapacity.Length;

    /// <summary>What is wrong with the record, for the log; null when nothing is.</summary>
    public string? Fault(SaveObject save)
    {
        // A set drops repeated codes, so a count below that of OpenedCities reveals a city listed
        // twice.
        var cities = save.OpenedCities.Select(airport => airport.code).ToHashSet();
        // The smaller code goes first, so that 7 to 3 and 3 to 7 both become (3, 7) and are caught
        // as duplicates.
        var routes = save.Routes.Select(route => (Math.Min(route.codeA, route.codeB), Math.Max(route.codeA, route.codeB)));

        // The camera values are added up so that one test covers them: a NaN or an infinity in any
        // of them makes the sum non-finite.
        return !HasKnownMode(save) ? "its mode"
            : !save.settings.All(IsSound) || !double.IsFinite(save.money) || !IsRate(save.BalancerCoefficient) ? "its balance"
            : !AreDistinct(save.UnlockedCountries) || !save.UnlockedCountries.All(IsCountry) ? "its countries"
            : cities.Count != save.OpenedCities.Count || !save.OpenedCities.All(IsSound) ? "its cities"
            : !AreDistinct([.. routes]) || !save.Routes.All(route => IsSound(route, cities)) ? "its routes"
            : !HasKnownPlaces(save) ? "a place that it names"
            : !float.IsFinite(save.cameraPosition.X + save.cameraPosition.Y + save.cameraPosition.Z + save.orthosize) ? "its camera"
            : null;
    }

    /// <summary>
    /// A challenge must carry its settings, while the endless modes may have none, as GameRebuild
    /// then keeps the new-game balance. A tutorial record fails whatever its mode.
    /// </summary>
    static bool HasKnownMode(SaveObject save) => !save.tutorial && save.challenge_id switch
    {
        GameMode.AllCountriesId => save is { winCondition: WinCondition.AllCountries, UnlockedCountries.Count: > 0 },
        GameMode.FreeModeId => save.winCondition == WinCondition.FreeMode,
        _ => save is { challenge_id: >= 0, winCondition: >= WinCondition.None and <= WinCondition.Money, settings.Count: > 0 },
    };

    static bool IsSound(SaveSettings balance)
    {
        float[] rates =
        [
            balance.baseSpeed, balance.passangerGrowthCoefficient, balance.passangerGenerationTime,
            balance.basecostWayKm, balance.costWayKmMultiplCountry, balance.basecostPassengerKm, balance.costPassengerKmMultiplCountry,
            balance.primaryCountryPrice, balance.multiplierCountryPrice, balance.primaryAirportPrice, balance.multiplierAirportPrice,
            balance.primaryPlanePrice, balance.multiplierPlanePrice,
        ];
        return rates.All(IsRate) && balance is { passangerGenerationTime: > 0, eventInterval: >= 0, firstTimeEvent: >= 0 };
    }

    /// <summary>
    /// Zero passes; as a balancer coefficient, GameRebuild replaces it with its default.
    /// </summary>
    static bool IsRate(float value) => float.IsFinite(value) && value >= 0;

    static bool AreDistinct<T>(List<T> items) => items.Distinct().Count() == items.Count;

    /// <summary>
    /// Levels count from 0, so with four capacities in the settings, 0 to 3 would pass.
    /// </summary>
    bool IsSound(SaveAirport airport) =>
        IsCity(airport.code) && AreSound(airport.passengers) && airport.lvl < _airportLevels
        && airport is { lvl: >= 0, time: >= 0, population: >= 0, startPopulation: >= 0 }
        && airport.gameoverTimer is >= 0 and <= CityTimer.CountdownSeconds;

    bool IsSound(SaveRoute route, HashSet<int> cities) =>
        route.codeA != route.codeB && cities.Contains(route.codeA) && cities.Contains(route.codeB)
        && route.planes.Count is > 0 and <= PlaneMover.MaxPlanes && route.planes.All(IsSound);

    bool IsSound(SavePlane plane) =>
        plane.lvl is >= 1 and <= Plane.BonusLevel && float.IsFinite(plane.distance) && AreSound(plane.passengers);

    /// <summary>
    /// Adds in long because a Sum of int throws on overflow: two groups of 2,000,000,000 give
    /// 4,000,000,000 and are refused instead.
    /// </summary>
    bool AreSound(List<SavePassengers> groups) =>
        groups.All(group => IsCity(group.code) && group.count >= 0) && groups.Sum(group => (long)group.count) <= MostPeople;

    /// <summary>
    /// An empty country name and an event city of -1 both stand for none, and pass.
    /// </summary>
    bool HasKnownPlaces(SaveObject save) =>
        save.scriptedGoals.Concat([save.coutryGoal, save.nextCountry, save.eventCountry])
            .All(name => name.Length == 0 || _map.FindCountry(name) is not null)
        && save.forbidenCities.All(name => _map.FindCity(name) is not null)
        && save.permanentCities.All(IsCity)
        && (save.eventCity == -1 || IsCity(save.eventCity));

    bool IsCity(int code) => code >= 0 && code < _map.Cities.Count;

    bool IsCountry(int index) => index >= 0 && index < _map.Countries.Count;
}
