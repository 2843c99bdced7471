/*
 * Restores a saved game in two stages: BalanceOf derives the settings that the simulation is
 * created with, and Run then fills that simulation and its world from the same record. Run goes
 * from countries to cities, routes and waiting passengers, then to counters, goals and the saved
 * parts, since later steps look up what earlier ones put in place. City codes and country indexes
 * are used directly as list positions, so the record must have passed SaveCheck first.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Model.Balance;
using Orvanta.Game.Saves.Records;
using Orvanta.Game.World;

namespace Orvanta.Game.Saves;

/// <summary>Lays a checked record out in an empty world. It charges nothing, moves no goal and tests for no win.</summary>
sealed class GameRebuild(SaveObject save, Simulation simulation, WorldColorizer world)
{
    // For a record that holds none.
    const float DefaultBalancerCoefficient = 0.3f;

    // World units. A plane overshoots an end of its route by one frame's flight.
    const float LargestOvershoot = 5;
    const float LongestRoute = 500;

    Geography Geography => simulation.Geography;
    PlaneWayData Registry => simulation.Registry;
    /// <summary>
    /// Evaluated anew at each use, so the city, order and passenger steps all skip the same
    /// excluded cities.
    /// </summary>
    IEnumerable<SaveAirport> Airports => save.OpenedCities.Where(airport => !Geography.IsExcluded(airport.code));

    /// <summary>The balance that the saved game's simulation is to be made with.</summary>
    public static TempSettings BalanceOf(SaveObject save, GameMode mode, Runtime runtime)
    {
        var settings = BalanceSources.ForNewGame(mode, runtime.Content, runtime.Log);
        if (save.settings is [var saved, ..])
            settings.LoadSettings(saved, mode);

        // The record's own fields win over both the new-game defaults and the saved settings. The
        // lists are copied, so the balance does not share them with the record.
        return settings with
        {
            winConditionNumber = save.winCondition,
            number = save.baseNumberLeft,
            goal = save.goal,
            addTime = save.addTime,
            targetCountries = [.. save.winCountryGoals],
            countryOpenVariant = save.countryOpenVariant,
            unlockCountryWithoutCapital = save.unlockCountryWithoutCapital,
            customEvents = [.. save.customEvents],
            fileName = save.fileName,
            randomCode = save.randomCode,
        };
    }

    public void Run(IEnumerable<ISavedPart> parts)
    {
        foreach (var index in save.UnlockedCountries)
            world.Countries.Restore(Geography.Countries[index]);
        RestoreCities();
        RestoreRoutes();
        RestoreWaitingPassengers();
        RestoreCounters();
        RestoreGoals();
        foreach (var part in parts)
            part.Load(save);
        foreach (var city in save.forbidenCities.Select(Geography.FindCity).OfType<City>())
            Registry.BlockCity(city);
        // Comes last, so the saved amount stands whatever the steps before did to the balance.
        simulation.GameData.SetMoney(save.money);
    }

    void RestoreCities()
    {
        foreach (var airport in Airports)
        {
            var city = Geography.Cities[airport.code];
            Registry.AddOpenedCity(city);
            (city.startPopulation, city.population) = (airport.startPopulation, airport.population);
            (city.airPortLevel, city.timer.time) = (airport.lvl, airport.time);
            // A timer at the full countdown means that the city is not counting, so only another
            // value, say 3, resumes a count.
            if (airport.gameoverTimer != CityTimer.CountdownSeconds)
                simulation.Overload.GameOverCount(city, airport.gameoverTimer);
        }

        // Passengers choose their destinations by this order, and opening a city has sorted it anew.
        Registry.OpenedCitiesList.Clear();
        Registry.OpenedCitiesList.AddRange(Airports.Select(airport => Geography.Cities[airport.code]));
        Registry.PermanentRiseCity.AddRange(save.permanentCities.Select(code => Geography.Cities[code]));
    }

    void RestoreRoutes()
    {
        foreach (var route in save.Routes)
        {
            var (a, b) = (Geography.Cities[route.codeA], Geography.Cities[route.codeB]);
            // Drops a route with an end that is not visible, together with its planes and their
            // passengers.
            if (a.isVisible && b.isVisible)
                simulation.Routes.RestorePlaneWay(a, b, route.planes.Select(Snapshot));
        }
    }

    void RestoreWaitingPassengers()
    {
        foreach (var airport in Airports)
        {
            var city = Geography.Cities[airport.code];
            foreach (var group in Groups(airport.passengers))
                city.RestorePassengers(group.Destination, group.Count);
        }
    }

    void RestoreCounters()
    {
        simulation.Statistics.LoadFromSave(save.passengers, save.infrastructure, save.savesCount);
        simulation.Balancer.BalancerCoefficient = save.BalancerCoefficient == 0 ? DefaultBalancerCoefficient : save.BalancerCoefficient;
        if (simulation.Mode.IsFreeMode)
            (world.AdsCityAttempts, world.AdsPassangerAttempts) = (save.AdsCityAttempst, save.AdsPassangerAttempst);
    }

    void RestoreGoals()
    {
        var hasList = save.scriptedGoals.Count > 0 || save.winCountryGoals.Count > 0;
        world.Clock.SecondsForNextCity = save.secondsForNextCity;
        // Without a goal list, Survive and CountryCount resume from numberLeft and Money from
        // moneyTime; otherwise secondsForNextCountry is used. A numberLeft of 3,000,000,000
        // saturates to 2,147,483,647, and a negative time becomes 0.
        world.Clock.SecondsLeft = Math.Max(0, save.winCondition switch
        {
            WinCondition.Survive or WinCondition.CountryCount when !hasList => int.CreateSaturating(save.numberLeft),
            WinCondition.Money when !hasList => save.moneyTime,
            _ => save.secondsForNextCountry,
        });
        // Scripted names that match no country are dropped, and the rest keep their saved order.
        world.Goals.Resume(new GoalState(
            Geography.FindCountry(save.coutryGoal),
            Geography.FindCountry(save.nextCountry),
            [.. save.scriptedGoals.Select(Geography.FindCountry).OfType<Country>()],
            save.countryCountforWinCondition));
    }

    /// <summary>
    /// A saved distance of 730 becomes 500, and one of -12 becomes -5. Clamp lets NaN through, so
    /// this relies on SaveCheck having refused it.
    /// </summary>
    PlaneSnapshot Snapshot(SavePlane plane) =>
        new(plane.lvl, plane.isForward, Math.Clamp(plane.distance, -LargestOvershoot, LongestRoute), Groups(plane.passengers));

    /// <summary>
    /// Visibility is read only when the caller enumerates the result, and groups bound for a city
    /// that is not visible are left out.
    /// </summary>
    IEnumerable<Passangers> Groups(List<SavePassengers> saved) =>
        saved.Select(group => new Passangers(Geography.Cities[group.code], group.count)).Where(group => group.Destination.isVisible);
}
