namespace Orvanta.Game.Saves.Records;

/// <summary>A plane on a saved route.</summary>
public sealed record SavePlane
{
    public int lvl { get; set; }

    /// <summary>The index of the path point that the plane has reached.</summary>
    public int pos { get; set; }

    public bool isForward { get; set; }
    public float distance { get; set; }
    public List<SavePassengers> passengers { get; set; } = [];
}
