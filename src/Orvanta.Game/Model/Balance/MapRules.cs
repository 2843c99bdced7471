namespace Orvanta.Game.Model.Balance;

/// <summary>content/map-rules.json: what the game holds true of the world beyond its geodata. Countries go by name.</summary>
public sealed record MapRules
{
    /// <summary>The codes of the cities that take no part in any game.</summary>
    public required int[] ExcludedCities { get; init; }

    public required string[] VolcanoCountries { get; init; }

    /// <summary>Land borders that do not count, such as those of overseas territories.</summary>
    public required IReadOnlyDictionary<string, string[]> SkippedNeighbours { get; init; }

    /// <summary>The countries that can be reached across water.</summary>
    public required IReadOnlyDictionary<string, string[]> NeighborsCountries { get; init; }

    public static MapRules Load(ContentFolder content) =>
        content.Shared(static folder => folder.ReadJson("map-rules.json", BalanceJson.Default.MapRules));
}
