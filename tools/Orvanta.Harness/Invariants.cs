/*
 * Reads a simulation without changing it and throws at the first claim that fails. The public
 * Check tests the lists, then each city and each route through its overloads, and last the totals
 * that tie cities, routes and the path graph together.
 */
using Orvanta.Game.Model;

namespace Orvanta.Harness;

/// <summary>What must hold of a simulation between any two frames, whatever has been done to it.</summary>
public static class Invariants
{
    /// <exception cref="HarnessException">Something does not hold.</exception>
    public static void Check(Simulation simulation)
    {
        var routes = simulation.Routes.PlaneWaysList;
        List<City> cities = [.. simulation.Registry.OpenedCitiesList, .. simulation.Registry.ForbidenCities];
        // Rejects NaN and the infinities; a debt passes.
        Require(double.IsFinite(simulation.GameData.Money), "The money", "is a number");
        Require(cities.Distinct().Count() == cities.Count, "Every city", "is listed once");
        // Order counts too. The opened cities come first in the joined list, so one blocked city
        // among them breaks the match, as does an unblocked one among the forbidden.
        Require(cities.Where(city => city.blockedCity).SequenceEqual(simulation.Registry.ForbidenCities), "Every block", "is listed");
        foreach (var city in cities) Check(city);
        foreach (var route in routes) Check(route, simulation);

        var edges = simulation.Paths.Vertices.Sum(vertex => vertex.Edges.Count);
        // Each unblocked route is an edge at both its ends, while connectedCities below counts
        // blocked routes too: three routes, one of them blocked, need 4 edges and 6 connections.
        Require(edges == 2 * routes.Count(route => !route.IsBlocked), "The graph", "has only the unblocked routes");
        Require(cities.Sum(city => city.connectedCities.Count) == 2 * routes.Count, "Every connection", "is a route");
        var betweenCapitals = routes.Where(route => route.curCityA.IsCapital && route.curCityB.IsCapital);
        // The capitals' list must also keep the order of the main list.
        Require(betweenCapitals.SequenceEqual(simulation.Routes.CapitalsWays), "Every route between capitals", "is listed");
    }

    static void Check(City city)
    {
        var groups = city.PassangerList;
        Require(city.count == groups.Sum(group => group.Count), city, "counts the sum of its groups");
        Require(groups.All(group => group.Count > 0 && group.Destination != city), city, "has only groups with somewhere to go");
        Require(groups.DistinctBy(group => group.Destination).Count() == groups.Count, city, "has one group for each destination");
        Require(groups.All(group => !group.Destination.blockedCity), city, "has nobody waiting for a blocked city");
    }

    static void Check(PlaneMover route, Simulation simulation)
    {
        var (a, b) = (route.curCityA, route.curCityB);
        // Asked with the cities swapped, so the lookup must work in either direction. A second
        // route between the same pair fails here, since Find can return only one of them.
        Require(simulation.Routes.Find(b, a) == route, route, "can be found by its cities");
        // On booleans, != means that exactly one holds: connected or blocked, and the same from
        // both ends.
        Require(a.IsCityConnectedTo(b) != route.IsBlocked && b.IsCityConnectedTo(a) != route.IsBlocked, route, "is an edge unless blocked");
        Require(route.planes.Count is > 0 and <= PlaneMover.MaxPlanes, route, "has one to five planes");
        foreach (var plane in route.planes)
        {
            Require(!plane.IsRemoved && plane.PlaneMover == route, route, "has only live planes of its own");
            // Proves the plane's own total against its groups before the capacity check relies on
            // it.
            Require(plane.PassengersCount == plane.PassengerList.Sum(group => group.Count), route, "has planes that count their groups");
            Require(plane.PassengerList.All(group => group.Count > 0), route, "carries no empty group");
            Require(plane.PassengersCount <= plane.Plane.GetCapacity(), route, "has no plane over capacity");
        }
    }

    static void Require(bool holds, object subject, string claim)
    {
        // Subject and claim are joined into one sentence, so a claim must start with a verb.
        if (!holds) throw new HarnessException($"It does not hold that: {subject} {claim}.");
    }
}
