namespace Orvanta.Game.Model;

/// <summary>What it takes to put a plane back on its route as it was.</summary>
public readonly record struct PlaneSnapshot(int Level, bool IsForward, float Distance, IEnumerable<Passangers> Passengers);
