using Orvanta.Game.Model;

namespace Orvanta.Harness.Autoplay;

/// <summary>The passengers in a city who wait for the same route, or for any route at all.</summary>
/// <param name="Route">Null for those who have no way to go.</param>
/// <param name="Destination">Where the largest of their groups is bound.</param>
sealed record Backlog(City City, PlaneMover? Route, int Waiting, City Destination)
{
    /// <summary>How many round trips of the whole fleet it would take to clear.</summary>
    public float Trips => Route is null ? 0 : (float)Waiting / Route.planes.Sum(plane => plane.Plane.GetCapacity());

    public static IEnumerable<Backlog> In(City city, RouteNetwork routes) => city.PassangerList
        .GroupBy(group => NextStop(city, group))
        .Select(queue => new Backlog(city, queue.Key is { } next ? routes.Find(city, next) : null,
            queue.Sum(group => group.Count), queue.MaxBy(group => group.Count).Destination));

    static City? NextStop(City city, Passangers group) =>
        group.PathInfo.Next is { } next && city.IsCityConnectedTo(next) ? next : city.GetPath(group.Destination).Next;
}
