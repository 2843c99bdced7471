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
    const int Moves = 14;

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
    public static (Vector2 Shift, int Cut) Clearing(WorldView map, List<(City City, SKRect Mark)> marks, SKRect slides)
    {
        var cut = Cut(map, marks);
        if (cut == 0)
            return (Vector2.Zero, 0);

        var (window, band) = (Window(map), Band(map));
        var across = Ways(marks.SelectMany(mark => (float[])[window.Left + Margin - mark.Mark.Left, window.Left - Margin - mark.Mark.Right,
            window.Right - Margin - mark.Mark.Right, window.Right + Margin - mark.Mark.Left]), slides.Left, slides.Right);
        var down = Ways(marks.SelectMany(mark => (float[])[band + Margin - mark.Mark.Top, window.Top - Margin - mark.Mark.Bottom,
            window.Bottom - Margin - mark.Mark.Bottom, window.Bottom + Margin - mark.Mark.Top]), slides.Top, slides.Bottom);
        var best = (Shift: Vector2.Zero, Cut: cut);
        foreach (var shift in across.SelectMany(x => down.Select(y => new Vector2(x, y))).OrderBy(shift => Math.Abs(shift.X) + Math.Abs(shift.Y)))
        {
            var now = Cut(map, marks, shift);
            if (now < best.Cut)
                best = (shift, now);
            if (now == 0)
                break;
        }

        return best;
    }

    /// <summary>The slides of one way to try: none, and the shortest of those that bring a city to an edge.</summary>
    static List<float> Ways(IEnumerable<float> ways, float least, float most) =>
        [0, .. ways.Where(way => way >= least && way <= most && way != 0).Distinct().OrderBy(Math.Abs).Take(Moves)];

    static SKRect Window(WorldView map) =>
        SKRect.Intersect(SKRect.Create(map.Runtime.Stage.Size.X, map.Runtime.Stage.Size.Y), SKRect.Create(map.Bounds.Left, map.Bounds.Top, map.Camera.Viewport.X, map.Camera.Viewport.Y));

    /// <summary>Where on the canvas the band that the HUD's parts span ends.</summary>
    static float Band(WorldView map) => map.Bounds.Top + map.Camera.Uncovered.Top;
}
