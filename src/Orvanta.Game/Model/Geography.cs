using Orvanta.Atlas;
using Orvanta.Game.Model.Balance;

namespace Orvanta.Game.Model;

/// <summary>Every city and country of one game, over the world map that all games share.</summary>
public sealed class Geography
{
    readonly MapRules _rules;

    internal Geography(WorldMap atlas, MapRules rules, Airline airline)
    {
        Atlas = atlas;
        _rules = rules;
        Cities = [.. atlas.Cities.Select(city => new City(city, airline, atlas.Cities.Count))];
        var byCountry = Cities.ToLookup(city => city.countryIndex);
        Countries = [.. atlas.Countries.Select(country => new Country(country, [.. byCountry[country.Index]]))];
    }

    public WorldMap Atlas { get; }

    /// <summary>Indexed by <see cref="City.code"/>.</summary>
    public IReadOnlyList<City> Cities { get; }

    /// <summary>Indexed by <see cref="Country.countryIndex"/>.</summary>
    public IReadOnlyList<Country> Countries { get; }

    public City? FindCity(string name) => Atlas.FindCity(name) is { } city ? Cities[city.Code] : null;

    public Country? FindCountry(string name) => Atlas.FindCountry(name) is { } country ? Countries[country.Index] : null;

    public Country CountryOf(City city) => Countries[city.countryIndex];

    /// <summary>A city that takes no part in any game: it never opens, and a load skips it.</summary>
    public bool IsExcluded(int cityCode) => _rules.ExcludedCities.Contains(cityCode);

    public bool HasVolcano(Country country) => _rules.VolcanoCountries.Contains(country.name);

    /// <summary>The countries that can be opened from this one: first over land, then across water.</summary>
    public List<Country> CountryNeighbours(int countryIndex)
    {
        var country = Countries[countryIndex];
        var skipped = _rules.SkippedNeighbours.GetValueOrDefault(country.name, []);
        var overLand = country.Map.LandNeighbours.Select(index => Countries[index]).Where(other => !skipped.Contains(other.name));
        var acrossWater = _rules.NeighborsCountries.GetValueOrDefault(country.name, []).Select(name => FindCountry(name)!);
        return [.. overLand.Union(acrossWater)];
    }
}
