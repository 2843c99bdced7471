using Orvanta.Game.Model.Paths;

namespace Orvanta.Game.Model;

/// <summary>
/// Keeps the airports of the tutorial within their capacity although passengers change planes there. An airport counts
/// as taken by those who wait in it, those on their way to change planes in it, and those who will pass through it on
/// the path they have. New passengers come only while every airport on their way has room for them, and a plane takes
/// on passengers who change planes at its destination only while that airport can hold them; the others wait and fly
/// later. As every passenger finds room kept for them at each change, the airports never block one another.
/// Passengers for a city that no route reaches yet wait in at most half of an airport, so that they never fill it
/// while others could fly.
/// </summary>
sealed class HubRoom(PlaneWayData registry, RouteNetwork routes, FindPath paths)
{
    const float StrandedShare = 0.5f;

    /// <summary>How many of <paramref name="wanted"/> new passengers the city can take for the destination.</summary>
    public int ForNew(City city, City destination, int wanted)
    {
        var waiting = city.PassangerList.FirstOrDefault(group => group.Destination == destination);
        var path = waiting.Count > 0 && paths.IsWayExist(waiting.PathInfo) ? waiting.PathInfo : city.GetPath(destination);
        var room = Spare(city);
        if (path.Exists)
        {
            foreach (var hub in path.GetHops().SkipLast(1))
                room = Math.Min(room, Spare(hub));
        }
        else
        {
            room = Math.Min(room, (int)(city.Capacity * StrandedShare) - Stranded(city));
        }

        return Math.Min(wanted, room);
    }

    /// <summary>Those who wait in the city with no way to their destination.</summary>
    static int Stranded(City city)
    {
        var stranded = 0;
        foreach (var group in city.PassangerList)
            if (!city.GetPath(group.Destination).Exists) stranded += group.Count;
        return stranded;
    }

    /// <summary>How many of <paramref name="wanted"/> passengers may board for the target and change planes there.</summary>
    public int ForConnecting(City target, int wanted)
    {
        var inbound = target.count;
        foreach (var (plane, group) in OnBoard())
            if (plane.Target == target && group.Destination != target) inbound += group.Count;
        return Math.Clamp(target.Capacity - inbound, 0, wanted);
    }

    /// <summary>The capacity less every passenger who is in the airport, on the way into it, or will pass through it.</summary>
    int Spare(City hub)
    {
        var taken = hub.count;
        foreach (var city in registry.OpenedCitiesList.Concat(registry.ForbidenCities))
        {
            if (city == hub) continue;
            foreach (var group in city.PassangerList)
                if (PassesThrough(group, hub)) taken += group.Count;
        }

        foreach (var (plane, group) in OnBoard())
            if ((plane.Target == hub && group.Destination != hub) || PassesThrough(group, hub)) taken += group.Count;
        return hub.Capacity - taken;
    }

    static bool PassesThrough(in Passangers group, City hub) =>
        group.Destination != hub && group.PathInfo.Exists && group.PathInfo.GetHops().Contains(hub);

    IEnumerable<(PlaneBehavior Plane, Passangers Group)> OnBoard() =>
        routes.PlaneWaysList.SelectMany(route => route.planes).SelectMany(plane => plane.PassengerList.Select(group => (plane, group)));
}
