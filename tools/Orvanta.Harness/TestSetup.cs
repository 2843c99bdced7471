namespace Orvanta.Harness;

/// <summary>The circumstances under which a <see cref="TestHost"/> runs.</summary>
public sealed record TestSetup
{
    public int Seed { get; init; } = 1;
    public Device Device { get; init; }
    public Language Language { get; init; }
    public SKSizeI Window { get; init; } = new(1920, 1080);

    /// <summary>A data folder that outlives the run, to start a second one on; by default a temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>By default the game's own content.</summary>
    public ContentFolder? Content { get; init; }
}
