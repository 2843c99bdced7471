/*
 * Alternates purchases, which wait until a watcher reports them done, with short explanations that
 * wait for the continue button. Each purchase stage first sets the purse's floor to a price, then
 * leads the player to a target on the map and on to the buy button of its panel. UpgradeAirport
 * does this for one given city, while BuyForFleet serves both plane purchases and accepts any
 * target of the wanted type.
 */
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenarios.Tutorial.Stages;

/// <summary>Stages 12 to 16: a larger airport, a larger plane, and a second plane.</summary>
sealed class Upgrades(TutorialGame game, TutorialGuide guide, TutorialCities cities) : Chapter(game, guide, cities)
{
    const float AirportZoom = 0.04f;

    public override IEnumerable<TutorialStage> Stages =>
    [
        new("12_cityUpgrade", UpgradeAirport),
        new("13_upgradesExplain", () => Review("trending-up", Tr("Set:Stage13"))),
        new("14_planeUpgrade", UpgradePlane),
        new("15_sellExplain", () => Review("tag", Tr("Set:Stage15"))),
        new("16_buyNewPlane", AddPlane),
    ];

    protected override Phrase Title => Tr("Tutorial:Upgrades");

    IEnumerable<Wait> UpgradeAirport()
    {
        var berlin = Cities.Berlin;
        Say("airport", Tr("Set:Stage12"));
        Map.DisablePopUp();
        // Stays open after this stage; the later purchases also start from a selection on the map
        // but do not open the gate themselves.
        Map.Gates.Select = true;
        Guide.Purse.Floor = berlin.GetPrice();
        yield return Guide.Lead(TutorialWatchers.CheckUserAirportUpgrade(berlin),
            onMap: () =>
            {
                Guide.Look(berlin.WorldPosition, AirportZoom);
                Guide.Hints.HintCityClick(berlin);
                // The comparison is with a new object, so it relies on CitySelected being equal by
                // value; any other selection yields no button.
                Guide.Helper.RingCity(berlin);
            },
            buttonFor: target => target == new CitySelected(berlin) ? Game.Panels.City.BuyButton : null);
        yield return Wait.Seconds(1);
        // Ends the guard for Stuttgart and Frankfurt that the last route stage set and left in
        // force.
        Map.Gates.RouteGuard = null;
    }

    IEnumerable<Wait> UpgradePlane() => BuyForFleet<PlaneSelected>(
        "airplane", Tr("Set:Stage14"), Guide.Watchers.CheckUserPlaneUpgrade, Guide.Hints.HintPlaneClick, Game.Panels.Plane.BuyButton);

    IEnumerable<Wait> AddPlane() => BuyForFleet<RouteSelected>(
        "airplane-plus", Tr("Set:Stage16"), Guide.Watchers.CheckUserPlaneAdd, Guide.Hints.HintRouteClick, Game.Panels.Route.BuyButton);

    IEnumerable<Wait> BuyForFleet<TTarget>(string icon, Phrase text, Func<bool> isDone, Action hint, Widget button)
        where TTarget : MapTarget
    {
        Say(icon, text);
        Guide.Purse.Floor = Game.Simulation.GameData.GetPlanePrice(step: 1);

        // A plane flies over its own route's line, and the route's line lies under its planes: the one asked for is taken.
        Map.Gates.Sought = typeof(TTarget);
        // In stage 14 a selected plane yields the plane panel's button; a selected route, or no
        // selection, yields null.
        yield return Guide.Lead(isDone, buttonFor: target => target is TTarget ? button : null, onMap: () =>
        {
            Guide.Look(Cities.Home);
            hint();
        });
        // The gate outlives the stage: left at RouteSelected, it would still be set when FindGoal
        // asks for a country.
        Map.Gates.Sought = null;
        yield return Wait.Seconds(1);
    }

    IEnumerable<Wait> Review(string icon, Phrase text)
    {
        Map.DisablePopUp();
        Guide.Look(Cities.Home);
        return Explain(icon, text);
    }
}
