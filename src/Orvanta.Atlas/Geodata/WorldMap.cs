namespace Orvanta.Atlas;

/// <summary>The countries and cities of the world. It never changes, so all games in a process share one.</summary>
public sealed class WorldMap
{
    readonly Dictionary<string, MapCountry> _countriesByName;
    readonly Dictionary<string, MapCity> _citiesByName;

    internal WorldMap(IReadOnlyList<MapCountry> countries, IReadOnlyList<MapCity> cities, IReadOnlyList<MapRegion> otherLand)
    {
        Countries = countries;
        Cities = cities;
        OtherLand = otherLand;
        _countriesByName = countries.ToDictionary(country => country.Name);
        _citiesByName = cities.ToDictionary(city => city.Name);
        foreach (var group in cities.GroupBy(city => city.CountryIndex))
            countries[group.Key].Cities = [.. group];
    }

    public IReadOnlyList<MapCountry> Countries { get; }
    public IReadOnlyList<MapCity> Cities { get; }

    /// <summary>Small islands and microstates: drawn, but part of no country.</summary>
    public IReadOnlyList<MapRegion> OtherLand { get; }

    /// <exception cref="ContentException">The geodata is missing or has a bad row.</exception>
    public static WorldMap Load(ContentFolder content) => content.Shared(GeodataReader.Read);

    public MapCountry? FindCountry(string name) => _countriesByName.GetValueOrDefault(name);

    public MapCity? FindCity(string name) => _citiesByName.GetValueOrDefault(name);

    public MapCountry? CountryAt(Vector2 world) =>
        Countries.FirstOrDefault(country => country.Regions.Any(region => region.Contains(world)));
}
