using System.Runtime.CompilerServices;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map.Framing;

/// <summary>
/// The rule for where the camera may come to rest: a city in view lies wholly inside the window and below the band at
/// the top that the HUD's parts span, edge to edge; whatever the tutorial hangs down from the HUD counts as the HUD.
/// </summary>
static class ClearView
{
    /// <summary>How far from an edge a city is kept: half the screen's margin, and a little for a name laid out a few units from where it was foreseen.</summary>
    const float Margin = Theme.ScreenMargin / 2 + Unforeseen;

    /// <summary>How far a name may be laid out from where it was foreseen.</summary>
    const float Unforeseen = 2;

    /// <summary>How many moves of each way the search tries, the shortest first: a card's search tries few at each of its places and depths.</summary>
    const int Moves = 4;

    /// <summary>How many cities at a view break the rule.</summary>
    /// <param name="card">Where a card lies, for what gives way to it; empty for none.</param>
    public static int Cut(WorldView map, CityMarks marks, SKRect card) => marks.CountTouching(Zones(map, [.. map.Overlays()], card), InView(Window(map)));

    /// <summary>
    /// The shortest slide of the map that brings every city at a view wholly in or wholly out of what the rule allows,
    /// within a box of slides; where none does, the slide that leaves the fewest cut, and how many.
    /// </summary>
    /// <param name="moves">How many moves of each way to try.</param>
    public static (Vector2 Shift, int Cut) Clearing(WorldView map, CityMarks marks, SKRect slides, SKRect card, int moves = Moves) =>
        new Search(map, marks).Clearing(Vector2.Zero, slides, card, moves);

    /// <summary>
    /// The slides of one view that bring a city to an edge, which are the same whatever slide a search starts from: a
    /// camera's search tries many slides of one view, and each cut that it counts is counted once.
    /// </summary>
    public sealed class Search
    {
        readonly CityMarks _marks;
        readonly SKRect _window;
        readonly WorldView _map;
        readonly SKRect[] _overlays;
        SKRect[] _zones = [];
        readonly float[] _across, _down;

        // Over every city near the view, in the frame that opens a card: compiled for speed at once, not first in slow code.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Search(WorldView map, CityMarks marks)
        {
            (_map, _marks, _window, _overlays) = (map, marks, Window(map), [.. map.Overlays()]);
            var (window, band) = (_window, Band(map));
            (_across, _down) = (new float[4 * marks.Count], new float[4 * marks.Count]);
            for (var i = 0; i < marks.Count; i++)
            {
                var mark = marks.Mark(i);
                (_across[4 * i], _across[4 * i + 1], _across[4 * i + 2], _across[4 * i + 3]) = (window.Left + Margin - mark.Left,
                    window.Left - Margin - mark.Right, window.Right - Margin - mark.Right, window.Right + Margin - mark.Left);
                (_down[4 * i], _down[4 * i + 1], _down[4 * i + 2], _down[4 * i + 3]) = (band + Margin - mark.Top,
                    window.Top - Margin - mark.Bottom, window.Bottom - Margin - mark.Bottom, window.Bottom + Margin - mark.Top);
            }

            (_across, _down) = (Distinct(_across), Distinct(_down));
        }

        /// <summary>As <see cref="ClearView.Clearing"/>, from the view slid that far.</summary>
        public (Vector2 Shift, int Cut) Clearing(Vector2 from, SKRect slides, SKRect card, int moves = Moves)
        {
            _zones = Zones(_map, _overlays, card);
            var cut = Cut(from);
            if (cut == 0)
                return (Vector2.Zero, 0);

            // The slides tried are where the search stands and where a city meets an edge, one way and the other: the
            // same few for every start of one view, and each counted once.
            Span<float> across = stackalloc float[moves + 1], down = stackalloc float[moves + 1];
            across = across[..Ways(_across, from.X, slides.Left, slides.Right, across)];
            down = down[..Ways(_down, from.Y, slides.Top, slides.Bottom, down)];
            Span<Vector2> slid = stackalloc Vector2[across.Length * down.Length];
            var count = 0;
            foreach (var x in across)
            {
                foreach (var y in down)
                    slid[count++] = new Vector2(x, y);
            }

            var best = (Shift: Vector2.Zero, Cut: cut);
            while (best.Cut > 0)
            {
                // The shortest slide not tried yet.
                var (next, length) = (-1, float.MaxValue);
                for (var i = 0; i < slid.Length; i++)
                {
                    var tried = Math.Abs(slid[i].X - from.X) + Math.Abs(slid[i].Y - from.Y);
                    if (!float.IsNaN(slid[i].X) && tried < length)
                        (next, length) = (i, tried);
                }

                if (next < 0)
                    break;
                var now = Cut(slid[next]);
                if (now < best.Cut)
                    best = (slid[next] - from, now);
                slid[next].X = float.NaN;
            }

            return best;
        }

        /// <summary>
        /// The shortest slide from a slide of the view, straight across or straight down within a box of slides, that
        /// brings every city wholly in or wholly out of what the rule allows; null where none does. It tries every slide
        /// that brings a city to an edge, as among many cities the one that clears them all may lie far beyond the nearest.
        /// </summary>
        public Vector2? Straight(Vector2 from, SKRect slides, SKRect card)
        {
            _zones = Zones(_map, _overlays, card);
            if (Cut(from) == 0)
                return Vector2.Zero;

            var (best, length) = ((Vector2?)null, float.MaxValue);
            foreach (var way in _across)
            {
                var slide = way - from.X;
                if (slide >= slides.Left && slide <= slides.Right && Math.Abs(slide) < length && Cut(new Vector2(way, from.Y)) == 0)
                    (best, length) = (new Vector2(slide, 0), Math.Abs(slide));
            }

            foreach (var way in _down)
            {
                var slide = way - from.Y;
                if (slide >= slides.Top && slide <= slides.Bottom && Math.Abs(slide) < length && Cut(new Vector2(from.X, way)) == 0)
                    (best, length) = (new Vector2(0, slide), Math.Abs(slide));
            }

            return best;
        }

        int Cut(Vector2 shift) => _marks.CountTouching(_zones, InView(_window), shift);

        /// <summary>The values in order, each once.</summary>
        static float[] Distinct(float[] values)
        {
            Array.Sort(values);
            var kept = 0;
            foreach (var value in values)
            {
                if (kept == 0 || values[kept - 1] != value)
                    values[kept++] = value;
            }

            return values[..kept];
        }

        /// <summary>
        /// The slides of one way to try from a slide, as slides of the view: that one, and the nearest of those that bring
        /// a city to an edge, within bounds of how much further it goes.
        /// </summary>
        static int Ways(float[] ways, float from, float least, float most, Span<float> found)
        {
            // The ways are in order: from where the search stands, outwards either way, the nearer first.
            var count = 0;
            found[count++] = from;
            var above = Array.BinarySearch(ways, from);
            above = above < 0 ? ~above : above;
            var below = above - 1;
            while (count < found.Length)
            {
                var down = below >= 0 && ways[below] - from >= least ? ways[below] - from : float.NaN;
                var up = above < ways.Length && ways[above] - from <= most ? ways[above] - from : float.NaN;
                if (float.IsNaN(down) && float.IsNaN(up))
                    break;

                var way = float.IsNaN(up) || !float.IsNaN(down) && -down <= up ? below-- : above++;
                if (ways[way] != from)
                    found[count++] = ways[way];
            }

            return count;
        }
    }

    /// <summary>Where a city counts as in view: a name foreseen just outside the window may be laid out a fraction inside.</summary>
    static SKRect InView(SKRect window) => SKRect.Inflate(window, Unforeseen, Unforeseen);

    static SKRect Window(WorldView map) =>
        SKRect.Intersect(SKRect.Create(map.Runtime.Stage.Size.X, map.Runtime.Stage.Size.Y), SKRect.Create(map.Bounds.Left, map.Bounds.Top, map.Camera.Viewport.X, map.Camera.Viewport.Y));

    /// <summary>
    /// Where a city in the window breaks the rule: across one of the window's edges, in the band, or under what hangs
    /// down from the HUD.
    /// </summary>
    static SKRect[] Zones(WorldView map, SKRect[] overlays, SKRect card)
    {
        // An edge reaches a little either side of it: a city foreseen to end just at it may be laid out a fraction across.
        var (window, band, e) = (Window(map), Band(map), Unforeseen);
        return [new(window.Left - e, window.Top, window.Left + e, window.Bottom), new(window.Right - e, window.Top, window.Right + e, window.Bottom),
            new(window.Left, window.Top - e, window.Right, window.Top + e), new(window.Left, window.Bottom - e, window.Right, window.Bottom + e),
            new(window.Left, window.Top, window.Right, Math.Max(window.Top, band) + e), map.GivesWay(card), .. overlays];
    }

    /// <summary>Where on the canvas the band that the HUD's parts span ends.</summary>
    static float Band(WorldView map) => map.Bounds.Top + map.Camera.Uncovered.Top;
}
