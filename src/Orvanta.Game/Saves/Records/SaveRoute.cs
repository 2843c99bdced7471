namespace Orvanta.Game.Saves.Records;

/// <summary>A route in a saved game, between the cities A and B.</summary>
public sealed record SaveRoute
{
    public string A { get; set; } = "";
    public string B { get; set; } = "";
    public int codeA { get; set; }
    public int codeB { get; set; }
    public int countryA { get; set; }
    public int countryB { get; set; }
    public List<SavePlane> planes { get; set; } = [];
}
