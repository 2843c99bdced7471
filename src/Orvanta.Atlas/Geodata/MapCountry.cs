namespace Orvanta.Atlas;

/// <summary>A country as the atlas knows it. Files and the server refer to it by <see cref="Index"/>.</summary>
public sealed class MapCountry
{
    public required int Index { get; init; }

    /// <summary>The unique key. Players see <see cref="DisplayName"/>.</summary>
    public required string Name { get; init; }

    public required PlaceNames Names { get; init; }
    public required string Continent { get; init; }

    /// <summary>A point well inside the largest region, in world units.</summary>
    public required Vector2 LabelPosition { get; init; }

    /// <summary>The indexes of the countries it shares a land border with.</summary>
    public required IReadOnlyList<int> LandNeighbours { get; init; }

    /// <summary>Its separate pieces of land, the largest first.</summary>
    public required IReadOnlyList<MapRegion> Regions { get; init; }

    public IReadOnlyList<MapCity> Cities { get; internal set; } = [];
    public MapCity? Capital => Cities.FirstOrDefault(city => city.Class == CITY_CLASS.COUNTRY_CAPITAL);
    public Phrase DisplayName => Names.Phrase;

    /// <summary>The middle of the largest region.</summary>
    public Vector2 Center => (Regions[0].Min + Regions[0].Max) / 2;

    public override string ToString() => Name;
}
