using Orvanta.Atlas;

namespace Orvanta.Game.World.Map.Framing;

/// <summary>
/// Where the camera goes for a card: at its own depth, to the card's middle, beside its subject, then as short a way as
/// brings the subject into the card's room as well, and then as short a way further as leaves every city in view clear
/// of the HUD and the window's edge. It steps back only where no place at its own depth keeps those rules, and no further than
/// <see cref="FarthestStep"/>. A camera that only shows a place frames it as it would a card of no size, and looks closer
/// where neither its own depth nor a step back leaves the cities clear.
/// </summary>
/// <param name="from">The view to start from; by default the camera's own.</param>
/// <param name="centred">
/// Whether the camera looks at the card's middle, or at its subject's for a card of no size, before it moves as little as
/// the rules ask; otherwise it moves as little as brings them into the room.
/// </param>
/// <param name="laidOut">The cities' marks as another search of the same frame laid them out, which this one shares; by default its own.</param>
/// <param name="closer">Whether a camera that only shows a place may look closer, where nothing else leaves the cities clear.</param>
sealed class CardFraming(WorldView map, MapTarget target, Vector2 card, SKRect room, CardView? from = null, bool centred = true, CityMarksAt? laidOut = null,
    bool closer = true)
{
    /// <summary>The farthest a camera steps back for a card: the view may grow to this many times its width.</summary>
    public const float FarthestStep = 1.35f;

    /// <summary>The steps back that are tried, nearest first, where the camera's own depth keeps no place.</summary>
    static readonly float[] _steps = [1, 1.1f, 1.2f, FarthestStep];

    /// <summary>
    /// A camera that only shows a place may also look closer, last, where the cities lie so thick that no view from its
    /// own depth or a step back leaves them all clear: nearer, they lie further apart on the screen.
    /// </summary>
    static readonly float[] _glances = [.. _steps, 1 / 1.5f, 1 / 2f, 1 / 3f];

    readonly CardSubject _subject = new(map, target);
    readonly CityMarksAt _marks = laidOut ?? new(map);

    /// <summary>Where the camera looks and from how far, the card's place there, and whether that keeps every rule.</summary>
    /// <param name="Covers">Whether the card covers what it is about or another city.</param>
    public readonly record struct Framing(CardView View, int Place, bool Clean, bool SteppedBack, bool Covers);

    CardView From => from ?? new CardView(map.Camera.Center, map.Camera.Zoom);

    /// <summary>
    /// The best place for the card with the camera where it is, and whether it keeps every rule without a move, such as
    /// the cities that the window's edge cuts already.
    /// </summary>
    public (int Place, bool Fits) Here()
    {
        var view = From;
        var marks = _marks.At(view);
        var best = CardPlace.Best(_subject, card, room, view, marks, -1);

        // What gives way to the card must not come to lie over a city.
        return (best.Index, best.Score.Clean && room.Contains(_subject.Seen(view, marks))
            && ClearView.Cut(map, marks, best.Card) <= ClearView.Cut(map, marks, SKRect.Empty));
    }

    public Framing Find()
    {
        // Each place is weighed where the camera would go for it; the card then takes the best place where the camera went.
        Candidate? best = null;
        var steps = card == Vector2.Zero && closer ? _glances : _steps;
        float Zoom(int step) => Math.Clamp(From.Zoom * steps[step], MapCamera.ClosestZoom, map.Camera.FarthestZoom);
        for (var step = 0; step < steps.Length; step++)
        {
            var zoom = Zoom(step);
            if (step > 0 && zoom == Zoom(step - 1))
                continue;

            var start = Start(zoom);
            var marks = _marks.At(start);
            var search = new ClearView.Search(map, marks);
            var (beside, whole, seen) = (_subject.Beside(start, marks), _subject.Whole(start, marks), _subject.Seen(start, marks));
            var own = card == Vector2.Zero ? [] : _subject.Marks(start, marks);
            foreach (var place in card == Vector2.Zero ? [0] : CardPlace.Framed)
            {
                var box = CardPlace.Box(place, beside, whole ?? SKRect.Empty);
                if (box.IsEmpty && card != Vector2.Zero)
                    continue;
                var focus = card == Vector2.Zero ? seen : CardPlace.Beside(box, card, place);
                var wanted = SKRect.Union(focus, seen);
                if (wanted.Width > room.Width || wanted.Height > room.Height)
                    continue;

                // The card to the room's middle, then the shortest way that brings its subject into the room too, and
                // then the shortest further way, within the room, that leaves the cities clear.
                var middle = centred ? room.Center() - focus.Center() : Vector2.Zero;
                wanted = Offset(wanted, middle);
                var into = middle + new Vector2(Into(wanted.Left, wanted.Right, room.Left, room.Right), Into(wanted.Top, wanted.Bottom, room.Top, room.Bottom));
                var view = Moved(start, into);
                var slid = Shift(start, view);
                var moved = Offset(SKRect.Union(focus, seen), slid);
                var slack = new SKRect(room.Left - moved.Left, room.Top - moved.Top, room.Right - moved.Right, room.Bottom - moved.Bottom);
                var shown = card == Vector2.Zero ? SKRect.Empty : Offset(focus, slid);
                var (clearing, cut) = Vector2.Distance(slid, into) < 0.01f ? search.Clearing(into, slack, shown) : ClearView.Clearing(map, marks.Slid(slid), slack, shown);
                view = Moved(view, clearing);

                // At one zoom a view is the start slid: the card is weighed where it lies on the start's canvas.
                slid = Shift(start, view);
                var score = default(CardPlace.Score);
                if (card != Vector2.Zero)
                {
                    (shown, var pushed) = CardPlace.Shown(place, Offset(beside, slid), whole is { } all ? Offset(all, slid) : null, card, room);
                    score = CardPlace.Rate(Offset(shown, -slid), pushed, _subject, start, own, marks);
                }

                var distance = Vector2.Distance(CityMarksAt.Canvas(map, target.Anchor, view), CityMarksAt.Canvas(map, target.Anchor, From));
                var candidate = new Candidate(view, place, cut, step, score, distance);
                if (best is not { } found || candidate.Before(found) && (step == 0 || candidate.Keeps || found.Score.Own > 0 && score.Own == 0))
                    best = candidate;
            }

            // A step back is for a camera that could keep no rule at its own depth: a city under the card only asks for another place.
            if (best is { Keeps: true })
                break;
        }

        if (best is not { } chosen)
            return new Framing(From, 0, false, false, false);
        if (card == Vector2.Zero)
            return new Framing(chosen.View, 0, chosen.Cut == 0, chosen.Step > 0, false);
        var placed = CardPlace.Best(_subject, card, room, chosen.View, _marks.At(chosen.View), chosen.Place);
        return new Framing(chosen.View, placed.Index, chosen.Cut == 0 && placed.Score.Clean, chosen.Step > 0, !placed.Score.Clean);
    }

    /// <summary>A view that the camera may go to for one of the card's places, and how well it keeps the rules.</summary>
    readonly record struct Candidate(CardView View, int Place, int Cut, int Step, CardPlace.Score Score, float Distance)
    {
        /// <summary>Whether it cuts no city and leaves its own and those kept in sight clear.</summary>
        public bool Keeps => Cut == 0 && Score.Own == 0 && Score.InSight == 0;

        /// <summary>
        /// Fewer cities cut first, then what the card covers of its own and of the cities kept in sight, then the nearer
        /// step, then what it covers of others and of land, then the shorter way.
        /// </summary>
        public bool Before(Candidate other) =>
            Cut != other.Cut ? Cut < other.Cut : Score.Own != other.Score.Own ? Score.Own < other.Score.Own
            : Score.InSight != other.Score.InSight ? Score.InSight < other.Score.InSight : Step != other.Step ? Step < other.Step
            : Score.Others != other.Score.Others ? Score.Others < other.Score.Others : Score.Tenths != other.Score.Tenths ? Score.Tenths < other.Score.Tenths
            : Distance < other.Distance;
    }

    /// <summary>
    /// Once the camera has come to rest, the names are laid out where it looks, and one may have taken another side of its
    /// dot than was foreseen from another zoom: where that leaves a city cut, the map slides as little as clears it, with
    /// the card and its subject kept in the room.
    /// </summary>
    public Tween? Settle(Clock clock = Clock.Real)
    {
        const float Seconds = 0.15f;
        return Settled() is { } to ? map.Camera.FlyTo(to.Center, Seconds, to.Zoom, clock) : null;
    }

    /// <summary>Where <see cref="Settle"/> slides the map to, if anywhere.</summary>
    public CardView? Settled()
    {
        var view = new CardView(map.Camera.Center, map.Camera.Zoom);
        var marks = map.CityMarksNow();
        var (keep, shown) = (_subject.Seen(view, marks), card == Vector2.Zero ? SKRect.Empty : CardPlace.Best(_subject, card, room, view, marks, -1).Card);
        if (card != Vector2.Zero)
            keep = SKRect.Union(keep, shown);

        var slack = new SKRect(room.Left - keep.Left, room.Top - keep.Top, room.Right - keep.Right, room.Bottom - keep.Bottom);
        var (shift, cut) = ClearView.Clearing(map, marks, slack, shown);
        return shift == Vector2.Zero || cut >= ClearView.Cut(map, marks, shown) ? null : Moved(view, shift);
    }

    /// <summary>The view at a zoom that the search starts from, with the subject where it is on the screen now.</summary>
    CardView Start(float zoom) =>
        Reachable(new CardView(map.Camera.CenterFor(target.Anchor, CityMarksAt.Canvas(map, target.Anchor, From) - map.Bounds.TopLeft(), zoom), zoom));

    /// <summary>The view with the map slid that far across the canvas, as far as the map's edges let it go.</summary>
    CardView Moved(CardView view, Vector2 slide) =>
        Reachable(view with { Center = view.Center - new Vector2(slide.X, -slide.Y) / map.Camera.ScaleAt(view.Zoom) });

    CardView Reachable(CardView view) => view with { Center = map.Camera.Reachable(view.Center, view.Zoom) };

    /// <summary>How far the map slid on the canvas from one view to another at the same zoom.</summary>
    Vector2 Shift(CardView from, CardView to) => CityMarksAt.Canvas(map, target.Anchor, to) - CityMarksAt.Canvas(map, target.Anchor, from);

    static SKRect Offset(SKRect rect, Vector2 by) => SKRect.Create(rect.Left + by.X, rect.Top + by.Y, rect.Width, rect.Height);

    static float Into(float low, float high, float least, float most) => low < least ? least - low : high > most ? most - high : 0;
}
