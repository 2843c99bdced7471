using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Harness;

/// <summary>
/// What a player does on the game's map, through real input. Each gesture first waits for the camera, moves it if its aim
/// is out of sight, and afterwards gives a panel the time to open.
/// </summary>
public static class MapGestures
{
    const double PanelSeconds = 0.35;

    /// <summary>Drags from one city to another, which offers the route without buying it.</summary>
    public static void DragRoute(this TestHost host, string from, string to)
    {
        var (start, end) = (host.CityNamed(from).WorldPosition, host.CityNamed(to).WorldPosition);
        var map = host.BringIntoSight(start, end);
        host.Drag(map.ToCanvas(start), map.ToCanvas(end));
        host.Play(PanelSeconds);
    }

    public static void ClickCity(this TestHost host, string name)
    {
        var city = host.CityNamed(name);
        host.ClickOn(new CitySelected(city), () => [city.WorldPosition]);
    }

    public static void ClickRoute(this TestHost host, string from, string to) =>
        host.ClickRoute(host.Find<Simulation>().Routes.Find(host.CityNamed(from), host.CityNamed(to))
            ?? throw new HarnessException($"No route joins {from} and {to}."));

    public static void ClickRoute(this TestHost host, PlaneMover route) =>
        host.ClickOn(new RouteSelected(route), () => new[] { 0.5f, 0.35f, 0.65f, 0.2f, 0.8f }.Select(route.path.PointAt));

    /// <summary>Waits until the plane is in the air and clear of the cities, and clicks it.</summary>
    public static void ClickPlane(this TestHost host, PlaneBehavior plane) => host.ClickOn(new PlaneSelected(plane), () => [plane.WorldPosition]);

    public static void ClickCountry(this TestHost host, string name)
    {
        var country = host.Find<Simulation>().Geography.FindCountry(name) ?? throw new HarnessException($"There is no country {name}.");
        host.ClickOn(new CountrySelected(country),
            () => country.cities.Select(city => city.WorldPosition).Prepend(country.Map.LabelPosition));
    }

    static void ClickOn(this TestHost host, MapTarget target, Func<IEnumerable<Vector2>> spots)
    {
        Vector2? aim = null;
        host.PlayUntil(() => (aim = Aim()) is not null, atMostSeconds: 30, $"{target} can be clicked");

        // Both in one frame, since a plane does not wait.
        var pixel = aim!.Value * host.Runtime.Stage.PixelsPerUnit;
        host.Runtime.Input.Post(new PointerPressed(pixel));
        host.Send(new PointerReleased(pixel));
        host.Play(PanelSeconds);

        Vector2? Aim()
        {
            var map = host.BringIntoSight(spots().First());
            return spots().Select(map.ToCanvas).Where(point => IsInSight(map, point) && map.TargetAt(point) == target)
                .Cast<Vector2?>().FirstOrDefault();
        }
    }

    static WorldView BringIntoSight(this TestHost host, params Vector2[] places)
    {
        var map = host.Find<WorldView>();
        host.PlayUntil(() => !map.Camera.IsFlying, atMostSeconds: 5);
        if (places.All(place => IsInSight(map, map.ToCanvas(place))))
            return map;

        var (min, max) = (places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
        var span = (max - min) * map.Camera.Scale / map.Camera.Viewport;
        map.Camera.JumpTo((min + max) / 2, map.Camera.Zoom * Math.Max(1, 2 * Math.Max(span.X, span.Y)));
        host.Runtime.Stage.LayOut();
        return map;
    }

    /// <summary>Not covered, and not so near an edge that a drag would scroll.</summary>
    static bool IsInSight(WorldView map, Vector2 point) =>
        SKRect.Inflate(map.Bounds, -60, -60).Contains(point) && map.Runtime.Stage.HitTest(point) == map;

    static City CityNamed(this TestHost host, string name) =>
        host.Find<Simulation>().Geography.FindCity(name) ?? throw new HarnessException($"There is no city {name}.");
}
