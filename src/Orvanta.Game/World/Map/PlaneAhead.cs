using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>Where a plane is about to be on the map, for what is drawn beside it to keep out of its way.</summary>
static class PlaneAhead
{
    /// <summary>
    /// Where the plane will be as it flies on along this leg, in steps of equal length, up to a number of world units or
    /// to the leg's end, from where it is now. During a stop-over it is all at the city.
    /// </summary>
    public static IEnumerable<Vector2> Ahead(this PlaneBehavior plane, float units, int steps)
    {
        var path = plane.PlaneMover.path;
        var reach = Math.Min(units, plane.isForward ? path.Length - plane.Distance : plane.Distance);
        for (var step = 0; step <= steps; step++)
        {
            var along = plane.Distance + (plane.isForward ? 1 : -1) * Math.Max(0, reach) * step / steps;
            yield return path.PointAt(path.Length > 0 ? Math.Clamp(along / path.Length, 0, 1) : 0);
        }
    }
}
