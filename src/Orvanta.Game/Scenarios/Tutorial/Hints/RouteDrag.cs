using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenarios.Tutorial.Hints;

/// <summary>
/// How the pointer that shows a route's drag travels. It presses on the one city's dot and lets go on the other's, and the
/// route's line follows it from the first as a player's own drag draws it. It travels along the route's line or, where it
/// would cover some city's name there, its own cities' included, by the shortest way around the names. It comes from the
/// side, and a hand leans as far, as keeps it clear, the usual pose first and then the one with the shortest way; a hand
/// that has no room for that between the names at its cities is drawn smaller. Where no pose keeps it clear, it follows
/// the line in the pose in which it passes over fewest names. The way is chosen as each round begins.
/// </summary>
sealed class RouteDrag(WorldView map, City from, City to, bool handheld)
{
    /// <summary>The poses tried, in order: at each size of the hand, from below and then laid on its side, from the right and then the left.</summary>
    readonly (bool FromLeft, float Tilt, float Size)[] _poses = handheld
        ? [.. new[] { 1, 0.8f, 0.65f, 0.5f }.SelectMany(size => new[] { PointerArt.HandTilt, PointerArt.BesideTilt, (PointerArt.HandTilt + PointerArt.BesideTilt) / 2 }
            .SelectMany(tilt => new[] { (false, tilt, size), (true, tilt, size) }))]
        : [(false, PointerArt.HandTilt, 1), (true, PointerArt.HandTilt, 1)];

    readonly RouteCurve _curve = new(from.WorldPosition, to.WorldPosition);

    /// <summary>The way as it lay on the canvas when it was chosen; none along the line. It follows the cities if the map moves meanwhile.</summary>
    (int Pose, Vector2[]? Way, Vector2 From, Vector2 To) _chosen;

    (Vector2 From, Vector2 To, List<SKRect> Names) _seen = (Vector2.NaN, Vector2.NaN, []);

    /// <summary>Where the pointer's tip is at a share of its travel.</summary>
    public Vector2 At(float share)
    {
        if (_chosen.Way is not { } way)
            return Line(share);
        var (start, end) = (Line(0), Line(1));
        var scale = Vector2.Distance(start, end) / Math.Max(1, Vector2.Distance(_chosen.From, _chosen.To));
        return start + (HandWay.At(way, share) - _chosen.From) * scale;
    }

    /// <summary>The route's line from its first city to a point of the canvas.</summary>
    public Func<float, Vector2> LineTo(Vector2 end)
    {
        var drawn = new RouteCurve(from.WorldPosition, map.ToWorld(end));
        return share => map.ToCanvas(drawn.PointAt(share));
    }

    /// <summary>The pose for the round ahead, with the way chosen for it.</summary>
    public (bool FromLeft, float Tilt, float Size) Choose()
    {
        var names = map.CityMarks().Select(mark => mark.Name).OfType<SKRect>().ToList();
        var (start, end) = (Line(0), Line(1));
        if (!Seen(start, end, names))
        {
            _seen = (start, end, names);
            _chosen = Chosen(names) is var (pose, way) ? (pose, way, start, end) : (Fewest(names), null, start, end);
        }

        return _poses[_chosen.Pose];
    }

    (int Pose, Vector2[]? Way)? Chosen(List<SKRect> names)
    {
        var room = map.Camera.Uncovered;
        room.Offset(map.Bounds.Left, map.Bounds.Top);
        foreach (var size in _poses.Select(pose => pose.Size).Distinct())
        {
            var sized = Enumerable.Range(0, _poses.Length).Where(pose => _poses[pose].Size == size).ToList();
            if (sized.FindIndex(pose => HandWay.Clears(Line, Hand(pose), names, room)) is >= 0 and var clear)
                return (sized[clear], null);
            var around = sized.Select(pose => (Pose: pose, Way: HandWay.Around(Line, Hand(pose), names, room))).Where(pose => pose.Way is not null).ToList();
            if (around.Count > 0)
                return around.MinBy(pose => HandWay.Length(pose.Way!));
        }

        return null;
    }

    /// <summary>
    /// Asked on every frame while the pointer is away, as the map may drift a little: the way is looked for again only
    /// where the names lie otherwise about the cities, or the cities lie otherwise apart.
    /// </summary>
    bool Seen(Vector2 start, Vector2 end, List<SKRect> names)
    {
        const float Near = 1.5f;
        static bool Close(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < Near;
        static Vector2 Size(SKRect box) => new(box.Width, box.Height);
        return Close(end - start, _seen.To - _seen.From) && names.Count == _seen.Names.Count
            && names.Zip(_seen.Names).All(pair => Close(pair.First.TopLeft() - start, pair.Second.TopLeft() - _seen.From) && Close(Size(pair.First), Size(pair.Second)));
    }

    /// <summary>
    /// The pose in which the pointer, along the line, passes over fewest names: counted over the moments of a round, above
    /// all those at the ends, where it rests, and then those on its way.
    /// </summary>
    int Fewest(List<SKRect> names)
    {
        const int AtRest = 100;
        return Enumerable.Range(0, _poses.Length).MinBy(pose => DragHint.Moments.Sum(moment =>
        {
            var (tip, body) = Hand(pose);
            var at = Line(moment.Share);
            tip.Offset(at.X, at.Y);
            body.Offset(at.X, at.Y);
            return names.Count(name => name.IntersectsWith(tip) || name.IntersectsWith(body)) * (moment.Travels ? 1 : AtRest);
        }));
    }

    /// <summary>Where the pointer lies in a pose, with its tip at the origin.</summary>
    (SKRect Tip, SKRect Body) Hand(int pose) => PointerArt.Parts(Vector2.Zero, handheld, _poses[pose].FromLeft, _poses[pose].Tilt, _poses[pose].Size);

    Vector2 Line(float share) => map.ToCanvas(_curve.PointAt(share));
}
