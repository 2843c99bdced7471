using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvanta.Game.Model;

/// <summary>Where a plane is in its round trip.</summary>
public enum PlaneState
{
    AtPointA = 1,
    MovingToB,
    AtPointB,
    MovingToA,
}

/// <summary>A plane on a route: where it is, and who is on board.</summary>
public sealed class PlaneBehavior
{
    const float ArrivalRadius = 0.05f;

    /// <summary>Longer than any route. A challenge may ask for a speed that would make the distance infinite.</summary>
    const float LongestStep = 10_000;

    readonly Airline _airline;
    readonly List<Passangers> _groups = [];

    internal PlaneBehavior(PlaneMover route, int level, Airline airline)
    {
        (PlaneMover, _airline) = (route, airline);
        Plane = new Plane(level, airline);
        WorldPosition = route.path.P0;
    }

    public PlaneMover PlaneMover { get; }
    public Plane Plane { get; }
    public PlaneState State { get; private set; } = PlaneState.AtPointA;

    /// <summary>Flying from A to B. During a stop-over, the way the plane came.</summary>
    public bool isForward { get; private set; } = true;

    /// <summary>World units along the route's curve, from 0 at A to its length at B.</summary>
    public float Distance { get; private set; }

    public Vector2 WorldPosition { get; private set; }

    /// <summary>The unit direction of flight, in world axes.</summary>
    public Vector2 Heading => PlaneMover.path.DirectionAt(Progress) * (isForward ? 1 : -1);

    public bool IsFlying => State is PlaneState.MovingToA or PlaneState.MovingToB;

    /// <summary>Planes are not shown during a stop-over, nor while their route is blocked.</summary>
    public bool IsVisible => IsFlying && !IsRemoved && !PlaneMover.IsBlocked;

    public bool IsRemoved { get; private set; }
    public City Origin => isForward ? PlaneMover.curCityA : PlaneMover.curCityB;
    public City Target => isForward ? PlaneMover.curCityB : PlaneMover.curCityA;
    public IReadOnlyList<Passangers> PassengerList => _groups;

    /// <summary>The groups on board to be copied, valid until they next change.</summary>
    internal ReadOnlySpan<Passangers> Seated => CollectionsMarshal.AsSpan(_groups);
    public int PassengersCount { get; private set; }

    /// <summary>Game seconds until the plane leaves. A new plane has none to wait.</summary>
    internal float StopOverLeft { get; set; }

    /// <summary>
    /// The next stop-over has no wait. So it is for a new plane, and for each plane of a loaded game until it first leaves:
    /// a save does not hold how long a plane has still to wait.
    /// </summary>
    internal bool InstantLaunch { get; private set; } = true;

    /// <summary>The part of a fare too small to pay out, carried to the next unloading.</summary>
    internal float ticketPriceFract { get; set; }

    float Progress => PlaneMover.path.Length > 0 ? Distance / PlaneMover.path.Length : 0;
    int FreeSeats => Plane.GetCapacity() - PassengersCount;

    public float GetPlaneFullness() => (float)PassengersCount / Plane.GetCapacity();

    /// <summary>Sells the plane; the last one takes its route with it.</summary>
    /// <param name="price">What the player gets; 0 for half of what its upgrades cost.</param>
    /// <param name="sendNotification">Whether the sale is reported to the bus, and so counts for the score.</param>
    public void SalePlane(double price, bool sendNotification)
    {
        if (IsRemoved) return;
        if (price == 0) price = Math.Ceiling(Plane.GetHalfFullPrice());
        if (sendNotification)
        {
            var cost = Plane.GetFullPrice().ToString(CultureInfo.InvariantCulture);
            _airline.Bus.SendOnUserActionsEvent(EnumUserActions.SELL_AIRCRAFT, (int)price, cost);
        }

        _airline.Money.AddMoney(price);
        RemovePlane();
    }

    /// <summary>Takes the plane away unpaid, with its passengers; the last one takes its route with it.</summary>
    public void RemovePlane()
    {
        if (IsRemoved) return;
        IsRemoved = true;
        PlaneMover.Remove(this);
    }

    /// <summary>Flies on by <paramref name="units"/>; true when that brings the plane to the end of its route.</summary>
    internal bool Fly(float units)
    {
        var path = PlaneMover.path;
        Distance += Math.Clamp(isForward ? units : -units, -LongestStep, LongestStep);
        WorldPosition = path.PointAt(Progress);
        var end = isForward ? path.P3 : path.P0;
        var overshot = isForward ? Distance > path.Length : Distance < 0;
        if (!overshot && Vector2.DistanceSquared(WorldPosition, end) > ArrivalRadius * ArrivalRadius) return false;
        State = isForward ? PlaneState.AtPointB : PlaneState.AtPointA;
        WorldPosition = end;
        return true;
    }

    /// <summary>Lets everyone off at the city reached. Those who fly on join its waiting groups.</summary>
    internal (int Arriving, int Changing) UnloadingPassengers()
    {
        var (city, changing) = (Target, 0);
        foreach (ref var group in CollectionsMarshal.AsSpan(_groups))
        {
            if (group.Destination == city) continue;
            changing += group.Count;
            city.AddTransfer(group);
        }

        var arriving = PassengersCount - changing;
        _groups.Clear();
        PassengersCount = 0;
        return (arriving, changing);
    }

    /// <summary>Turns round, boards passengers for the other end and takes off.</summary>
    internal void Depart()
    {
        isForward = State == PlaneState.AtPointA;
        State = isForward ? PlaneState.MovingToB : PlaneState.MovingToA;
        InstantLaunch = false;
        LoadingPassengers(Origin, Target);
    }

    internal void Restore(PlaneSnapshot saved)
    {
        (isForward, Distance) = (saved.IsForward, saved.Distance);
        foreach (var group in saved.Passengers) Seat(new Passangers(group.Destination, Math.Min(group.Count, FreeSeats)));
        WorldPosition = PlaneMover.path.PointAt(Math.Clamp(Progress, 0, 1));

        // An empty plane at an end was in a stop-over; one with passengers there had just taken off.
        State = PassengersCount == 0 && Distance <= 0 ? PlaneState.AtPointA
            : PassengersCount == 0 && Distance >= PlaneMover.path.Length ? PlaneState.AtPointB
            : isForward ? PlaneState.MovingToB : PlaneState.MovingToA;
    }

    // The first tick of a loaded game sends off every plane that stood at a city, each through all of its city's waiting
    // groups. Left to the runtime, that tick ran in its first, slow code: in a late game, some 15 ms where it takes 5.
    // So the boarding is compiled for speed from its first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void LoadingPassengers(City current, City target)
    {
        // The tests of who boards stand in the loops themselves: kept in helpers, they were compiled as calls, in loops that
        // a late game's tick runs over every waiting group of every plane that leaves.
        var hall = current.Hall;
        foreach (ref var group in hall.Edit())
        {
            // Those bound for the target, and those who change planes there.
            if (group.Destination != target && group.PathInfo.Next != target) continue;
            Seat(hall.Take(ref group, SeatsFor(group, target)));
            if (FreeSeats == 0) break;
        }

        if (FreeSeats > 0) LoadStranded(current, target);
        if (PassengersCount > 0) hall.DropEmpty();
    }

    /// <summary>Groups whose next flight does not exist look for a new way, and board if it starts with this plane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void LoadStranded(City current, City target)
    {
        foreach (ref var group in current.Hall.Edit())
        {
            if (group.Count == 0 || (group.PathInfo.Next is { } next && current.IsCityConnectedTo(next))) continue;
            group.PathInfo = current.GetPath(group.Destination);
            if (group.PathInfo.Next != target) continue;
            Seat(current.Hall.Take(ref group, SeatsFor(group, target)));
            if (FreeSeats == 0) break;
        }
    }

    /// <summary>In the tutorial, those who change planes at the target board only while its airport can hold them.</summary>
    int SeatsFor(in Passangers group, City target) => group.Destination == target || !_airline.Mode.IsTutorial
        ? FreeSeats
        : _airline.Hubs.ForConnecting(target, FreeSeats);

    void Seat(Passangers group)
    {
        if (group.Count <= 0) return;
        _groups.Add(group);
        PassengersCount += group.Count;
    }
}
