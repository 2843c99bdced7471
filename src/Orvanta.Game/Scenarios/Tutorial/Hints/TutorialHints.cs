using System.Runtime.InteropServices;
using Orvanta.Game.Model;
using Orvanta.Game.Ui.Hud;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenarios.Tutorial.Hints;

/// <summary>The pointers that show what to do. They take their places from the map and the buttons anew for every picture.</summary>
public sealed class TutorialHints(WorldView map, RouteNetwork routes) : Widget
{
    /// <summary>A drag takes three seconds, and each is followed by a pause before the next.</summary>
    const float GestureSeconds = DragHint.Seconds + 3.1f, RouteSeconds = DragHint.Seconds + 3.5f;

    /// <summary>About as far as a plane flies on the screen in a round of a pointer that taps.</summary>
    const float PlaneRound = 150;

    /// <summary>How far from a plane's middle a pointer at a route keeps its tip: off the plane's picture, and out of a click's reach of it.</summary>
    const float PlaneRoom = 50;

    public IEnumerable<Vector2> Spots => this.OfType<Hint>().SelectMany(hint => hint.Spots);

    /// <summary>Where the pointers that tap are drawn, or will be once they show.</summary>
    public IEnumerable<SKRect> Covers => this.OfType<TapHint>().SelectMany(hint => hint.Covers);

    /// <summary>The spots that the pointers tap.</summary>
    internal IEnumerable<Vector2> Taps => this.OfType<TapHint>().SelectMany(hint => hint.Spots);

    /// <summary>Some hint points at what cannot be seen in the view: a tap with none of its spots, a drag with not all.</summary>
    public bool IsOutOfSight(SKRect view) => this.OfType<Hint>().Any(hint => hint switch
    {
        DragHint drag => !drag.Spots.All(spot => view.Contains(spot.X, spot.Y)),
        _ => hint.Spots.Any() && !hint.Spots.Any(spot => view.Contains(spot.X, spot.Y)),
    });

    /// <summary>
    /// The drag is aslant, because the stage waits for a move along both axes. It is shown a little below the middle, or
    /// in the nearest place where the hand passes over no city's dot or name, chosen as each round begins.
    /// </summary>
    public void HintCameraMove()
    {
        var (from, to, shift) = (new Vector2(-140, 190), new Vector2(380, 20), Vector2.Zero);
        Choose();
        Add(new DragHint(delay: 2, GestureSeconds, share => Across(from, to)(share) + shift) { RoundBegins = Choose });

        void Choose() => shift = ClearShift(shift => DragHint.Footprints(share => Across(from, to)(share) + shift, Runtime.IsHandheld, mirrored: false));
    }

    /// <summary>
    /// The gesture is shown a little below and right of the middle, or, where it would cover a city there, in the nearest
    /// place that covers none. The place is chosen as each round begins, so that the pointers do not jump while they show.
    /// </summary>
    public void HintCameraZoom()
    {
        var shift = Vector2.Zero;
        if (!Runtime.IsHandheld)
        {
            var wheel = new Vector2(180, 120);
            Choose();
            Add(new WheelHint(delay: 1, () => Bounds.Center() + wheel + shift) { RoundBegins = Choose });

            void Choose() => shift = ClearShift(shift => [PointerArt.WheelCovers(Bounds.Center() + wheel + shift)]);
            return;
        }

        var (right, left) = ((From: new Vector2(170, 120), To: new Vector2(370, 50)), (From: new Vector2(70, 150), To: new Vector2(-130, 220)));
        ChooseSpread();
        Add(new DragHint(delay: 1, GestureSeconds, share => Across(right.From, right.To)(share) + shift) { RoundBegins = ChooseSpread });
        Add(new DragHint(delay: 1, GestureSeconds, share => Across(left.From, left.To)(share) + shift) { Mirrored = true });

        void ChooseSpread() => shift = ClearShift(shift =>
        [
            DragHint.Sweep(share => Across(right.From, right.To)(share) + shift, handheld: true, mirrored: false),
            DragHint.Sweep(share => Across(left.From, left.To)(share) + shift, handheld: true, mirrored: true),
        ]);
    }

    /// <summary>
    /// The least shift, in steps outwards, that leaves what pointers cover on the map below the HUD and off every city's
    /// dot and name; none where no shift within half the screen does.
    /// </summary>
    Vector2 ClearShift(Func<Vector2, SKRect[]> covers)
    {
        const float Step = 24;
        var marks = CityMarks();
        var view = map.Camera.Uncovered;
        view.Offset(map.Bounds.Left, map.Bounds.Top);
        var reach = (int)(Math.Min(view.Width, view.Height) / 2 / Step);
        var shifts = Enumerable.Range(-reach, 2 * reach + 1).SelectMany(x => Enumerable.Range(-reach, 2 * reach + 1).Select(y => new Vector2(x, y) * Step));
        foreach (var shift in shifts.OrderBy(shift => shift.LengthSquared()))
        {
            var covered = covers(shift);
            if (covered.All(view.Contains) && !covered.Any(rect => marks.Exists(rect.IntersectsWith)))
                return shift;
        }

        return Vector2.Zero;
    }

    public void HintCityClick(City city) => TapOnMap(delay: 0.5f, () => [city.WorldPosition]);

    public void HintCountryClick(Country country) => TapOnMap(delay: 1, () => [country.Map.LabelPosition]);

    /// <summary>
    /// One pointer taps one plane: the one that it can point at from furthest from every city's dot and name, now and for
    /// the next round of its flight, from the right as usual or else from the left, so that the hand does not come over
    /// a city's name as the plane passes it. It keeps its plane and its side while they stay clear, and takes others only
    /// as a round begins or when its plane lands, so that it never slides from plane to plane while it taps.
    /// </summary>
    public void HintPlaneClick()
    {
        (PlaneBehavior Plane, bool FromLeft)? tapped = null;
        Add(new TapHint(delay: 1, () =>
        {
            if (tapped is not { Plane.IsVisible: true })
                tapped = PlaneToTap(kept: null);
            return tapped is { } chosen ? [map.ToCanvas(chosen.Plane.WorldPosition)] : [];
        })
        {
            RoundBegins = () => tapped = PlaneToTap(tapped),
            Mirrored = () => tapped?.FromLeft == true,
        });
    }

    (PlaneBehavior Plane, bool FromLeft)? PlaneToTap((PlaneBehavior Plane, bool FromLeft)? kept)
    {
        const int Steps = 6;
        var marks = CityMarks();
        if (kept is { Plane.IsVisible: true } held && Clearance(held).Steps > Steps)
            return held;

        // Of those that stay clear the longest, the one furthest from the cities now; the usual side first.
        var choices = routes.PlaneWaysList.SelectMany(route => route.planes).Where(plane => plane.IsVisible)
            .SelectMany(plane => new[] { (Plane: plane, FromLeft: false), (Plane: plane, FromLeft: true) }).ToList();
        return choices.Count == 0 ? null : choices.MaxBy(Clearance);

        // For how many steps of its flight the pointer stays clear of the cities, and how far from them it is now.
        (int Steps, float Apart) Clearance((PlaneBehavior Plane, bool FromLeft) tap)
        {
            var apart = tap.Plane.Ahead(PlaneRound / map.Camera.Scale, Steps)
                .Select(point => Apart(PointerArt.Covers(map.ToCanvas(point), Runtime.IsHandheld, tap.FromLeft), marks)).ToList();
            var first = apart.FindIndex(gap => gap <= 0);
            return (first < 0 ? apart.Count : first, apart[0]);
        }
    }

    List<SKRect> CityMarks() => [.. map.CityMarks().Select(mark => mark.Bounds)];

    /// <summary>How far a rectangle lies from the nearest of some others, 0 where it touches one.</summary>
    static float Apart(SKRect rect, List<SKRect> others) => others.Select(other => Math.Max(0,
        Math.Max(Math.Max(other.Left - rect.Right, rect.Left - other.Right), Math.Max(other.Top - rect.Bottom, rect.Top - other.Bottom))))
        .DefaultIfEmpty(float.MaxValue).Min();

    /// <summary>
    /// Each pointer taps its route as near the middle as it can without covering a city's dot or name, where none of the
    /// planes will pass under it in the round ahead, or else where they keep furthest from it. It keeps its spot while no
    /// plane is under it and no name comes there, and looks again as a round begins, so that it does not slide along the
    /// line while it taps. A route whose planes leave no such spot free gets none, as long as another route has one, and
    /// so does a route too short to be tapped clear of the names; failing that, each taps its middle, unless a press there
    /// would land on one of its cities.
    /// </summary>
    public void HintRouteClick()
    {
        var kept = new Dictionary<PlaneMover, float>();
        Add(new TapHint(delay: 1, () =>
        {
            var marks = CityMarks();
            var clear = routes.PlaneWaysList.Select(route => KeptSpot(route, marks, kept)).OfType<(Vector2 Spot, bool Free)>().ToList();
            return clear.Exists(spot => spot.Free) ? clear.Where(spot => spot.Free).Select(spot => spot.Spot)
                : clear.Count > 0 ? clear.Select(spot => spot.Spot)
                : routes.PlaneWaysList.Select(route => map.ToCanvas(route.path.PointAt(0.5f))).Where(OnRoute);
        })
        { RoundBegins = kept.Clear });
    }

    /// <summary>The spot at which to tap a route, if any is clear of the names, and whether the planes leave it free.</summary>
    (Vector2 Spot, bool Free)? KeptSpot(PlaneMover route, List<SKRect> marks, Dictionary<PlaneMover, float> kept)
    {
        if (kept.TryGetValue(route, out var share) && IsClear(Spot(share), marks) && PlaneGap(Spot(share), ahead: false) > PlaneRoom)
            return (Spot(share), true);

        // Of the spots clear of the names, nearest the middle, the first that the planes leave alone for a round, or else
        // the one that they keep furthest from.
        const int Steps = 8;
        const float Reach = 0.4f;
        var (best, widest) = ((float?)null, float.MinValue);
        for (var step = 0; step <= 2 * Steps && widest <= PlaneRoom; step++)
        {
            var along = 0.5f + (step + 1) / 2 * Reach / Steps * (step % 2 == 1 ? -1 : 1);
            if (!IsClear(Spot(along), marks))
                continue;
            var gap = PlaneGap(Spot(along), ahead: true);
            if (gap > widest)
                (best, widest) = (along, gap);
        }

        if (best is not { } chosen)
            return null;
        kept[route] = chosen;
        return (Spot(chosen), widest > PlaneRoom);

        Vector2 Spot(float along) => map.ToCanvas(route.path.PointAt(along));

        bool IsClear(Vector2 spot, List<SKRect> names) => !names.Exists(PointerArt.Covers(spot, Runtime.IsHandheld).IntersectsWith) && OnRoute(spot);
    }

    /// <summary>How near to a point of the canvas the planes in the air come at the closest: now, or in the round ahead.</summary>
    float PlaneGap(Vector2 spot, bool ahead)
    {
        const int Steps = 6;
        var flown = PlaneRound * Math.Max(1, Time.Speed) / map.Camera.Scale;
        var gap = float.MaxValue;
        foreach (var plane in routes.PlaneWaysList.SelectMany(route => route.planes).Where(plane => plane.IsVisible))
        {
            // Where it is drawn, and where it will be drawn, a little beside the line.
            var path = plane.Ahead(flown, ahead ? Steps : 1).ToList();
            var beside = plane.WorldPosition - path[0];
            foreach (var point in ahead ? path : path[..1])
                gap = Math.Min(gap, Vector2.Distance(map.ToCanvas(point + beside), spot));
        }

        return gap;
    }

    /// <summary>A press there lands on the route rather than on one of its cities.</summary>
    bool OnRoute(Vector2 spot) => map.TargetAt(spot) is not CitySelected;

    /// <summary>It begins when the camera has arrived. See <see cref="RouteDrag"/> for how it travels.</summary>
    public void HintCreateRoute(City cityA, City cityB)
    {
        var drag = new RouteDrag(map, cityA, cityB, Runtime.IsHandheld);
        Add(new DragHint(delay: 1, RouteSeconds, drag.At) { DrawsRoute = true, Pose = drag.Choose, LineTo = drag.LineTo });
    }

    /// <summary>
    /// It points off centre, so that the button's caption stays readable, unless the hand would then be cut by the edge of
    /// the window: it points nearer the button's middle, or as near its edge as will do, so that the hand is seen whole.
    /// Where it would lie over another control of the panel, such as the row below, or of the HUD, such as the button
    /// beside, it points at the nearest spot of the button from which it covers none: from either side, or, for a hand,
    /// which is taller than a row, laid on its side beside the panel. The player is not to read it as meaning that other
    /// control.
    /// </summary>
    public void HintForButton(Widget button)
    {
        var (room, pose) = (new RoomAround(button), default(Pose));
        Add(new TapHint(delay: 1, () =>
        {
            if (!button.IsLive)
                return [];

            const float Inset = 8;
            var (tip, window, shown) = (button.ShownCenter + button.Bounds.Extent() * new Vector2(0.22f, 0.2f), Runtime.Stage.Bounds, button.ShownBounds);
            var covers = PointerArt.Covers(tip, Runtime.IsHandheld);
            tip -= new Vector2(Math.Max(0, covers.Right - window.Right), Math.Max(0, covers.Bottom - window.Bottom));
            tip = Vector2.Max(tip, new Vector2(shown.Left, shown.Top) + new Vector2(Inset));
            (tip, pose) = room.ClearSpot(tip, SKRect.Inflate(shown, -Inset, -Inset));
            return [tip];
        })
        { Mirrored = () => pose.FromLeft, Beside = () => pose.Beside });
    }

    /// <summary>How a pointer comes at its spot: from the right or the left, and from below or, a hand, from beside it.</summary>
    readonly record struct Pose(bool FromLeft, bool Beside);

    /// <summary>
    /// The other controls around a button, of the panel that it is on or else of the HUD, which a pointer at the button is
    /// to leave free. The spot is asked for several times a frame, every frame that the pointer shows, so the search for it
    /// runs again only when the button, the window or one of those controls has moved, come or gone, as rows do when the
    /// player buys, and it makes no garbage.
    /// </summary>
    sealed class RoomAround(Widget button)
    {
        const float Step = 8;

        List<SKRect> _others = [], _searched = [];
        (Vector2 Wanted, SKRect Within, SKRect Window, Vector2 Tip, Pose Pose)? _found;

        /// <summary>
        /// The spot of the button at which the pointer lies over no other control and is seen whole: the one nearest the
        /// spot wanted from below, from the right or else from the left; failing that, a hand on its side nearest the
        /// button's outer end, so that it lies beside the panel rather than over what the panel says; the spot wanted
        /// where there is none. Only the pointer's parts count over the controls, which may lie close beside it.
        /// </summary>
        public (Vector2 Tip, Pose Pose) ClearSpot(Vector2 wanted, SKRect within)
        {
            var window = Runtime.Current.Stage.Bounds;
            _others.Clear();
            if (Holder() is { } holder)
                ListOthers(holder);
            if (_found is { } found && (found.Wanted, found.Within, found.Window) == (wanted, within, window)
                && CollectionsMarshal.AsSpan(_others).SequenceEqual(CollectionsMarshal.AsSpan(_searched)))
                return (found.Tip, found.Pose);

            var (tip, pose) = Search(wanted, within, window);
            (_searched, _others, _found) = (_others, _searched, (wanted, within, window, tip, pose));
            return (tip, pose);
        }

        /// <summary>The card of the panel that the button is on, or the HUD; none for a button on neither.</summary>
        Component? Holder()
        {
            var holder = button.Parent;
            while (holder is not null and not (Card or GameHud))
                holder = holder.Parent;
            return holder;
        }

        void ListOthers(Component around)
        {
            foreach (var child in around.Children)
            {
                if (child == button || !child.IsLive)
                    continue;
                if (child is Pressable other && !Holds(other))
                    _others.Add(other.ShownBounds);
                ListOthers(child);
            }
        }

        /// <summary>Whether a control has the button in it, as the goal's pill has its caption.</summary>
        bool Holds(Component other)
        {
            for (var inside = button.Parent; inside is not null; inside = inside.Parent)
            {
                if (inside == other)
                    return true;
            }

            return false;
        }

        (Vector2 Tip, Pose Pose) Search(Vector2 wanted, SKRect within, SKRect window)
        {
            var handheld = Runtime.Current.IsHandheld;
            if (Clear(wanted, default))
                return (wanted, default);

            return Nearest([(new(false, false), wanted), (new(true, false), wanted)])
                ?? (handheld ? Nearest([(new(false, true), new(within.Right, wanted.Y)), (new(true, true), new(within.Left, wanted.Y))]) : null)
                ?? (wanted, default);

            bool Clear(Vector2 tip, Pose pose)
            {
                if (!window.Contains(PointerArt.Covers(tip, handheld, pose.FromLeft, pose.Beside)))
                    return false;
                var (pointing, body) = PointerArt.Parts(tip, handheld, pose.FromLeft, pose.Beside);
                foreach (var other in _others)
                {
                    if (pointing.IntersectsWith(other) || body.IntersectsWith(other))
                        return false;
                }

                return true;
            }

            // The clear spot nearest the point that each pose aims for. The earlier pose wins unless a later one comes a
            // few steps nearer, so that the pointer keeps to the usual side wherever it has room there.
            (Vector2 Tip, Pose Pose)? Nearest(ReadOnlySpan<(Pose Pose, Vector2 Aim)> poses)
            {
                const float Slack = 3 * Step;
                var (best, nearest) = (((Vector2, Pose)?)null, float.PositiveInfinity);
                for (var y = within.Top; y <= within.Bottom; y += Step)
                {
                    for (var x = within.Left; x <= within.Right; x += Step)
                    {
                        var tip = new Vector2(x, y);
                        for (var order = 0; order < poses.Length; order++)
                        {
                            var (pose, aim) = poses[order];
                            if (Vector2.Distance(tip, aim) + order * Slack is var distance && distance < nearest && Clear(tip, pose))
                                (best, nearest) = ((tip, pose), distance);
                        }
                    }
                }

                return best;
            }
        }
    }

    public void DisableHints() => Clear();

    void TapOnMap(float delay, Func<IEnumerable<Vector2>> places) => Add(new TapHint(delay, () => places().Select(map.ToCanvas)));

    /// <summary>A straight way between two points that are given from the middle of the screen.</summary>
    Func<float, Vector2> Across(Vector2 from, Vector2 to) => share => Bounds.Center() + Vector2.Lerp(from, to, share);
}
