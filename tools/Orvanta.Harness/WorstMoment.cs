using Orvanta.Game.Model;

namespace Orvanta.Harness;

/// <summary>
/// How close a game came to being lost, frame by frame: the fullest that any airport has been and the overload
/// countdowns that began, whether or not they cleared by the end.
/// </summary>
public sealed class WorstMoment(Simulation simulation) : Component
{
    /// <summary>The highest share of its capacity that an airport has held.</summary>
    public float FullestLoad { get; private set; }

    public int CountdownsStarted { get; private set; }

    protected override void OnStart() => simulation.Overload.CountdownStarted.Listen(this, _ => CountdownsStarted++);

    protected override void Update()
    {
        foreach (var city in simulation.Registry.OpenedCitiesList)
            FullestLoad = Math.Max(FullestLoad, city.Load);
    }
}
