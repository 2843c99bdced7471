/*
 * Shows the two ends of a drawn route, its price and a button to buy it. Filling writes the title
 * from the offer, Refresh works out the price and whether the money covers it, and Buy passes the
 * purchase on to the menu events.
 */
using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Ui.Panels;

/// <summary>Offers the route that the player has just drawn.</summary>
public sealed class BuyWayUIController : InfoPanel<RouteOffer>
{
    readonly UIMenuEvent _actions;
    readonly GameData _money;

    public BuyWayUIController(WorldView map, UIMenuEvent actions, GameData money) : base(map, "buy-route")
    {
        (_actions, _money) = (actions, money);
        Title.MakeRoomForTwoNames();
        Build(PanelParts.Emblem("airplane-plus"), new Label(Tr("PopW:Sure"), Theme.Caption) { Wraps = true }, BuyButton);
    }

    protected override void Filling(RouteOffer target) => Title.Text = PanelParts.RouteName(target.From, target.To);

    protected override void Refresh(RouteOffer target)
    {
        // Asked for on each refresh, so the button follows changes in price and money.
        var price = _money.GetWayPrice(target.From, target.To);
        BuyButton.Offer(price, _money.Covers(price));
    }

    /// <summary>
    /// The offer itself is not passed on.
    /// </summary>
    protected override void Buy(RouteOffer target) => _actions.OpenNewRoute();
}
