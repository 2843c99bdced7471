using Orvanta.Game.Model.Paths;

namespace Orvanta.Game.Model;

/// <summary>A group of passengers with one destination, waiting in a city or on board a plane.</summary>
public record struct Passangers(City Destination, int Count)
{
    /// <summary>The way on from the city where the group waits or boarded.</summary>
    public PathInfo PathInfo { get; set; }
}
