using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenarios.Tutorial;

/// <summary>Tells whether the player has done what a stage asks. A watcher counts from the moment it is made.</summary>
sealed class TutorialWatchers(Simulation simulation, WorldView map)
{
    /// <summary>In world units.</summary>
    const float LeastMove = 0.1f, LeastZoom = 3;

    /// <summary>The camera must have moved along both axes, though not at the same time.</summary>
    public Func<bool> CheckUserCameraMove()
    {
        var (start, farthest) = (map.Camera.Center, Vector2.Zero);
        return () =>
        {
            farthest = Vector2.Max(farthest, Vector2.Abs(map.Camera.Center - start));
            return farthest is { X: > LeastMove, Y: > LeastMove };
        };
    }

    public Func<bool> CheckUserCameraZoom()
    {
        var start = map.Camera.Depth;
        return () => Math.Abs(map.Camera.Depth - start) > LeastZoom;
    }

    public Func<bool> CheckUserSelects(MapTarget target) => () => map.Selection.Current == target;

    public Func<bool> CheckUserCreateRoute(City cityA, City cityB) => () => simulation.Routes.IsWayExist(cityA, cityB);

    public static Func<bool> CheckUserAirportUpgrade(City city)
    {
        var level = city.airPortLevel;
        return () => city.airPortLevel > level;
    }

    public bool CheckUserPlaneUpgrade() => simulation.Routes.PlaneWaysList.Any(route => route.planes.Any(plane => plane.Plane.Level >= 2));

    public bool CheckUserPlaneAdd() => simulation.Routes.PlaneWaysList.Any(route => route.planes.Count >= 2);

    public bool CheckUserSpeedUp() => simulation.Speed.IsFast;
}
