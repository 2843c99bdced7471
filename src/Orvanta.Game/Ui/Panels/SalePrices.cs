using Orvanta.Game.Model;

namespace Orvanta.Game.Ui.Panels;

/// <summary>
/// What a sale pays: half of what the thing would cost today.
/// A route's first plane came free, and fetches only its upgrades.
/// </summary>
public sealed class SalePrices(GameData money)
{
    public int GetFullBuyPrice(PlaneMover route) => money.GetWayPrice(route.curCityA, route.curCityB);

    public long GetRouteSellPrice(PlaneMover route) =>
        GetFullBuyPrice(route) / 2 + route.planes.Sum(Upgrades) + route.planes.Skip(1).Sum(Airframe);

    /// <summary>The last plane takes its route with it, and fetches the route's price.</summary>
    public long GetPlaneSellPrice(PlaneBehavior plane) =>
        plane.PlaneMover.planes.Count == 1 ? GetRouteSellPrice(plane.PlaneMover) : Upgrades(plane) + Airframe(plane);

    static long Upgrades(PlaneBehavior plane) => plane.Plane.GetHalfPriceForLevels(0, plane.Plane.Level - 1);

    static long Airframe(PlaneBehavior plane) => plane.Plane.GetPriceAtLevel(1) / 2;
}
