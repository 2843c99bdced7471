using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map.Framing;

/// <summary>
/// The camera travels with a plane whose card is open, holding the plane where it was on the screen when the card opened.
/// Where the rest of the leg to its next city would bring a city under the HUD's parts, the plane's place on the screen
/// glides, within the card's room, by a plan over the whole leg: at each moment a place a glide can reach from the one
/// before, so that no city comes under the parts, neither at the places where it stays nor on the way between them, and
/// of such plans the one that moves least, as early as it must; where none keeps them all clear, the one that leaves the
/// fewest moments with one. While the plane stands at a city the camera rests, so the plane's place glides, within the
/// room, to the nearest one where no city is cut by the window's edge or lies in the HUD's band either.
/// </summary>
public static class PlaneCardFollow
{
    /// <summary>How fast the plane's place on the screen glides, at most.</summary>
    const float Glide = 240;

    /// <summary>How often, at most, a follow whose plan leaves a city under a part looks again for a better one, in seconds.</summary>
    const float Again = 0.5f;

    /// <summary>
    /// How much further than its mark each city is kept from the parts: by a plan, as its places lie a step apart and
    /// the place glides between them; by the check of a plan as it is followed, a little, as a name may be laid out a
    /// unit or two from where it was foreseen.
    /// </summary>
    const float Planned = FlightAhead.Step / 2 + 2, Checked = 1;

    /// <summary>How far on and back along its way the plane is weighed as a card opens, as a share of the view's height on the screen.</summary>
    const float Soon = 0.2f;

    /// <summary>How many slides each way the camera tries while its plane stands, once a frame: more than a card's search, which tries many views at once.</summary>
    const int Moves = 12;

    public static IEnumerable<Wait> Follow(WorldView map, PlaneBehavior plane, Func<SKRect> room)
    {
        var camera = map.Camera;
        var held = camera.ToScreen(plane.WorldPosition);
        var course = new Course(held);
        map.Cards.Moving();
        while (true)
        {
            yield return Wait.EndOfFrame;
            var (zoom, seconds) = (camera.Zoom, map.Runtime.Time.RealDelta);
            course.Tick(seconds);
            if (plane.IsFlying)
                course.Steer(map, plane, held, zoom, seconds, room());
            else if (Resting(map, held, room()) is { } rest)
                course.Rest(rest);
            held = course.Along(held, Glide * seconds);
            camera.JumpTo(camera.CenterFor(plane.WorldPosition, held, zoom));
            map.Cards.Moved();
        }
    }

    /// <summary>
    /// The view that the card's camera goes to as it opens. Where the plane, held still at the place that the card's own
    /// move found, would soon have a city under the HUD's parts, on its way on or back from its next city, the camera goes
    /// on to the nearest place of the plane, within the room, that keeps them clear held still as far on and back as a
    /// leg is weighed, so that the card opens at rest there. What comes further on a glide has the time to clear; what
    /// comes soon, among the parts, may lie where no glide reaches a clear place with the others clear on the way.
    /// </summary>
    internal static CardView Opening(WorldView map, PlaneBehavior plane, CardView view, SKRect room)
    {
        var held = map.Camera.ToScreen(plane.WorldPosition, view.Center, view.Zoom);
        if (new FlightAhead(map, plane, held, view.Zoom, null, SKRect.Empty, Glide, Checked, back: true, reach: Soon).Cost([held], 0) == 0)
            return view;
        var region = FlightAhead.Around(map, held, CityMarks.Offset(room, -map.Bounds.TopLeft()));
        var place = new FlightAhead(map, plane, held, view.Zoom, null, region, Glide, Checked, back: true).Nearest(region);
        return place == held ? view : view with { Center = map.Camera.Reachable(map.Camera.CenterFor(plane.WorldPosition, place, view.Zoom), view.Zoom) };
    }

    /// <summary>Where the plane's place on the screen goes: the plan that the follow glides along, and what it knows of the flight to weigh it.</summary>
    sealed class Course(Vector2 held)
    {
        /// <summary>Where the plane's place is to be at moments an interval apart from when the plan was made; after the last, there.</summary>
        Vector2[] _plan = [held];
        float _interval = 1, _into;

        /// <summary>How many moments of the leg the plan left with a city under a part when it was last weighed; none for a plan not weighed on this leg.</summary>
        int? _cost;

        /// <summary>How long ago the plan was made, in real seconds.</summary>
        float _planned;

        /// <summary>How fast the plane flies, in world units a real second, and where along its route it was the frame before.</summary>
        float? _rate;
        (float Distance, bool Forward)? _was;

        public void Tick(float seconds) => (_into, _planned) = (_into + seconds, _planned + seconds);

        /// <summary>
        /// Weighs the plan against the rest of the leg, and makes another where it leaves a city under a part: at once
        /// where the plan before kept them clear, and otherwise now and then.
        /// </summary>
        public void Steer(WorldView map, PlaneBehavior plane, Vector2 held, float zoom, float seconds, SKRect room)
        {
            // How fast the plane flies is seen from one frame to the next, along one leg.
            if (_was is { } was && was.Forward == plane.isForward && seconds > 0)
                _rate = Math.Abs(plane.Distance - was.Distance) / seconds;
            _was = (plane.Distance, plane.isForward);
            if (_rate is not { } rate)
                return;

            var cost = new FlightAhead(map, plane, held, zoom, rate, Span(), Glide, Checked).Cost(_plan, _into);
            if (cost == 0 || _cost > 0 && _planned < Again)
            {
                _cost = cost;
                return;
            }

            var region = FlightAhead.Around(map, held, CityMarks.Offset(room, -map.Bounds.TopLeft()));
            var ahead = new FlightAhead(map, plane, held, zoom, rate, region, Glide, Planned);
            (_plan, var planned) = ahead.Plan(region);
            (_interval, _into, _cost, _planned) = (ahead.Interval, 0, planned, 0);
        }

        /// <summary>The plane stands: its place glides to where the camera rests, and the next leg is weighed afresh.</summary>
        public void Rest(Vector2 rest) => (_plan, _into, _cost, _was) = ([rest], 0, null, null);

        /// <summary>Where the plane's place is after gliding at most that far towards where the plan has it now.</summary>
        public Vector2 Along(Vector2 held, float most)
        {
            var to = FlightAhead.At(_plan, _interval, _into) - held;
            return to.Length() > most ? held + Vector2.Normalize(to) * most : held + to;
        }

        /// <summary>The box that the rest of the plan spans, and a little around it.</summary>
        SKRect Span()
        {
            var rest = _plan.AsSpan(Math.Min(_plan.Length - 1, (int)(_into / _interval)));
            var (least, most) = (rest[0], rest[0]);
            foreach (var point in rest)
                (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
            return new SKRect(least.X - 1, least.Y - 1, most.X + 1, most.Y + 1);
        }
    }

    /// <summary>
    /// Where the plane that stands at a city, held at a place of the screen, leaves a city cut by the window's edge or in
    /// the HUD's band, the nearest place within the room that leaves none or, where no place does, fewer.
    /// </summary>
    static Vector2? Resting(WorldView map, Vector2 held, SKRect room)
    {
        var (marks, plane) = (map.CityMarksNow(), map.Bounds.TopLeft() + held);
        var slides = new SKRect(room.Left - plane.X, room.Top - plane.Y, room.Right - plane.X, room.Bottom - plane.Y);
        var search = new ClearView.Search(map, marks);
        var (shift, cut) = search.Clearing(Vector2.Zero, slides, SKRect.Empty, Moves);
        if (cut > 0 && search.Straight(Vector2.Zero, slides, SKRect.Empty) is { } straight)
            (shift, cut) = (straight, 0);
        return shift == Vector2.Zero || cut >= ClearView.Cut(map, marks, SKRect.Empty) ? null : held + shift;
    }
}
