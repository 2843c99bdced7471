using Orvanta.Game.Model.Paths;

namespace Orvanta.Game.Model;

/// <summary>A bought route: its two cities, its curve and its planes. It lives for as long as it has a plane.</summary>
public sealed class PlaneMover
{
    public const int MaxPlanes = 5;

    readonly RouteNetwork _network;
    readonly Airline _airline;

    internal PlaneMover(City a, City b, RouteNetwork network, Airline airline)
    {
        (curCityA, curCityB, _network, _airline) = (a, b, network, airline);
        distance = FindPath.Distance(a, b) / 1000;
        path = new RouteCurve(a.WorldPosition, b.WorldPosition);
    }

    /// <summary>Where new planes start.</summary>
    public City curCityA { get; }

    public City curCityB { get; }

    /// <summary>The length in whole kilometres.</summary>
    public int distance { get; }

    public RouteCurve path { get; }
    public IReadOnlyList<PlaneBehavior> planes => Fleet;

    /// <summary>An event has blocked one of the ends; the planes are hidden and stand still.</summary>
    public bool IsBlocked => curCityA.blockedCity || curCityB.blockedCity;

    public bool IsFull => Fleet.Count >= MaxPlanes;
    public bool IsRemoved => Fleet.Count == 0;

    internal List<PlaneBehavior> Fleet { get; } = [];

    public float GetNewPlanePrice() => _airline.Money.GetPlanePrice(Fleet.Count);

    /// <summary>What buying one more plane takes from the money: its price cut to a whole number.</summary>
    public float GetNewPlaneCharge() => MathF.Truncate(GetNewPlanePrice());

    /// <summary>
    /// Buys one more plane. The first is free, and one bought with ballots is paid elsewhere. Null when there is no room.
    /// </summary>
    public PlaneBehavior? AddPlane(bool withBallots)
    {
        if (IsFull || !IsLaid) return null;
        if (Fleet.Count > 0 && !withBallots) _airline.Money.MinusMoney(GetNewPlaneCharge());
        return Add(_network.SecondLevelAirplanes ? 2 : 1);
    }

    /// <summary>The bonus plane joins free of charge. On a full route it replaces the last plane.</summary>
    public void AddSuperPlane()
    {
        if (!IsLaid) return;
        if (IsFull) Fleet[^1].RemovePlane();
        Add(Plane.BonusLevel);
    }

    /// <summary>Takes the route away with its planes and everyone on board. No money changes hands.</summary>
    public void RemoveRoute()
    {
        while (Fleet.Count > 0) Fleet[^1].RemovePlane();
    }

    public override string ToString() => $"{curCityA} - {curCityB}";

    internal void RestorePlane(PlaneSnapshot saved) => Add(Math.Clamp(saved.Level, 1, Plane.BonusLevel)).Restore(saved);

    internal void Remove(PlaneBehavior plane)
    {
        Fleet.Remove(plane);
        if (IsRemoved) _network.Close(this);
    }

    bool IsLaid => _network.Find(curCityA, curCityB) == this;

    PlaneBehavior Add(int level)
    {
        var plane = new PlaneBehavior(this, level, _airline);
        Fleet.Add(plane);
        return plane;
    }
}
