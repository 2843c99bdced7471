using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenarios.Tutorial.Hints;

/// <summary>The pointers that show what to do. They take their places from the map and the buttons anew for every picture.</summary>
public sealed class TutorialHints(WorldView map, RouteNetwork routes) : Widget
{
    /// <summary>A drag takes three seconds, and each is followed by a pause before the next.</summary>
    const float GestureSeconds = DragHint.Seconds + 3.1f, RouteSeconds = DragHint.Seconds + 3.5f;

    public IEnumerable<Vector2> Spots => this.OfType<Hint>().SelectMany(hint => hint.Spots);

    /// <summary>Where the pointers that tap are drawn, or will be once they show.</summary>
    public IEnumerable<SKRect> Covers => Taps.Select(spot => PointerArt.Covers(spot, Runtime.IsHandheld));

    /// <summary>The spots that the pointers tap.</summary>
    internal IEnumerable<Vector2> Taps => this.OfType<TapHint>().SelectMany(hint => hint.Spots);

    /// <summary>Some hint points at what cannot be seen in the view: a tap with none of its spots, a drag with not all.</summary>
    public bool IsOutOfSight(SKRect view) => this.OfType<Hint>().Any(hint => hint switch
    {
        DragHint drag => !drag.Spots.All(spot => view.Contains(spot.X, spot.Y)),
        _ => hint.Spots.Any() && !hint.Spots.Any(spot => view.Contains(spot.X, spot.Y)),
    });

    /// <summary>The drag is aslant, because the stage waits for a move along both axes.</summary>
    public void HintCameraMove() => Add(new DragHint(delay: 2, GestureSeconds, Across(new(-140, 190), new(380, 20))));

    public void HintCameraZoom()
    {
        if (!Runtime.IsHandheld)
        {
            Add(new WheelHint(delay: 1, () => Bounds.Center() + new Vector2(180, 120)));
            return;
        }

        Add(new DragHint(delay: 1, GestureSeconds, Across(new(170, 120), new(370, 50))));
        Add(new DragHint(delay: 1, GestureSeconds, Across(new(70, 150), new(-130, 220))) { Mirrored = true });
    }

    public void HintCityClick(City city) => TapOnMap(delay: 0.5f, () => [city.WorldPosition]);

    public void HintCountryClick(Country country) => TapOnMap(delay: 1, () => [country.Map.LabelPosition]);

    public void HintPlaneClick() => TapOnMap(delay: 1, () =>
        routes.PlaneWaysList.SelectMany(route => route.planes).Where(plane => plane.IsVisible).Select(plane => plane.WorldPosition));

    /// <summary>A route so short that a press on its middle would land on one of its cities gets no pointer.</summary>
    public void HintRouteClick() => TapOnMap(delay: 1, () =>
        routes.PlaneWaysList.Select(route => route.path.PointAt(0.5f))
            .Where(middle => map.TargetAt(map.ToCanvas(middle)) is not CitySelected));

    /// <summary>It begins when the camera has arrived.</summary>
    public void HintCreateRoute(City cityA, City cityB)
    {
        var curve = new RouteCurve(cityA.WorldPosition, cityB.WorldPosition);
        Add(new DragHint(delay: 1, RouteSeconds, share => map.ToCanvas(curve.PointAt(share))) { DrawsRoute = true });
    }

    /// <summary>It points off centre, so that the button's caption stays readable.</summary>
    public void HintForButton(Widget button) => Add(new TapHint(delay: 1, () =>
        button.IsLive ? [button.ShownCenter + button.Bounds.Extent() * new Vector2(0.22f, 0.2f)] : []));

    public void DisableHints() => Clear();

    void TapOnMap(float delay, Func<IEnumerable<Vector2>> places) => Add(new TapHint(delay, () => places().Select(map.ToCanvas)));

    /// <summary>A straight way between two points that are given from the middle of the screen.</summary>
    Func<float, Vector2> Across(Vector2 from, Vector2 to) => share => Bounds.Center() + Vector2.Lerp(from, to, share);
}
