namespace Orvanta.Game.Model;

/// <summary>The pair of cities that a route joins, the same whichever way round they are named.</summary>
readonly record struct PlaneWay
{
    readonly City _first, _second;

    public PlaneWay(City a, City b) => (_first, _second) = a.code <= b.code ? (a, b) : (b, a);
}
