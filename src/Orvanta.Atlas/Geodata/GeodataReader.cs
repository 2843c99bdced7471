/*
 * Builds the WorldMap from one border file and two tables. Borders come first, because each
 * country takes its regions by index; cities come last, because they name their country and need
 * the finished list to find its index. Row readers report bad data through Require, and ReadTable
 * or ReadBorders turns that into a ContentException naming the file and the place in it.
 */
using System.Globalization;
using System.Text.Json;
using nietras.SeparatedValues;

namespace Orvanta.Atlas;

/// <summary>Reads and checks content/geodata.</summary>
static class GeodataReader
{
    /// <summary>
    /// These names serve as column headings too, so a new Language member needs a column of that
    /// name in both tables.
    /// </summary>
    static readonly string[] _languageColumns = Enum.GetNames<Language>();

    public static WorldMap Read(ContentFolder content)
    {
        var borders = ReadBorders(content);
        // The last feature is the land of no country, so 200 features mean 199 countries.
        var countryCount = borders.Count - 1;
        var countries = ReadTable(content, "countries.csv", "index", (row, index) => ReadCountry(row, index, borders));
        // ReadCountry already refuses a row beyond the borders; this catches a table that ends too
        // early.
        if (countries.Count != countryCount)
            throw new ContentException($"content/geodata has {countries.Count} countries but borders for {countryCount}.");

        var indexes = countries.ToDictionary(country => country.Name, country => country.Index);
        var cities = ReadTable(content, "cities.csv", "code", (row, code) => ReadCity(row, code, indexes));
        return new WorldMap(countries, cities, borders[^1]);
    }

    static MapCountry ReadCountry(SepReader.Row row, int index, List<MapRegion[]> borders)
    {
        var neighbours = row["land_neighbours"].ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => int.Parse(number, CultureInfo.InvariantCulture)).ToArray();
        // Checked before borders[index] is read: the last entry would otherwise pass as a
        // country's land, and an index past it would throw an exception that ReadTable does not
        // catch.
        Require(index < borders.Count - 1, "it has no borders");
        // Checked against the borders, as later countries are not read yet. An empty cell gives no
        // neighbours.
        Require(neighbours.All(other => other >= 0 && other < borders.Count - 1), "a neighbour is no country");
        return new MapCountry
        {
            Index = index,
            Name = row["name"].ToString(),
            Names = ReadNames(row),
            Continent = row["continent"].ToString(),
            LabelPosition = ReadPoint(row, "label_lon", "label_lat").ToWorld(),
            LandNeighbours = neighbours,
            Regions = borders[index],
        };
    }

    static MapCity ReadCity(SepReader.Row row, int code, Dictionary<string, int> countries)
    {
        var cityClass = (CITY_CLASS)row["class"].Parse<int>();
        // The cast accepts any number, so a class of 3 is caught only here.
        Require(Enum.IsDefined(cityClass), "its class is unknown");
        Require(countries.TryGetValue(row["country"].ToString(), out var country), "its country is unknown");
        return new MapCity
        {
            Code = code,
            Name = row["name"].ToString(),
            Names = ReadNames(row),
            Province = row["province"].ToString(),
            CountryIndex = country,
            Population = row["population"].Parse<int>(),
            Location = ReadPoint(row, "lon", "lat"),
            Class = cityClass,
        };
    }

    static PlaceNames ReadNames(SepReader.Row row)
    {
        // Only English must be filled in; other languages may be empty.
        Require(row[nameof(Language.English)].Span.Length > 0, "it has no English name");
        return new PlaceNames(row[_languageColumns].ToStringsArray());
    }

    static GeoPoint ReadPoint(SepReader.Row row, string longitude, string latitude)
    {
        var point = new GeoPoint(row[longitude].Parse<double>(), row[latitude].Parse<double>());
        // NaN fails these comparisons too, so it is refused.
        Require(Math.Abs(point.Longitude) <= 180 && Math.Abs(point.Latitude) <= 90, "it lies off the map");
        return point;
    }

    static List<T> ReadTable<T>(ContentFolder content, string file, string numberColumn, Func<SepReader.Row, int, T> read)
    {
        List<T> items = [];
        HashSet<string> names = [];
        try
        {
            using var reader = Sep.New(',').Reader(options => options with { Unescape = true }).From(content.ReadBytes($"geodata/{file}"));
            foreach (var row in reader)
            {
                // Numbers must run 0, 1, 2 and so on, which makes each item's number its position
                // in the list.
                Require(row[numberColumn].Parse<int>() == items.Count, "it is out of order");
                Require(names.Add(row["name"].ToString()), "its name is taken");
                items.Add(read(row, items.Count));
            }
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or InvalidDataException or KeyNotFoundException)
        {
            throw new ContentException($"content/geodata/{file}, line {items.Count + 2}: {failure.Message.Split('\n')[0]}", failure);
        }

        return items;
    }

    /// <summary>The regions of each country in index order, and last the land that belongs to none.</summary>
    static List<MapRegion[]> ReadBorders(ContentFolder content)
    {
        List<MapRegion[]> borders = [];
        try
        {
            using var document = JsonDocument.Parse(content.ReadBytes("geodata/borders.geojson"));
            foreach (var feature in document.RootElement.GetProperty("features").EnumerateArray())
            {
                // The file's order is kept, so each country's largest polygon must come first
                // there: MapCountry.Center and the name sizes use Regions[0].
                MapRegion[] regions = [.. feature.GetProperty("geometry").GetProperty("coordinates").EnumerateArray().Select(ReadRegion)];
                Require(regions.Length > 0, "it has no land");
                borders.Add(regions);
            }
        }
        catch (Exception failure) when (failure is not ContentException)
        {
            // The failing feature is not yet added, so the count is its number from zero, which is
            // also the country's index.
            throw new ContentException($"content/geodata/borders.geojson, feature {borders.Count}: {failure.Message}", failure);
        }

        return borders;
    }

    /// <summary>
    /// Expects the nesting of a MultiPolygon: polygons, rings, points, with longitude before
    /// latitude. The arrays are filled at once, while the JSON document is still open.
    /// </summary>
    static MapRegion ReadRegion(JsonElement polygon) => new([.. polygon.EnumerateArray().Select(ring =>
        ring.EnumerateArray().Select(point => new GeoPoint(point[0].GetDouble(), point[1].GetDouble()).ToWorld()).ToArray())]);

    static void Require(bool sound, string otherwise)
    {
        if (!sound)
            throw new InvalidDataException(otherwise);
    }
}
