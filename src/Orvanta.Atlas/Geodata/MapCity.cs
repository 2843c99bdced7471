namespace Orvanta.Atlas;

public enum CITY_CLASS
{
    CITY = 1,
    REGION_CAPITAL = 2,
    COUNTRY_CAPITAL = 4,
}

/// <summary>A city as the atlas knows it. Files and the server refer to it by <see cref="Code"/>, its place in the list.</summary>
public sealed class MapCity
{
    public required int Code { get; init; }

    /// <summary>The unique key. Players see <see cref="DisplayName"/>.</summary>
    public required string Name { get; init; }

    public required PlaceNames Names { get; init; }
    public required string Province { get; init; }
    public required int CountryIndex { get; init; }
    public required int Population { get; init; }
    public required GeoPoint Location { get; init; }
    public required CITY_CLASS Class { get; init; }

    public Phrase DisplayName => Names.Phrase;
    public Vector2 Position => Location.ToWorld();

    public override string ToString() => Name;
}
