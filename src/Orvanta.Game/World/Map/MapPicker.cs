using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>Tells what lies under a point of the canvas. A finger reaches further than the mouse.</summary>
sealed class MapPicker(WorldView view, Geography geography, VisibleCities cities, PlaneLayer planes, RouteLayer routes)
{
    /// <summary>In canvas units. Zoomed far out it shrinks with the markers, or no land would be left to take hold of.</summary>
    float Reach => (view.Runtime.IsHandheld ? 2 : 1) * (6 + 2 * new MarkerSizes(view.Camera.Zoom, 1).Dash);

    /// <summary>
    /// How far behind a plane a click may land and still take it, when planes come first: a plane crosses this in about
    /// a second on a small window, and a click that follows one lands behind it on its route, the later for a window that
    /// shows the plane a frame or two late. Sped up, the planes go further in that time.
    /// </summary>
    float PlaneReach => (view.Runtime.IsHandheld ? 2 : 1) * 60 * Math.Max(1, view.Runtime.Time.Speed);

    public City? CityAt(Vector2 point, bool generous = false) => cities.CityAt(point, generous ? 2 * Reach : Reach);

    /// <summary>
    /// Of things that overlap, the one drawn on top; a direct hit goes before a near miss. What the player is asked to
    /// click goes before all, and is taken from further away.
    /// </summary>
    public MapTarget? TargetAt(Vector2 point)
    {
        var sought = view.Gates.Sought;
        if (sought == typeof(PlaneSelected) && planes.PlaneAt(point, PlaneReach) is { } wanted)
            return new PlaneSelected(wanted);
        if (sought == typeof(RouteSelected) && RouteAt(point, Reach) is { } asked)
            return asked;
        if (cities.CityAt(point, reach: 0) is { } hit)
            return new CitySelected(hit);

        // A plane followed to the end of its flight may have landed by the time the click comes; it stands at the city.
        if (sought == typeof(PlaneSelected) && planes.LandedAt(point, PlaneReach) is { } landed)
            return new PlaneSelected(landed);
        if (planes.PlaneAt(point, Reach * 0.6f) is { } plane)
            return new PlaneSelected(plane);
        if (CityAt(point) is { } near)
            return new CitySelected(near);
        if (RouteAt(point, Reach * 0.5f) is { } route)
            return route;
        if (cities.NameAt(point) is { } named)
            return new CitySelected(named);
        return view.World.CountryAt(view.ToWorld(point)) is { } country ? new CountrySelected(geography.Countries[country.Index]) : null;
    }

    /// <param name="reach">In canvas units.</param>
    RouteSelected? RouteAt(Vector2 point, float reach) =>
        routes.RouteAt(view.ToWorld(point), reach / view.Camera.Scale) is { } route ? new RouteSelected(route) : null;
}
