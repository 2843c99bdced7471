namespace Orvanta.Game.Saves.Records;

/// <summary>A passenger group, waiting in the city or sitting in the plane that lists it.</summary>
/// <remarks>A value, because a late game has over a hundred thousand, all captured within one frame.</remarks>
public record struct SavePassengers()
{
    public string destination { get; set; } = "";
    public int countryDestination { get; set; }
    public int count { get; set; }

    /// <summary>The destination's city code.</summary>
    public int code { get; set; }
}
