namespace Orvanta.Game.Saves.Records;

/// <summary>A passenger group, waiting in the city or sitting in the plane that lists it.</summary>
public sealed record SavePassengers
{
    public string destination { get; set; } = "";
    public int countryDestination { get; set; }
    public int count { get; set; }

    /// <summary>The destination's city code.</summary>
    public int code { get; set; }
}
