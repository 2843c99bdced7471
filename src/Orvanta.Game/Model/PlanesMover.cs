using Orvanta.Game.Model.Balance;

namespace Orvanta.Game.Model;

/// <summary>Moves every plane once a frame, and sees it through its stop-overs.</summary>
public sealed class PlanesMover(RouteNetwork network, TempSettings settings, TicketOffice tickets) : Component
{
    const float StopOverSeconds = 3;

    // World units a game second for each unit of the balance's base speed.
    const float SpeedScale = 25;

    readonly List<PlaneBehavior> _landed = [];
    readonly List<PlaneBehavior> _leaving = [];

    protected override void Update()
    {
        if (!Time.IsRunning) return;
        Move(Time.Delta);

        // Fares and passengers have listeners, and those may change the routes: so only now, after the walk over them.
        foreach (var plane in _landed)
            if (!plane.IsRemoved) Unload(plane);
        foreach (var plane in _leaving)
            if (!plane.IsRemoved && !plane.PlaneMover.IsBlocked) plane.Depart();
    }

    void Move(float seconds)
    {
        _landed.Clear();
        _leaving.Clear();
        var routes = network.PlaneWaysList;
        for (var i = 0; i < routes.Count; i++)
        {
            var route = routes[i];
            if (route.IsBlocked) continue;
            foreach (var plane in route.Fleet)
            {
                if (plane.IsFlying)
                {
                    if (plane.Fly(plane.Plane.GetSpeedForUI() * settings.baseSpeed * SpeedScale * seconds)) _landed.Add(plane);
                }
                else if ((plane.StopOverLeft -= seconds) <= 0) _leaving.Add(plane);
            }
        }
    }

    void Unload(PlaneBehavior plane)
    {
        plane.StopOverLeft = plane.InstantLaunch ? 0 : StopOverSeconds;
        var (arriving, changing) = plane.UnloadingPassengers();
        if (arriving + changing > 0) tickets.Collect(plane, arriving, changing);
    }
}
