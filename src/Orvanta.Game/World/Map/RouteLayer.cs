using Orvanta.Atlas;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>The dashed lines of the bought routes. A new one fades in and then settles into the map's cached tiles.</summary>
sealed class RouteLayer : MapLayer
{
    const float FadeSeconds = 0.5f;
    const float BlockedOpacity = 0.3f;

    /// <summary>More new routes than this at once are simply there, as a fade is drawn over the tiles in every frame.</summary>
    const int MostFading = 16;

    readonly RouteNetwork _network;
    readonly MapSelection _selection;
    readonly Dictionary<PlaneMover, RouteLine> _lines = [];
    readonly Dictionary<PlaneMover, float> _fading = [];

    public RouteLayer(RouteNetwork network, PlaneWayData registry, MapSelection selection)
    {
        _network = network;
        _selection = selection;
        foreach (var route in network.PlaneWaysList)
            _lines[route] = new RouteLine(route.path);
        network.RouteAdded.Listen(this, OnAdded);
        network.RouteRemoved.Listen(this, OnRemoved);
        registry.BlockChanged.Listen(this, OnBlockChanged);
    }

    /// <summary>The route that the pointer rests on.</summary>
    public PlaneMover? Hovered { get; set; }

    /// <summary>The nearest route within reach of a point, both in world units.</summary>
    public PlaneMover? RouteAt(Vector2 world, float reach)
    {
        PlaneMover? nearest = null;
        foreach (var (route, line) in _lines)
        {
            if (Vector2.Distance(world, Vector2.Clamp(world, line.Min, line.Max)) < reach && line.DistanceTo(world) is var distance
                && distance < reach)
                (nearest, reach) = (route, distance);
        }

        return nearest;
    }

    /// <summary>The routes bought by now are simply there: those still fading in go into the tiles at once.</summary>
    public void Settle()
    {
        StopRoutines();
        StopTweens();
        foreach (var route in _fading.Keys)
            Reprint(route);
        _fading.Clear();
    }

    protected override void Print(SKCanvas canvas, in MapFrame tile)
    {
        var sizes = new MarkerSizes(tile);
        List<SKPoint> open = [], blocked = [];
        foreach (var (route, line) in _lines)
        {
            if (line.Reaches(tile, sizes.Dash) && !_fading.ContainsKey(route))
                line.AddDashes(tile, sizes.Dash, route.IsBlocked ? blocked : open);
        }

        RouteLine.Stroke(canvas, blocked, Theme.Muted.Faded(sizes.RouteOpacity * BlockedOpacity), sizes.RouteWidth);
        RouteLine.Stroke(canvas, open, Theme.Muted.Faded(sizes.RouteOpacity), sizes.RouteWidth);
    }

    protected override void Draw(SKCanvas canvas, in MapFrame frame)
    {
        var sizes = new MarkerSizes(frame);
        foreach (var (route, opacity) in _fading)
            DrawOver(canvas, frame, route, Theme.Muted.Faded(sizes.RouteOpacity * opacity), sizes.RouteWidth);

        var bold = sizes.RouteWidth + 1.5f * frame.Unit;
        if (Hovered is { } hovered)
            DrawOver(canvas, frame, hovered, Theme.Ink, bold);
        if (_selection.Current is RouteSelected selected)
            DrawOver(canvas, frame, selected.Route, Theme.Accent, bold);
    }

    void DrawOver(SKCanvas canvas, in MapFrame frame, PlaneMover route, SKColor color, float width) =>
        _lines.GetValueOrDefault(route)?.Draw(canvas, frame, color, width);

    void OnAdded(PlaneMover route)
    {
        _lines[route] = new RouteLine(route.path);
        if (_fading.Count < MostFading)
            Run(FadeIn(route));
        else
            Reprint(route);
    }

    IEnumerable<Wait> FadeIn(PlaneMover route)
    {
        _fading[route] = 0;
        yield return Animate(FadeSeconds, Clock.Real, opacity => _fading[route] = opacity);
        _fading.Remove(route);
        Reprint(route);
    }

    void OnRemoved(PlaneMover route)
    {
        Reprint(route);
        _lines.Remove(route);
    }

    void OnBlockChanged(City city)
    {
        foreach (var other in city.connectedCities)
            Reprint(_network.Find(city, other)!);
    }

    void Reprint(PlaneMover route)
    {
        if (_lines.TryGetValue(route, out var line))
            View.Reprint(line.Min, line.Max);
    }
}
