using Orvanta.Game.Model;
using Orvanta.Game.Model.Common;
using Orvanta.Game.Model.Paths;

namespace Orvanta.Game.World;

/// <summary>Chooses the city to open next: a large one, apart from the others, and near enough to keep the network compact.</summary>
sealed class CityChoice(Simulation simulation, WorldRules rules)
{
    const int MostSearchPasses = 11;

    // With a single country, the last few cities are not worth offering.
    const int FirstCountryReserve = 3;

    readonly List<City> _soFarCities = [];

    PlaneWayData Registry => simulation.Registry;
    List<City> Available => Registry.AvailableCitiesList;
    int MinPopulation => int.CreateSaturating(simulation.Settings.minPopulationK * 1000L);

    /// <summary>Puts the large cities of a country that has just opened on the waiting list.</summary>
    public void Offer(Country country) =>
        Available.AddRange(country.cities.Where(city => city.population >= MinPopulation && MayBeOffered(city)));

    public City? Next()
    {
        City[] largestFirst = [.. Available.OrderByDescending(city => city.population)];
        Available.Clear();
        Available.AddRange(largestFirst);

        var chosen = Draw(Available, city => IsWithinLimit(city) && IsSpaced(city), MostSearchPasses);
        if (Available.Count == 0)
            ReturnParkedCities();
        return chosen;
    }

    public City? NextIn(Country country)
    {
        var large = country.cities.Where(city => city.population > MinPopulation && MayBeOffered(city));
        return Draw([.. large.OrderByDescending(city => city.population)], IsSpaced, int.MaxValue);
    }

    /// <summary>Gives the cities that were set aside as too far another chance.</summary>
    public void ReturnParkedCities()
    {
        Available.AddRange([.. _soFarCities.Where(city => !city.isVisible).Except(Available)]);
        _soFarCities.Clear();
    }

    public bool HasCitiesToOpen() => Available
        .Where(city => city.population > MinPopulation && IsApartFrom(Registry.OpenedCitiesList, city))
        .Skip(Registry.UnlockedCountries.Count == 1 ? FirstCountryReserve : 0)
        .Any();

    /// <summary>A capital is never far, and nothing is while no city is open.</summary>
    public bool IsFar(City city)
    {
        var opened = Registry.OpenedCitiesList.Concat(Registry.ForbidenCities).Select(other => other.mapLocation).ToList();
        if (city.IsCapital || opened.Count == 0)
            return false;

        var margin = new Vector2(rules.CityMaxDistance);
        var (min, max) = (opened.Aggregate(Vector2.Min) - margin, opened.Aggregate(Vector2.Max) + margin);
        return Vector2.Clamp(city.mapLocation, min, max) != city.mapLocation;
    }

    /// <summary>Draws from the front of the list, and strikes from it every city that turns out not to fit.</summary>
    City? Draw(List<City> candidates, Func<City, bool> fits, int searchPasses)
    {
        while (candidates.Count > 0)
        {
            var index = simulation.Runtime.Random.PseudoRandForChallenge();
            var candidate = candidates[index < candidates.Count ? index : 0];
            if (fits(candidate))
                return IsFar(candidate) ? FindTheNearestCity(candidates, searchPasses) : candidate;
            candidates.Remove(candidate);
        }

        return null;
    }

    /// <summary>Each pass looks at every other city, and parks those that will not do.</summary>
    City? FindTheNearestCity(List<City> candidates, int passes)
    {
        for (var pass = 0; pass < passes && candidates.Count > 0; pass++)
        {
            for (var i = 0; i < candidates.Count; i++)
            {
                if (!IsFar(candidates[i]) && IsSpaced(candidates[i]))
                    return candidates[i];
                _soFarCities.Add(candidates[i]);
                candidates.RemoveAt(i);
            }
        }

        return null;
    }

    bool MayBeOffered(City city) =>
        !city.isVisible && !simulation.Geography.IsExcluded(city.code) && !rules.CitiesNeverOffered.Contains(city.name);

    bool IsWithinLimit(City city) => !simulation.Mode.IsFreeMode
        || Registry.OpenedCitiesList.Count(other => other.countryIndex == city.countryIndex) < rules.CityLimitOf(city.countryIndex);

    bool IsSpaced(City city) => IsApartFrom(Registry.OpenedCitiesList, city) && IsApartFrom(Registry.ForbidenCities, city);

    bool IsApartFrom(IEnumerable<City> others, City city) =>
        others.All(other => FindPath.Distance(other, city) > rules.CitySpacingMetres);
}
