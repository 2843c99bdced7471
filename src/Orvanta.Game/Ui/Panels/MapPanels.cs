using Orvanta.Game.Model;
using Orvanta.Game.World;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Ui.Panels;

/// <summary>The five panels of the map, of which the selection opens one at a time.</summary>
public sealed class MapPanels : Widget
{
    public MapPanels(Simulation simulation, WorldColorizer world, WorldView map, PaletteManager palettes)
    {
        Actions = new UIMenuEvent(simulation, world.Countries, map);
        City = Add(new CityInfoUIController(map, Actions, simulation, palettes));
        Route = Add(new RouteInfoUIController(map, Actions, palettes));
        Plane = Add(new PlaneInfoUIController(map, Actions, palettes));
        Country = Add(new UnlockCountryUIController(map, Actions, simulation.GameData));
        BuyWay = Add(new BuyWayUIController(map, Actions, simulation.GameData));
        world.End.Ended.Listen(this, _ => map.DisablePopUp());
    }

    public UIMenuEvent Actions { get; }
    public CityInfoUIController City { get; }
    public RouteInfoUIController Route { get; }
    public PlaneInfoUIController Plane { get; }
    public UnlockCountryUIController Country { get; }
    public BuyWayUIController BuyWay { get; }
}
