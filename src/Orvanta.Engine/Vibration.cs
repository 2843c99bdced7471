namespace Orvanta.Engine;

/// <summary>A pulse of the device's motor.</summary>
/// <param name="Strength">From 0 to 1.</param>
public readonly record struct Vibration(float Strength, float Seconds);
