using System.Runtime.CompilerServices;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map.Framing;

/// <summary>
/// The cities' dots and names on the canvas at one view. At one zoom another centre only slides the map, so the marks are
/// laid out once for a zoom and each view of it shares them, slid; what lies at a place is found through a grid of
/// squares, so that a card or an edge is weighed against the cities near it alone.
/// </summary>
sealed class CityMarks
{
    readonly Field _field;

    CityMarks(Field field, Vector2 slide) => (_field, Slide) = (field, slide);

    /// <param name="cities">The cities, each with its mark at the same index of the other list.</param>
    public CityMarks(List<City> cities, List<SKRect> marks) : this(new Field([.. cities], [.. marks]), Vector2.Zero)
    {
    }

    /// <summary>How far these marks lie from where they were laid out.</summary>
    public Vector2 Slide { get; }

    public int Count => _field.Cities.Length;

    public City City(int index) => _field.Cities[index];

    public SKRect Mark(int index) => Offset(_field.Marks[index], Slide);

    /// <summary>The same marks with the map slid that far across the canvas.</summary>
    public CityMarks Slid(Vector2 by) => by == Vector2.Zero ? this : new(_field, Slide + by);

    public bool TryFind(City city, out SKRect mark)
    {
        var found = _field.Index.TryGetValue(city, out var index);
        mark = found ? Mark(index) : SKRect.Empty;
        return found;
    }

    /// <summary>The marks that overlap a box, in a list that the next call fills again.</summary>
    public List<int> Touching(SKRect box)
    {
        var found = _field.Found;
        found.Clear();
        _field.Visit(Offset(box, -Slide), _field.NextStamp(), found);
        return found;
    }

    /// <summary>How many marks, with the map slid that much further, overlap a box and any of some zones.</summary>
    public int CountTouching(ReadOnlySpan<SKRect> zones, SKRect within, Vector2 further = default)
    {
        var (slide, stamp, count) = (-Slide - further, _field.NextStamp(), 0);
        var inside = Offset(within, slide);
        foreach (var zone in zones)
            count += _field.Visit(Offset(zone, slide), stamp, null, inside);
        return count;
    }

    public static SKRect Offset(SKRect rect, Vector2 by) => new(rect.Left + by.X, rect.Top + by.Y, rect.Right + by.X, rect.Bottom + by.Y);

    /// <summary>Whether two boxes share some area; a line of no width shares it with a box that it crosses.</summary>
    public static bool Overlap(SKRect a, SKRect b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    /// <summary>The marks as laid out, and the grid of squares that finds them.</summary>
    sealed class Field
    {
        const float Square = 64;

        public readonly City[] Cities;
        public readonly SKRect[] Marks;
        public readonly Dictionary<City, int> Index;
        public readonly List<int> Found = [];
        readonly int[] _seen;
        readonly int[] _starts, _items;
        readonly int _across, _down;
        readonly Vector2 _origin;
        int _stamp;

        // The field's own work, like the laying out, is over every city near the view in the frame that opens a card:
        // compiled for speed at once, not first in slow code.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Field(City[] cities, SKRect[] marks)
        {
            (Cities, Marks, Index, _seen) = (cities, marks, new(cities.Length), new int[cities.Length]);
            var bounds = marks.Length == 0 ? SKRect.Empty : marks[0];
            for (var i = 0; i < marks.Length; i++)
            {
                Index[cities[i]] = i;
                bounds = SKRect.Union(bounds, marks[i]);
            }

            _origin = new Vector2(bounds.Left, bounds.Top);
            (_across, _down) = (1 + (int)(bounds.Width / Square), 1 + (int)(bounds.Height / Square));

            // Each square's marks lie together: count them, then fill each square's share in turn.
            _starts = new int[_across * _down + 1];
            Fill(null);
            for (var square = 0; square < _across * _down; square++)
                _starts[square + 1] += _starts[square];
            _items = new int[_starts[^1]];
            Fill((int[])_starts.Clone());
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void Fill(int[]? next)
        {
            for (var i = 0; i < Marks.Length; i++)
            {
                var mark = Marks[i];
                for (var row = Row(mark.Top); row <= Row(mark.Bottom); row++)
                {
                    for (var column = Column(mark.Left); column <= Column(mark.Right); column++)
                    {
                        var square = row * _across + column;
                        if (next is null)
                            _starts[square + 1]++;
                        else
                            _items[next[square]++] = i;
                    }
                }
            }
        }

        public int NextStamp() => ++_stamp;

        /// <summary>Stamps each mark that overlaps a box and that was not stamped yet, and counts or lists those that also overlap another.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public int Visit(SKRect box, int stamp, List<int>? found, SKRect? within = null)
        {
            var (left, top) = (Column(box.Left), Row(box.Top));
            var (right, bottom) = (Column(box.Right), Row(box.Bottom));
            var count = 0;
            for (var row = top; row <= bottom; row++)
            {
                for (var column = left; column <= right; column++)
                {
                    var square = row * _across + column;
                    for (var item = _starts[square]; item < _starts[square + 1]; item++)
                    {
                        var i = _items[item];
                        if (_seen[i] == stamp || !Overlap(Marks[i], box) || within is { } inside && !Overlap(Marks[i], inside))
                            continue;
                        _seen[i] = stamp;
                        count++;
                        found?.Add(i);
                    }
                }
            }

            return count;
        }

        int Column(float x) => (int)Math.Clamp(MathF.Floor((x - _origin.X) / Square), 0, _across - 1);

        int Row(float y) => (int)Math.Clamp(MathF.Floor((y - _origin.Y) / Square), 0, _down - 1);
    }
}

/// <summary>
/// Where the cities' dots and names lie on the canvas with the camera at a view. At the camera's own zoom a move only
/// slides the map, so each name keeps the side of its dot that it has now; at another zoom a name is foreseen above its
/// dot, where it goes when it can. Each zoom is laid out once, and its other centres are slides of it.
/// </summary>
sealed class CityMarksAt(WorldView map)
{
    /// <summary>The zooms laid out, each at the view it was laid out for; a search tries only a few.</summary>
    readonly List<LaidOut> _laidOut = [];

    sealed record LaidOut(CardView View, CityMarks Marks);

    public CityMarks At(CardView view)
    {
        var (camera, known) = (map.Camera, 0);
        while (known < _laidOut.Count && _laidOut[known].View.Zoom != view.Zoom)
            known++;
        if (known < _laidOut.Count)
        {
            var was = _laidOut[known].View;
            if (Vector2.Distance(was.Center, view.Center) * camera.ScaleAt(view.Zoom) <= camera.Viewport.Y)
                return _laidOut[known].Marks.Slid(Canvas(map, Vector2.Zero, view) - Canvas(map, Vector2.Zero, was));
            _laidOut.RemoveAt(known);
        }

        var marks = LayOut(view);
        _laidOut.Add(new LaidOut(view, marks));
        return marks;
    }

    // Over every city near the view, in the frame that opens a card: compiled for speed at once, not first in slow code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    CityMarks LayOut(CardView view)
    {
        var (now, same) = (map.CityMarksNow(), view.Zoom == map.Camera.Zoom);
        var cameraView = new CardView(map.Camera.Center, map.Camera.Zoom);
        var (cities, marks) = (map.CitiesNear(view.Center, view.Zoom), new List<SKRect>());
        foreach (var city in cities)
        {
            var at = Canvas(map, city.WorldPosition, view);
            if (same && now.TryFind(city, out var shown))
            {
                var was = Canvas(map, city.WorldPosition, cameraView);
                marks.Add(CityMarks.Offset(shown, at - was));
                continue;
            }

            var reach = map.ReachOf(city, view.Zoom);
            marks.Add(SKRect.Create(at.X + reach.Left, at.Y + reach.Top, reach.Width, reach.Height));
        }

        return new CityMarks(cities, marks);
    }

    /// <summary>Where a world point lies on the canvas with the camera at a view.</summary>
    public static Vector2 Canvas(WorldView map, Vector2 world, CardView view) => map.Bounds.TopLeft() + map.Camera.ToScreen(world, view.Center, view.Zoom);
}
