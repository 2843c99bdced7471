namespace Orvanta.Engine;

/// <summary>Which input and camera rules the program follows.</summary>
public enum Device
{
    Desktop,
    Handheld,
}

/// <summary>What is fixed for the whole run of a program.</summary>
/// <param name="DataFolder">The one folder that the program writes to.</param>
public sealed record RuntimeOptions(ContentFolder Content, string DataFolder)
{
    public Device Device { get; init; }

    /// <summary>Seeds both random sources; without one every run differs.</summary>
    public int? Seed { get; init; }
}
