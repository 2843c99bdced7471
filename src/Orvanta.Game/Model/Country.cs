using Orvanta.Atlas;

namespace Orvanta.Game.Model;

/// <summary>A country in one game.</summary>
public sealed class Country
{
    internal Country(MapCountry map, IReadOnlyList<City> cities)
    {
        Map = map;
        this.cities = cities;
        capital = cities.FirstOrDefault(city => city.IsCapital);
    }

    public MapCountry Map { get; }
    public string name => Map.Name;
    public Phrase DisplayName => Map.DisplayName;
    public int countryIndex => Map.Index;
    public IReadOnlyList<City> cities { get; }

    /// <summary>The seat of government, whether or not it has opened. Only Antarctica has none.</summary>
    public City? capital { get; }

    public bool unlock { get; internal set; }

    public override string ToString() => name;
}
