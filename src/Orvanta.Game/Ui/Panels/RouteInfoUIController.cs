using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Ui.Panels;

/// <summary>A route's panel: its planes, the price of one more, and the sale of it all.</summary>
public sealed class RouteInfoUIController : InfoPanel<RouteSelected>
{
    readonly UIMenuEvent _actions;
    readonly RoutePlaneButton[] _slots;

    public RouteInfoUIController(WorldView map, UIMenuEvent actions, PaletteManager palettes) : base(map, "add-plane")
    {
        _actions = actions;
        _slots = [.. Enumerable.Range(1, PlaneMover.MaxPlanes).Select(place =>
            new RoutePlaneButton(palettes, plane => GoTo(new PlaneSelected(plane))) { Name = $"plane{place}" })];
        SellButton = new ButtonFadeEnabler("sell-route", () => actions.SellRoute(Route), ButtonStyle.Soft, Tr("PopR:Sell"));
        Title.MakeRoomForTwoNames();
        Build(PanelParts.Emblem("map-marker-path"),
            new Row(8, _slots),
            PanelParts.Fact(
                Live(() => Route.IsFull ? Tr("Pop:FullRoute") : Route.IsBlocked ? Tr("PopR:Blocked") : Tr("PopR:Buy")),
                Live(() => FormattableString.Invariant($"{Route.planes.Count}/{PlaneMover.MaxPlanes}"))),
            BuyButton,
            SellButton);
    }

    public ButtonFadeEnabler SellButton { get; }

    PlaneMover Route => Target!.Route;

    protected override void Filling(RouteSelected target) => Title.Text = PanelParts.RouteName(Route.curCityA, Route.curCityB);

    protected override void Refresh(RouteSelected target)
    {
        foreach (var (index, slot) in _slots.Index())
            slot.Show(Route.planes.ElementAtOrDefault(index));
        BuyButton.Offer(Route.IsFull ? null : Route.GetNewPlaneCharge(), _actions.CanAddPlane(Route));
        SellButton.Offer(_actions.Sales.GetRouteSellPrice(Route));
    }

    protected override void Buy(RouteSelected target) => _actions.AddPlane(Route);
}
