using Orvanta.Atlas;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Paths;
using Orvanta.Game.World.Feedback;

namespace Orvanta.Game.World.Map;

/// <summary>A route while it is being dragged.</summary>
/// <param name="End">The free end, in world units.</param>
/// <param name="Magnet">The city that the end has snapped to.</param>
/// <param name="Price">None while the line is too short to have one.</param>
public readonly record struct DrawnRoute(City From, Vector2 End, City? Magnet, int? Price);

/// <summary>Drawing a route: a drag from one city to another makes an offer, which the player may then buy.</summary>
public sealed class MousePlaneWayCreator : Component
{
    const int ShortestPricedMetres = 50_001;

    /// <summary>Beyond this length a finger gets twice the reach, since the cities are small and far away.</summary>
    const int LongHaulMetres = 3_000_000;

    readonly Simulation _simulation;
    readonly WorldView _view;
    readonly MapPicker _picker;
    (City From, Press Press)? _held;

    internal MousePlaneWayCreator(Simulation simulation, WorldView view, MapPicker picker)
    {
        _simulation = simulation;
        _view = view;
        _picker = picker;
    }

    public DrawnRoute? Drawn { get; private set; }

    internal bool IsHolding => _held is not null;

    bool MayDraw => _view.Gates.DrawRoutes && Time.IsRunning;

    /// <summary>
    /// Buys the offered route and closes its panel. Null, at no cost, when there is no offer, the money falls short or the
    /// cities are joined already.
    /// </summary>
    /// <param name="withBallots">The caller has taken the price in ballots.</param>
    public PlaneMover? AddWay(bool withBallots = false)
    {
        if (_view.Selection.Current is not RouteOffer offer)
            return null;

        var money = _simulation.GameData;
        var price = money.GetWayPrice(offer.From, offer.To);
        if (!(withBallots || money.Covers(price)) || _simulation.Routes.AddPlaneWay(offer.From, offer.To) is not { } route)
            return null;

        AudioManager.Instance?.PlayLaunchRoute();
        if (!withBallots)
        {
            _simulation.Bus.SendOnUserActionsEvent(EnumUserActions.BUY_ROUTE, price);
            money.MinusMoney(price);
        }

        _view.Selection.Deselect();
        return route;
    }

    /// <summary>Offers the route between two cities, unless they are joined already.</summary>
    public void ShowWayToBuy(City cityA, City cityB)
    {
        if (cityA != cityB && !_simulation.Routes.IsWayExist(cityA, cityB))
            _view.Selection.Select(new RouteOffer(cityA, cityB));
    }

    /// <summary>Drops the line that is being dragged.</summary>
    public void WayRemove() => (_held, Drawn) = (null, null);

    /// <summary>Takes a press that lands on a city from which a route may start.</summary>
    internal void Begin(Press press)
    {
        WayRemove();
        if (MayDraw && press.Button == PointerButton.Left && _picker.CityAt(press.Position) is { } city
            && (_view.Gates.RouteGuard?.From ?? city) == city)
            _held = (city, press);
    }

    internal void Release(Press press)
    {
        if (_held?.Press != press)
            return;

        Follow();
        var drawn = Drawn;
        WayRemove();
        if (MayDraw && drawn is { Magnet: { } to, From: var from })
            ShowWayToBuy(from, to);
    }

    protected override void Update()
    {
        if (!MayDraw)
            WayRemove();
        if (_held is not { Press: { IsDrag: true } press })
            return;

        _view.Controls.PanAtEdge(press.Position);
        Follow();
    }

    void Follow()
    {
        if (_held is not ({ } from, { IsDrag: true } press))
            return;

        if (Drawn is null)
            _view.Selection.Deselect();

        var end = _view.ToWorld(press.Position);
        var metres = FindPath.Distance(from.mapLocation, MapSpace.ToMapLocation(end));
        var magnet = _picker.CityAt(press.Position, generous: Runtime.IsHandheld && metres > LongHaulMetres);
        if (magnet is not null && (_simulation.Routes.IsWayExist(from, magnet) || (_view.Gates.RouteGuard?.To ?? magnet) != magnet))
            magnet = null;

        if (magnet is not null && magnet != Drawn?.Magnet)
        {
            AudioManager.Instance?.PlayClickButton();
            Haptics.Instance?.VibrateSoft();
        }

        var money = _simulation.GameData;
        var price = magnet is null || magnet == from ? (int)(money.GetWayKmPrice() * metres / 1000) : money.GetWayPrice(from, magnet);
        Drawn = new DrawnRoute(from, magnet?.WorldPosition ?? end, magnet, metres < ShortestPricedMetres ? null : price);
    }
}
