using System.Globalization;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Saves.Records;

/// <summary>What the slot list shows of a saved game.</summary>
public sealed record SaveInfo
{
    /// <summary>The local time of the save, as a <see cref="DateTime"/> tick count in decimal digits.</summary>
    public string ticks { get; set; } = "";

    /// <summary>The challenge's name in each language; empty in the two endless modes.</summary>
    public List<string> saveNames { get; set; } = [];

    /// <summary>The share of the world that is opened, in percent.</summary>
    public int progress { get; set; }

    public int ChallengeID { get; set; }

    [JsonIgnore]
    public DateTime SavedAt =>
        new(long.TryParse(ticks, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count <= DateTime.MaxValue.Ticks
            ? count
            : 0);

    public static SaveInfo Of(SaveObject save, IEnumerable<string> saveNames, int mapCountries, DateTime now)
    {
        // Two of the map's countries can never be opened.
        var openable = mapCountries - 2;
        return new SaveInfo
        {
            ticks = now.Ticks.ToString(CultureInfo.InvariantCulture),
            saveNames = [.. saveNames],
            progress = openable == 0 ? 0 : save.UnlockedCountries.Count * 100 / openable,
            ChallengeID = save.challenge_id,
        };
    }
}
