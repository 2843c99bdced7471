using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map.Framing;

/// <summary>
/// The rule for where the camera may come to rest: a city in view lies wholly inside the window and below the band at
/// the top that the HUD's parts span, edge to edge; whatever the tutorial hangs down from the HUD counts as the HUD.
/// </summary>
static class ClearView
{
    /// <summary>How far from an edge a city is kept: half the screen's margin, and a little for a name laid out a few units from where it was foreseen.</summary>
    const float Margin = Theme.ScreenMargin / 2 + 2;

    /// <summary>How many moves of each way the search tries, the shortest first.</summary>
    const int Moves = 4;

    /// <summary>How many cities at a view break the rule.</summary>
    public static int Cut(WorldView map, List<(City City, SKRect Mark)> marks, Vector2 shift = default)
    {
        var (window, band, overlays) = (Window(map), Band(map), map.Overlays().ToList());
        var count = 0;
        foreach (var (_, at) in marks)
        {
            var mark = SKRect.Create(at.Left + shift.X, at.Top + shift.Y, at.Width, at.Height);
            if (mark.IntersectsWith(window) && (!window.Contains(mark) || mark.Top < band || overlays.Exists(mark.IntersectsWith)))
                count++;
        }

        return count;
    }

    /// <summary>
    /// The shortest slide of the map that brings every city at a view wholly in or wholly out of what the rule allows,
    /// within a box of slides; where none does, the slide that leaves the fewest cut, and how many.
    /// </summary>
    public static (Vector2 Shift, int Cut) Clearing(WorldView map, List<(City City, SKRect Mark)> marks, SKRect slides) =>
        new Search(map, marks).Clearing(Vector2.Zero, slides);

    /// <summary>
    /// The slides of one view that bring a city to an edge, which are the same whatever slide a search starts from: a
    /// camera's search tries many slides of one view, and each cut that it counts is counted once.
    /// </summary>
    public sealed class Search
    {
        readonly List<(City City, SKRect Mark)> _marks;
        readonly SKRect _window;
        readonly float _band;
        readonly List<SKRect> _overlays;
        readonly float[] _across, _down;
        readonly Dictionary<Vector2, int> _cuts = [];

        public Search(WorldView map, List<(City City, SKRect Mark)> marks)
        {
            (_marks, _window, _band, _overlays) = (marks, Window(map), Band(map), map.Overlays().ToList());
            var (window, band) = (_window, _band);
            _across = [.. marks.SelectMany(mark => (float[])[window.Left + Margin - mark.Mark.Left, window.Left - Margin - mark.Mark.Right,
                window.Right - Margin - mark.Mark.Right, window.Right + Margin - mark.Mark.Left]).Distinct().Order()];
            _down = [.. marks.SelectMany(mark => (float[])[band + Margin - mark.Mark.Top, window.Top - Margin - mark.Mark.Bottom,
                window.Bottom - Margin - mark.Mark.Bottom, window.Bottom + Margin - mark.Mark.Top]).Distinct().Order()];
        }

        /// <summary>As <see cref="ClearView.Clearing"/>, from the view slid that far.</summary>
        public (Vector2 Shift, int Cut) Clearing(Vector2 from, SKRect slides)
        {
            var cut = Cut(from);
            if (cut == 0)
                return (Vector2.Zero, 0);

            var across = Ways(_across, from.X, slides.Left, slides.Right);
            var down = Ways(_down, from.Y, slides.Top, slides.Bottom);
            var best = (Shift: Vector2.Zero, Cut: cut);
            foreach (var shift in across.SelectMany(x => down.Select(y => new Vector2(x, y))).OrderBy(shift => Math.Abs(shift.X) + Math.Abs(shift.Y)))
            {
                var now = Cut(from + shift);
                if (now < best.Cut)
                    best = (shift, now);
                if (now == 0)
                    break;
            }

            return best;
        }

        int Cut(Vector2 shift)
        {
            if (_cuts.TryGetValue(shift, out var known))
                return known;

            var count = 0;
            foreach (var (_, at) in _marks)
            {
                var mark = SKRect.Create(at.Left + shift.X, at.Top + shift.Y, at.Width, at.Height);
                if (mark.IntersectsWith(_window) && (!_window.Contains(mark) || mark.Top < _band || _overlays.Exists(mark.IntersectsWith)))
                    count++;
            }

            return _cuts[shift] = count;
        }

        /// <summary>The slides of one way to try from a slide: none, and the shortest of those that bring a city to an edge.</summary>
        static List<float> Ways(float[] ways, float from, float least, float most)
        {
            // The ways are in order: from where the search stands, outwards either way, the nearer first.
            var found = new List<float> { 0 };
            var above = Array.BinarySearch(ways, from);
            above = above < 0 ? ~above : above;
            var below = above - 1;
            while (found.Count <= Moves)
            {
                var down = below >= 0 && ways[below] - from >= least ? ways[below] - from : float.NaN;
                var up = above < ways.Length && ways[above] - from <= most ? ways[above] - from : float.NaN;
                if (float.IsNaN(down) && float.IsNaN(up))
                    break;

                var way = float.IsNaN(up) || !float.IsNaN(down) && -down <= up ? down : up;
                if (way == down)
                    below--;
                else
                    above++;
                if (way != 0)
                    found.Add(way);
            }

            return found;
        }
    }

    static SKRect Window(WorldView map) =>
        SKRect.Intersect(SKRect.Create(map.Runtime.Stage.Size.X, map.Runtime.Stage.Size.Y), SKRect.Create(map.Bounds.Left, map.Bounds.Top, map.Camera.Viewport.X, map.Camera.Viewport.Y));

    /// <summary>Where on the canvas the band that the HUD's parts span ends.</summary>
    static float Band(WorldView map) => map.Bounds.Top + map.Camera.Uncovered.Top;
}
