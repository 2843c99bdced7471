using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.Game.World;

/// <summary>content/world-rules.json: the numbers by which countries and cities open. Countries go by index.</summary>
public sealed record WorldRules
{
    /// <summary>How far outside the box around the opened cities a new one may lie, as a share of the map's size.</summary>
    public required float CityMaxDistance { get; init; }

    /// <summary>A city opens by chance only when it lies farther than this from every other.</summary>
    public required int CitySpacingMetres { get; init; }

    public required string[] CitiesNeverOffered { get; init; }

    /// <summary>The most cities that the free mode opens in an ordinary country.</summary>
    public required int CityOpenLimit { get; init; }

    public required int LargeCountryCityOpenLimit { get; init; }
    public required int HugeCountryOpenCityLimit { get; init; }

    /// <summary>Too small to begin a free game in.</summary>
    public required int[] SmallCountriesIndexes { get; init; }

    public required int[] LargeCountriesIndexes { get; init; }
    public required int[] HugeCountriesIndexes { get; init; }

    /// <summary>Countries that never open.</summary>
    public required int[] ClosedCountriesIndexes { get; init; }

    /// <summary>Countries in whose place another one opens.</summary>
    public required IReadOnlyDictionary<int, int> OpenedAs { get; init; }

    /// <summary>The ids of the challenges in which only the script opens countries.</summary>
    public required int[] ChallengesWithoutPurchases { get; init; }

    public required int PurgeBallotPrice { get; init; }

    public static WorldRules Load(ContentFolder content) =>
        content.Shared(static folder => folder.ReadJson("world-rules.json", WorldRulesJson.Default.WorldRules));

    /// <summary>Whether the country can ever be open under its own name.</summary>
    public bool CanEverOpen(int countryIndex) => !ClosedCountriesIndexes.Contains(countryIndex) && !OpenedAs.ContainsKey(countryIndex);

    public int CityLimitOf(int countryIndex) =>
        LargeCountriesIndexes.Contains(countryIndex) ? LargeCountryCityOpenLimit
        : HugeCountriesIndexes.Contains(countryIndex) ? HugeCountryOpenCityLimit
        : CityOpenLimit;
}

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(WorldRules))]
sealed partial class WorldRulesJson : JsonSerializerContext;
