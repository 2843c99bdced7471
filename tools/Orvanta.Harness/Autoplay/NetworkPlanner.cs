using Orvanta.Game.Model;
using Orvanta.Game.Model.Paths;

namespace Orvanta.Harness.Autoplay;

/// <summary>Looks after the cities that are open: joins them up, and adds seats and halls where queues grow.</summary>
sealed class NetworkPlanner(Simulation simulation)
{
    const float CriticalLoad = 0.92f;
    const float HighLoad = 0.7f;

    // A queue of this many round trips shows that a route has too few seats, not that its planes are merely away.
    const float ShortOfSeats = 0.9f;
    const float ShortOfSeatsWhenCrowded = 0.6f;

    // A new city is joined to one that is near, lies towards the largest city and has a large airport already.
    const float PullOfCentre = 0.3f;
    const float PullOfAirportLevel = 0.07f;

    List<City> Cities => simulation.Registry.OpenedCitiesList;

    /// <summary>What would save the airports that are about to overflow, the fullest first.</summary>
    public IEnumerable<Purchase> Rescues() => Fullest(CriticalLoad).SelectMany(Rescue);

    /// <summary>What the network needs before it should grow, the most pressing first.</summary>
    public IEnumerable<Purchase> Needs() => Cities.Where(city => city.connectedCities.Count == 0).Select(Link)
        .Concat(Fullest(HighLoad).Select(Relief))
        .Concat(Cities.SelectMany(Backlogs).Where(queue => queue.Trips > ShortOfSeats)
            .OrderByDescending(queue => queue.Trips).Select(Widen))
        .OfType<Purchase>();

    /// <summary>The route that would bring a city into the network.</summary>
    public Purchase? Link(City city)
    {
        var joined = Cities.FindAll(other => other.connectedCities.Count > 0);
        return Link(city, joined.Count > 0 ? joined : Cities);
    }

    Purchase? Link(City city, IEnumerable<City> hubs)
    {
        var hub = hubs.Where(other => other != city && !simulation.Routes.IsWayExist(city, other)).MinBy(other =>
            FindPath.Distance(city, other) * (1 - PullOfAirportLevel * other.airPortLevel)
            + PullOfCentre * FindPath.Distance(other, Cities[0]));
        return hub is null ? null : Purchase.Route(simulation, city, hub);
    }

    IEnumerable<City> Fullest(float above) => Cities.Where(city => city.Load > above).OrderByDescending(city => city.Load);

    IEnumerable<Backlog> Backlogs(City city) => Backlog.In(city, simulation.Routes);

    Backlog Longest(City city) => Backlogs(city).MaxBy(queue => queue.Waiting)!;

    IEnumerable<Purchase> Rescue(City city)
    {
        var queue = Longest(city);
        Purchase?[] remedies = queue.Route switch
        {
            null => [Bridge(queue), Purchase.Airport(city)],

            // Only at the route's first city does a new plane take passengers away at once.
            var route when route.curCityA == city => [Purchase.Airport(city), Purchase.NewPlane(route), Relief(city)],
            _ => [Purchase.Airport(city), Relief(city)],
        };
        return remedies.OfType<Purchase>();
    }

    Purchase? Relief(City city)
    {
        var (queue, airport) = (Longest(city), Purchase.Airport(city));
        if (queue.Route is null)
            return new[] { Bridge(queue), airport }.OfType<Purchase>().MinBy(purchase => purchase.Price);
        return queue.Trips > ShortOfSeatsWhenCrowded || airport is null ? Widen(queue) ?? airport : airport;
    }

    Purchase? Widen(Backlog queue) => Purchase.Seats(queue.Route!) ?? Bypass(queue);

    /// <summary>A route from a city that is cut off to the part of the network where its passengers want to go.</summary>
    Purchase? Bridge(Backlog queue) =>
        Link(queue.City, Cities.Where(other => other == queue.Destination || queue.Destination.GetPath(other).Exists));

    /// <summary>A direct route that takes some of the traffic off one that can grow no more.</summary>
    Purchase? Bypass(Backlog queue) => queue.City.PassangerList
        .Where(group => group.PathInfo.Next is { } next && simulation.Routes.Find(queue.City, next) == queue.Route)
        .Where(group => queue.City.GetPath(group.Destination).Next == group.PathInfo.Next && group.Destination != group.PathInfo.Next)
        .OrderByDescending(group => group.Count)
        .Select(group => Purchase.Route(simulation, queue.City, group.Destination))
        .FirstOrDefault();
}
