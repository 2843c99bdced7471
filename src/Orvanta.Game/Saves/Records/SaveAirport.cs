namespace Orvanta.Game.Saves.Records;

/// <summary>An opened city in a saved game.</summary>
public sealed record SaveAirport
{
    public string name { get; set; } = "";
    public int countryIndex { get; set; }
    public int lvl { get; set; }

    /// <summary>The city's age in game seconds.</summary>
    public int time { get; set; }

    public int code { get; set; }
    public int population { get; set; }
    public int startPopulation { get; set; }
    public List<SavePassengers> passengers { get; set; } = [];
    public List<int> connectedCitiesCode { get; set; } = [];

    /// <summary>The overload countdown; 5 while it is not counting.</summary>
    public int gameoverTimer { get; set; }
}
