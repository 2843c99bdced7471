using System.Runtime.CompilerServices;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map.Framing;

/// <summary>
/// The rest of a plane's leg to its next city, as the camera that follows it weighs it: the plane's way in samples, one
/// for each moment that the plane's place on the screen takes to glide a place further, and at each the places of the
/// plane on the screen at which a city would lie under one of the HUD's parts. Where the plane is held, and how its place
/// glides, is weighed against the whole leg at once, so that a glide that clears one city does not bring another under
/// a part on the way.
/// </summary>
sealed class FlightAhead
{
    /// <summary>How far apart the places are that a plan tries, on the screen.</summary>
    public const float Step = 24;

    /// <summary>
    /// How far the plane's place is tried from where it is held, and how far along its way the leg is weighed, each as
    /// a share of the view's height: together within the reach of the cities laid out around the view.
    /// </summary>
    const float Reach = 0.5f;

    /// <summary>How far ahead a leg is weighed at most, in seconds.</summary>
    const float Longest = 20;

    /// <summary>How far apart on the screen the samples of a way are that is weighed without its moments.</summary>
    const float Spacing = 12;

    readonly Vector2 _held;

    /// <summary>The moments between samples, in real seconds: a glide's moment to go one place further, diagonals included.</summary>
    readonly float _interval;

    /// <summary>At each sample, the boxes of places of the plane, on the map's screen, that bring a city under a part.</summary>
    readonly List<SKRect>[] _banned;

    /// <param name="held">Where the plane is held on the map's screen now.</param>
    /// <param name="rate">
    /// How fast the plane flies, in world units a real second, none while the game's time stands; null to weigh its way
    /// without its moments, every few pixels, as for a place that is held still.
    /// </param>
    /// <param name="within">The places of the plane to weigh besides where it is held, on the map's screen: what lies elsewhere is left out.</param>
    /// <param name="glide">How fast the plane's place on the screen glides, in pixels a second.</param>
    /// <param name="margin">How much further from each city than its mark the parts are kept, beyond where the plane flies between samples.</param>
    /// <param name="back">Whether a way weighed without its moments goes on from the next city back along the route, as the plane turns there.</param>
    /// <param name="reach">How far along its way the plane is weighed at most, as a share of the view's height on the screen.</param>
    public FlightAhead(WorldView map, PlaneBehavior plane, Vector2 held, float zoom, float? rate, SKRect within, float glide, float margin, bool back = false, float reach = Reach)
    {
        (_held, _interval) = (held, Step * MathF.Sqrt(2) / glide);
        var here = new SKRect(held.X - 1, held.Y - 1, held.X + 1, held.Y + 1);
        within = within.IsEmpty ? here : SKRect.Union(within, here);
        var camera = map.Camera;
        var scale = camera.ScaleAt(zoom);
        var path = plane.PlaneMover.path;
        var (farthest, forward) = (reach * camera.Viewport.Y / scale, plane.isForward ? 1 : -1);
        var left = Math.Min(Math.Max(0, plane.isForward ? path.Length - plane.Distance : plane.Distance), farthest);
        var (count, between) = rate switch
        {
            null => (Math.Max(1, (int)MathF.Ceiling(left * scale / Spacing)), 0f),
            > 0 => (Math.Max(1, (int)MathF.Ceiling(Math.Min(Longest, left / rate.Value) / _interval)), rate.Value * _interval),
            _ => ((int)MathF.Ceiling(Longest / _interval), 0),
        };
        if (rate is null)
            between = left / count;

        var way = new List<float>();
        for (var k = 0; k <= count; k++)
            way.Add(plane.Distance + forward * Math.Min(left, between * k));
        if (rate is null && back && path.Length > 0)
        {
            var (end, returned) = (plane.isForward ? path.Length : 0, Math.Min(path.Length, farthest - left));
            for (var k = 1; k * Spacing / scale < returned; k++)
                way.Add(end - forward * k * Spacing / scale);
        }

        _banned = new List<SKRect>[way.Count];
        var (marks, corner, parts) = (new CityMarksAt(map), map.Bounds.TopLeft(), map.HudParts().ToArray());
        var e = margin + between * scale / 2;
        for (var k = 0; k < way.Count; k++)
        {
            var along = way[k];
            var at = path.PointAt(path.Length > 0 ? Math.Clamp(along / path.Length, 0, 1) : 0);
            var laid = marks.At(new CardView(camera.CenterFor(at, held, zoom), zoom));
            var banned = _banned[k] = [];
            foreach (var canvasPart in parts)
            {
                // On the map's screen, with the plane where it is held; a place of the plane further by some way slides
                // every mark by as much.
                var part = CityMarks.Offset(canvasPart, -corner);
                var near = new SKRect(part.Left - (within.Right - held.X), part.Top - (within.Bottom - held.Y), part.Right - (within.Left - held.X),
                    part.Bottom - (within.Top - held.Y));
                foreach (var i in laid.Touching(CityMarks.Offset(SKRect.Inflate(near, e, e), corner)))
                {
                    var mark = CityMarks.Offset(laid.Mark(i), -corner);
                    var box = new SKRect(part.Left - mark.Right + held.X - e, part.Top - mark.Bottom + held.Y - e, part.Right - mark.Left + held.X + e,
                        part.Bottom - mark.Top + held.Y + e);
                    if (CityMarks.Overlap(box, within))
                        banned.Add(box);
                }
            }
        }
    }

    /// <summary>The moments between samples, in real seconds, which a plan's places are apart.</summary>
    public float Interval => _interval;

    /// <summary>
    /// How many samples find a city under a part as the plane's place follows a plan from some way into it: at each,
    /// the places of the plan between halfway from the sample before and halfway to the next are weighed.
    /// </summary>
    public int Cost(Vector2[] plan, float into)
    {
        const int Looks = 6;
        var cost = 0;
        for (var k = 0; k < _banned.Length; k++)
        {
            for (var look = 0; look <= Looks; look++)
            {
                var moment = (k + (look - Looks / 2f) / Looks) * _interval;
                if (moment >= 0 && Banned(k, At(plan, _interval, into + moment)))
                {
                    cost++;
                    break;
                }
            }
        }

        return cost;
    }

    /// <summary>
    /// Where the plane's place is to be at each sample, one place apart at most from one to the next, so that the
    /// fewest samples find a city under a part and, of those ways, the place moves least, and as early as it must; and
    /// how many samples find one.
    /// </summary>
    /// <param name="region">Where on the map's screen the plane's place may go.</param>
    public (Vector2[] Plan, int Cost) Plan(SKRect region) => Least(new Grid(_held, region));

    /// <summary>
    /// For each place and sample, the fewest samples with a city under a part of any way there, and of those the least
    /// glided, from which the way that ends best is followed back.
    /// </summary>
    // Over every place and moment of the leg, in one frame: compiled for speed at once, not first in slow code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    (Vector2[] Plan, int Cost) Least(Grid grid)
    {
        // The places lie in a frame of one more each way that no way reaches, so that a move needs no bounds.
        var (samples, columns, rows) = (_banned.Length, grid.Columns, grid.Rows);
        var (wide, cells) = (columns + 2, (columns + 2) * (rows + 2));
        var (cost, moved, next, nextMoved) = (new int[cells], new float[cells], new int[cells], new float[cells]);
        var bad = new bool[grid.Cells];
        var from = new byte[samples * cells];
        var back = new int[Grid.Moves.Length];
        for (var move = 0; move < back.Length; move++)
            back[move] = Grid.Moves[move].Down * wide + Grid.Moves[move].Across;
        Array.Fill(cost, int.MaxValue);
        Array.Fill(next, int.MaxValue);
        var (startColumn, startRow) = (grid.Start % columns, grid.Start / columns);
        var start = (startRow + 1) * wide + startColumn + 1;
        grid.Mark(_banned[0], bad);
        cost[start] = bad[grid.Start] ? 1 : 0;
        for (var k = 1; k < samples; k++)
        {
            grid.Mark(_banned[k], bad);

            // Only the places that a glide can have reached by now, a place a moment.
            var (left, right) = (Math.Max(0, startColumn - k), Math.Min(columns - 1, startColumn + k));
            var (top, bottom) = (Math.Max(0, startRow - k), Math.Min(rows - 1, startRow + k));
            for (var row = top; row <= bottom; row++)
            {
                for (var column = left; column <= right; column++)
                {
                    var cell = (row + 1) * wide + column + 1;
                    var (best, least, way) = (int.MaxValue, float.MaxValue, (byte)0);
                    for (var move = 0; move < back.Length; move++)
                    {
                        // Staying is weighed first: of ways as good, the one that moves earliest.
                        var was = cell - back[move];
                        if (cost[was] > best || cost[was] == int.MaxValue)
                            continue;
                        var length = moved[was] + Grid.Lengths[move];
                        if (cost[was] < best || length < least)
                            (best, least, way) = (cost[was], length, (byte)move);
                    }

                    (next[cell], nextMoved[cell], from[k * cells + cell]) = (best == int.MaxValue ? best : best + (bad[row * columns + column] ? 1 : 0), least, way);
                }
            }

            (cost, next, moved, nextMoved) = (next, cost, nextMoved, moved);
        }

        var end = start;
        for (var cell = 0; cell < cells; cell++)
        {
            if (cost[cell] < cost[end] || cost[cell] == cost[end] && moved[cell] < moved[end])
                end = cell;
        }

        var plan = new Vector2[samples];
        for (var (k, cell) = (samples - 1, end); k >= 0; k--)
        {
            plan[k] = grid.Place((cell / wide - 1) * columns + cell % wide - 1);
            if (k > 0)
                cell -= back[from[k * cells + cell]];
        }

        return (plan, cost[end]);
    }

    /// <summary>
    /// The nearest place within a region to hold the plane at, for a camera that goes there at once, at which no sample
    /// finds a city under a part; where there is none, the nearest of those at which the fewest do.
    /// </summary>
    public Vector2 Nearest(SKRect region)
    {
        var grid = new Grid(_held, region);
        var (bad, count) = (new bool[grid.Cells], new int[grid.Cells]);
        foreach (var banned in _banned)
        {
            grid.Mark(banned, bad);
            for (var cell = 0; cell < grid.Cells; cell++)
                count[cell] += bad[cell] ? 1 : 0;
        }

        var best = grid.Start;
        for (var cell = 0; cell < grid.Cells; cell++)
        {
            var (place, found) = (grid.Place(cell), grid.Place(best));
            if (count[cell] < count[best] || count[cell] == count[best] && Vector2.DistanceSquared(place, _held) < Vector2.DistanceSquared(found, _held))
                best = cell;
        }

        return grid.Place(best);
    }

    /// <summary>Where a plan puts the plane's place some while into it: between its places, and at its last after its end.</summary>
    public static Vector2 At(Vector2[] plan, float interval, float moment)
    {
        var along = Math.Max(0, moment / interval);
        var k = (int)along;
        return k >= plan.Length - 1 ? plan[^1] : Vector2.Lerp(plan[k], plan[k + 1], along - k);
    }

    /// <summary>The places of the plane around where it is held, within a region, that a plan tries; where none is, that place alone.</summary>
    public static SKRect Around(WorldView map, Vector2 held, SKRect region)
    {
        var reach = Reach * map.Camera.Viewport.Y;
        var around = new SKRect(held.X - reach, held.Y - reach, held.X + reach, held.Y + reach);
        return around.IntersectsWith(region) ? SKRect.Intersect(region, around) : new SKRect(held.X, held.Y, held.X, held.Y);
    }

    bool Banned(int sample, Vector2 place)
    {
        foreach (var box in _banned[sample])
        {
            if (place.X > box.Left && place.X < box.Right && place.Y > box.Top && place.Y < box.Bottom)
                return true;
        }

        return false;
    }

    /// <summary>The places that a plan tries: a grid through where the plane is held, over a region and that place.</summary>
    readonly struct Grid
    {
        /// <summary>The moves from one sample to the next, staying first, and how long each is in places.</summary>
        public static readonly (int Across, int Down)[] Moves = [(0, 0), (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];
        public static readonly float[] Lengths = [.. Moves.Select(move => MathF.Sqrt(move.Across * move.Across + move.Down * move.Down))];

        readonly Vector2 _held;
        readonly int _left, _top, _columns, _rows;

        public Grid(Vector2 held, SKRect region)
        {
            _held = held;
            (_left, _top) = (Math.Min(0, (int)MathF.Ceiling((region.Left - held.X) / Step)), Math.Min(0, (int)MathF.Ceiling((region.Top - held.Y) / Step)));
            _columns = Math.Max(0, (int)MathF.Floor((region.Right - held.X) / Step)) - _left + 1;
            _rows = Math.Max(0, (int)MathF.Floor((region.Bottom - held.Y) / Step)) - _top + 1;
        }

        public int Cells => _columns * _rows;

        public int Columns => _columns;

        public int Rows => _rows;

        public int Start => -_top * _columns - _left;

        public Vector2 Place(int cell) => _held + new Vector2((_left + cell % _columns) * Step, (_top + cell / _columns) * Step);

        /// <summary>Marks the cells that lie within any of some boxes.</summary>
        public void Mark(List<SKRect> boxes, bool[] marked)
        {
            Array.Clear(marked);
            foreach (var box in boxes)
            {
                var left = Math.Max(0, (int)MathF.Floor((box.Left - _held.X) / Step) + 1 - _left);
                var right = Math.Min(_columns - 1, (int)MathF.Ceiling((box.Right - _held.X) / Step) - 1 - _left);
                var top = Math.Max(0, (int)MathF.Floor((box.Top - _held.Y) / Step) + 1 - _top);
                var bottom = Math.Min(_rows - 1, (int)MathF.Ceiling((box.Bottom - _held.Y) / Step) - 1 - _top);
                for (var row = top; row <= bottom; row++)
                    Array.Fill(marked, true, row * _columns + left, Math.Max(0, right - left + 1));
            }
        }
    }
}
