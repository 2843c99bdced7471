using System.Globalization;
using Orvanta.Game.Model;
using Orvanta.Game.Online.Analytics;
using Orvanta.Game.World;
using Orvanta.Game.World.Feedback;
using Orvanta.Game.World.Map;
using static Orvanta.Game.Model.EnumUserActions;

namespace Orvanta.Game.Ui.Panels;

/// <summary>
/// Carries out what the panels' buttons ask for, and reports it to the bus and the analytics. A purchase that is not allowed
/// does nothing and answers false. Where one takes <c>ballots</c>, the caller has taken that many in place of the money.
/// </summary>
public sealed class UIMenuEvent(Simulation simulation, CountryOpening countries, WorldView map)
{
    const int HighestAirportLevel = 9;

    public SalePrices Sales { get; } = new(simulation.GameData);

    GameData Money => simulation.GameData;

    public static bool IsTopLevel(City city) => city.airPortLevel >= Math.Min(HighestAirportLevel, city.TopLevel);

    public bool CanUpgradeAirport(City city, int? ballots = null) => !IsTopLevel(city) && CanPay(city.GetPrice(), ballots);

    public bool CanAddPlane(PlaneMover route, int? ballots = null) =>
        route is { IsFull: false, IsBlocked: false, IsRemoved: false } && CanPay(route.GetNewPlaneCharge(), ballots);

    public bool CanUpgradePlane(PlaneBehavior plane, int? ballots = null) =>
        plane is { IsRemoved: false, Plane.CanUpgrade: true } && CanPay(plane.Plane.GetPrice(), ballots);

    public bool CanUnlockCountry(Country country) =>
        countries.Access(country) == CountryAccess.Allowed && Money.Covers(Money.GetCountryPrice());

    public bool UpgradeAirport(City city, int? ballots = null)
    {
        if (!CanUpgradeAirport(city, ballots))
            return false;

        if (ballots is null)
            SendUserAction(UPGRADE_AIRPORT_CITY, (int)city.GetPrice());
        var parameters = Purchase(AnalyticsNames.Clean(city.name), city.GetPrice(), ballots);
        parameters["routes_number"] = city.connectedCities.Count;
        AnnounceUpgrade("airport", city.airPortLevel + 1, parameters);
        city.LvlUp(withBallots: ballots is not null);
        return true;
    }

    public bool AddPlane(PlaneMover route, int? ballots = null)
    {
        if (!CanAddPlane(route, ballots))
            return false;

        AnnounceUpgrade("route", route.planes.Count, Purchase(Names(route), route.GetNewPlanePrice(), ballots));
        route.AddPlane(withBallots: ballots is not null);
        return true;
    }

    public bool UpgradePlane(PlaneBehavior plane, int? ballots = null)
    {
        if (!CanUpgradePlane(plane, ballots))
            return false;

        if (ballots is null)
            SendUserAction(UPGRADE_AIRCRAFT, (int)plane.Plane.GetPrice());
        AnnounceUpgrade("plane", plane.Plane.Level, Purchase(Names(plane.PlaneMover), plane.Plane.GetPrice(), ballots));
        plane.Plane.LevelUp(withBallots: ballots is not null);
        return true;
    }

    /// <summary>Buys the route that is on offer on the map.</summary>
    public bool OpenNewRoute(int? ballots = null)
    {
        if (map.RouteDrawing.AddWay(withBallots: ballots is not null) is not { } route)
            return false;

        Haptics.Instance?.VibrateSucess();
        AnalyticsController.Instance?.CustomEvent("create_route", Purchase(Names(route), Sales.GetFullBuyPrice(route), ballots));
        return true;
    }

    public bool UnlockCountry(Country country)
    {
        if (!countries.Buy(country))
            return false;

        Haptics.Instance?.VibrateSucess();
        return true;
    }

    public void SellRoute(PlaneMover route)
    {
        if (route.IsRemoved)
            return;

        CloseDown(route);
        AnnounceSale();
        AnalyticsController.Instance?.CustomEvent("sell_route",
            new() { ["cities_names"] = Names(route), ["value"] = Sales.GetFullBuyPrice(route) / 2 });
    }

    /// <summary>Sells a plane, and with the last one its route.</summary>
    public void SellPlane(PlaneBehavior plane)
    {
        if (plane.IsRemoved)
            return;

        if (plane.PlaneMover.planes.Count == 1)
            CloseDown(plane.PlaneMover);
        else
            plane.SalePlane(Sales.GetPlaneSellPrice(plane), sendNotification: true);
        AnnounceSale();
    }

    static string Names(PlaneMover route) => AnalyticsNames.Route(route.curCityA.name, route.curCityB.name);

    static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    static Dictionary<string, object> Purchase(string cities, double price, int? ballots)
    {
        var payment = ballots is { } count ? Payment.Ballots(count) : Payment.Money((int)price);
        return new() { ["cities_names"] = cities, ["reason"] = payment.Reason, ["value"] = Digits(payment.Value) };
    }

    static void AnnounceUpgrade(string what, int levelBefore, Dictionary<string, object> parameters)
    {
        (parameters["upgrade_name"], parameters["level"]) = (what, levelBefore);
        AnalyticsController.Instance?.CustomEvent("upgrade", parameters);
        AudioManager.Instance?.PlayCreate();
        Haptics.Instance?.VibrateSucess();
    }

    static void AnnounceSale()
    {
        AudioManager.Instance?.PlaySell();
        Haptics.Instance?.VibrateSucess();
    }

    bool CanPay(double price, int? ballots) => ballots is not null || Money.Covers(price);

    void SendUserAction(EnumUserActions action, int value, string? text = null) =>
        simulation.Bus.SendOnUserActionsEvent(action, value, text);

    /// <summary>Pays for a route with its planes, and takes what they cost off the score.</summary>
    void CloseDown(PlaneMover route)
    {
        var fullPrice = Sales.GetFullBuyPrice(route);
        var upgrades = route.planes.Reverse().Select(plane => plane.Plane.GetFullPrice()).Where(cost => cost > 0).ToList();
        SendUserAction(SELL_ROUTE, fullPrice, Digits(fullPrice + (route.planes.Count > 1 ? upgrades.Sum(cost => (long)cost) : 0)));
        foreach (var cost in upgrades)
            SendUserAction(SELL_AIRCRAFT, cost / 2, Digits(cost));

        Money.AddMoney(Sales.GetRouteSellPrice(route));
        route.RemoveRoute();
    }
}
