using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Ui.Panels;

/// <summary>The city panel's second tab: the city's routes by the name of their other end, each with its planes.</summary>
sealed class CityPopUpRoutes : Widget
{
    const float PlaneSize = 30;

    readonly RouteNetwork _routes;
    readonly ScrollList<(City Other, PlaneMover Route)> _list;
    readonly Label _none = new(Tr("PopC:NoRoutes"), Theme.Caption) { Align = Align.Center, Wraps = true };

    public CityPopUpRoutes(RouteNetwork routes, Action<PlaneMover> onRouteClick)
    {
        _routes = routes;
        _list = Add(new ScrollList<(City Other, PlaneMover Route)>(46, row => RouteInfo(row.Other, row.Route, onRouteClick))
        {
            Margin = (-10, 0),
        });
        Add(_none);
    }

    public void List(City city)
    {
        var alphabet = StringComparer.Create(Runtime.Translator.Culture, ignoreCase: true);
        _list.Items = [.. city.connectedCities.OrderBy(other => other.DisplayName.ToString(), alphabet)
            .Select(other => (other, _routes.Find(city, other)!))];
        _list.ScrollTo(0);
        _none.Active = _list.Items.Count == 0;
    }

    static Pressable RouteInfo(City other, PlaneMover route, Action<PlaneMover> onClick) => new(
        () => onClick(route),
        new Label(other.DisplayName),
        new Icon("lock", 24, Theme.Danger) { Active = route.IsBlocked },
        new Icon("star", 24, Theme.Money) { Active = other.CurrentState == CityState.Bonus },
        Spacer.Fill,
        new Sketch((canvas, area) => DrawFleet(canvas, area, route)) { Width = PlaneSize * route.planes.Count })
    {
        Gap = 8,
        Radius = 10,
        Padding = (10, 0),
    };

    static void DrawFleet(SKCanvas canvas, SKRect area, PlaneMover route)
    {
        foreach (var (index, plane) in route.planes.Index())
        {
            var center = new Vector2(area.Left + (index + 0.5f) * PlaneSize, area.MidY);
            PlanePictures.Draw(canvas, plane.Plane.Level, center, PlaneSize - 3, 0, Paints.Fill(Theme.Ink));
        }
    }
}
