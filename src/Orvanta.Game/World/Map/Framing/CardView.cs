using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map.Framing;

/// <summary>A view the camera may take: where it looks, and from how far.</summary>
readonly record struct CardView(Vector2 Center, float Zoom);

/// <summary>
/// Where the cities' dots and names lie on the canvas with the camera at a view. At the camera's own zoom a move only
/// slides the map, so each name keeps the side of its dot that it has now; at another zoom a name is foreseen above its
/// dot, where it goes when it can.
/// </summary>
sealed class CityMarksAt
{
    readonly WorldView _map;
    readonly float _zoom;
    readonly Dictionary<City, SKRect> _laidOut = [];

    public CityMarksAt(WorldView map)
    {
        _map = map;
        _zoom = map.Camera.Zoom;
        foreach (var mark in map.CityMarksAround())
        {
            var at = map.ToCanvas(mark.City.WorldPosition);
            var bounds = mark.Bounds;
            bounds.Offset(-at.X, -at.Y);
            _laidOut[mark.City] = bounds;
        }
    }

    /// <summary>Each city near the view with its dot and name, on the canvas.</summary>
    public List<(City City, SKRect Mark)> At(CardView view)
    {
        var (marks, same) = (new List<(City, SKRect)>(), view.Zoom == _zoom);
        foreach (var city in _map.CitiesNear(view.Center, view.Zoom))
        {
            var reach = same && _laidOut.TryGetValue(city, out var known) ? known : _map.ReachOf(city, view.Zoom);
            var at = Canvas(_map, city.WorldPosition, view);
            marks.Add((city, SKRect.Create(at.X + reach.Left, at.Y + reach.Top, reach.Width, reach.Height)));
        }

        return marks;
    }

    /// <summary>Where a world point lies on the canvas with the camera at a view.</summary>
    public static Vector2 Canvas(WorldView map, Vector2 world, CardView view) => map.Bounds.TopLeft() + map.Camera.ToScreen(world, view.Center, view.Zoom);
}
