namespace Orvanta.Game.Model;

/// <summary>
/// The bought routes. Keeps the cities' connections, the route graph and the capital-to-capital list in step with
/// them.
/// </summary>
public sealed class RouteNetwork
{
    readonly Airline _airline;
    readonly List<PlaneMover> _routes = [];
    readonly List<PlaneMover> _capitalsWays = [];
    readonly Dictionary<PlaneWay, PlaneMover> _byCities = [];

    internal RouteNetwork(Airline airline) => _airline = airline;

    /// <summary>Every route in the order bought, blocked ones included.</summary>
    public IReadOnlyList<PlaneMover> PlaneWaysList => _routes;

    public IEnumerable<PlaneMover> BlockedPlaneWayList => _routes.Where(route => route.IsBlocked);

    /// <summary>The routes that have a country's capital at each end.</summary>
    public IReadOnlyList<PlaneMover> CapitalsWays => _capitalsWays;

    /// <summary>An accepted offer: new planes start at level 2.</summary>
    public bool SecondLevelAirplanes { get; set; }

    public Signal<PlaneMover> RouteAdded { get; } = new();
    public Signal<PlaneMover> RouteRemoved { get; } = new();

    public PlaneMover? Find(City a, City b) => _byCities.GetValueOrDefault(new PlaneWay(a, b));

    public bool IsWayExist(City a, City b) => Find(a, b) != null;

    /// <summary>Lays a route with its first plane. Paying for it is the buyer's business. Null when it cannot be laid.</summary>
    public PlaneMover? AddPlaneWay(City a, City b) => Lay(a, b, route => route.AddPlane(withBallots: false));

    /// <summary>Lays a saved route with its planes where they were, free of charge. Null when it cannot be laid.</summary>
    public PlaneMover? RestorePlaneWay(City a, City b, IEnumerable<PlaneSnapshot> planes) => Lay(a, b, route =>
    {
        foreach (var plane in planes.Take(PlaneMover.MaxPlanes)) route.RestorePlane(plane);
        if (route.planes.Count == 0) route.AddPlane(withBallots: false);
    });

    /// <summary>Forgets a route that has lost its last plane.</summary>
    internal void Close(PlaneMover route)
    {
        var (a, b) = (route.curCityA, route.curCityB);
        _routes.RemoveAt(_routes.LastIndexOf(route));
        _byCities.Remove(new PlaneWay(a, b));
        a.Connections.Remove(b);
        b.Connections.Remove(a);
        _airline.Paths.DeleteEdge(a, b);
        if (_capitalsWays.Remove(route) && _capitalsWays.Count == 0)
            _airline.Bus.AccessRevoked.Raise(EventAccess.PlaneWayBetweenCapitals);
        RouteRemoved.Raise(route);
    }

    PlaneMover? Lay(City a, City b, Action<PlaneMover> addPlanes)
    {
        if (a == b || IsWayExist(a, b)) return null;
        var route = new PlaneMover(a, b, this, _airline);
        _routes.Add(route);
        _byCities.Add(new PlaneWay(a, b), route);
        a.Connections.Add(b);
        b.Connections.Add(a);
        if (!route.IsBlocked) _airline.Paths.AddEdge(a, b);
        addPlanes(route);
        if (a.IsCapital && b.IsCapital)
        {
            _capitalsWays.Add(route);
            _airline.Bus.AccessGranted.Raise(EventAccess.PlaneWayBetweenCapitals);
        }

        RouteAdded.Raise(route);
        return route;
    }
}
