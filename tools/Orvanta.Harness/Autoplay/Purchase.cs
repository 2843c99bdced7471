using Orvanta.Game.Model;

namespace Orvanta.Harness.Autoplay;

/// <summary>Something that one of the map's panels sells, at the price that it shows.</summary>
sealed record Purchase(double Price, Action Buy)
{
    public static Purchase Route(Simulation simulation, City from, City to)
    {
        var price = simulation.GameData.GetWayPrice(from, to);
        return new Purchase(price, () =>
        {
            simulation.Routes.AddPlaneWay(from, to);
            simulation.GameData.MinusMoney(price);
        });
    }

    public static Purchase? Airport(City city) =>
        city.airPortLevel < city.TopLevel ? new Purchase(city.GetPrice(), () => city.LvlUp(withBallots: false)) : null;

    public static Purchase? NewPlane(PlaneMover route) =>
        route.IsFull ? null : new Purchase(route.GetNewPlanePrice(), () => route.AddPlane(withBallots: false));

    /// <summary>The new plane or the upgrade that gives a route the most seats for the money; null when it has all it can.</summary>
    public static Purchase? Seats(PlaneMover route)
    {
        const int newPlaneSeats = 20;
        var upgrades = route.planes.Select(plane => plane.Plane).Where(plane => plane.CanUpgrade).Select(plane => (
            Offer: (Purchase?)new Purchase(plane.GetPrice(), () => plane.LevelUp(withBallots: false)),
            Gain: plane.GetUpgradeCapacity() * plane.GetUpgradeSpeedForUI() - plane.GetCapacity() * plane.GetSpeedForUI()));
        return upgrades.Append((Offer: NewPlane(route), Gain: newPlaneSeats))
            .Where(choice => choice.Offer is not null)
            .OrderBy(choice => choice.Offer!.Price / choice.Gain)
            .FirstOrDefault().Offer;
    }
}
