using Orvanta.Atlas;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map.Framing;

/// <summary>
/// What a card is about, as it lies on the canvas at a view: the box it is put beside (a city's dot and name, a route's
/// middle, a plane, a country's label), what it must never cover (the dots and names of its cities, its route's line,
/// its plane) and, for a country, its land, which it covers as little as its room allows.
/// </summary>
sealed class CardSubject(WorldView map, MapTarget target)
{
    /// <summary>How many pieces a route's line is cut into, for the card to keep off each.</summary>
    const int LinePieces = 24;

    /// <summary>How far the card keeps from what it is about, beyond its edges, as the card is drawn at a whole unit.</summary>
    const float Clearance = 2;

    /// <summary>The points of a country's land that a card is tried on, across and down.</summary>
    const int LandSamples = 6;

    readonly HashSet<City> _cities = [.. target.About.Union(target.Cities)];

    /// <summary>The cities that the map keeps in sight, which a card covers only where no place leaves them clear, before any other.</summary>
    readonly HashSet<City> _inSight = [.. map.CitiesInSight()];

    public MapTarget Target => target;

    /// <summary>Whether a city is one that the card is about.</summary>
    public bool Owns(City city) => _cities.Contains(city);

    /// <summary>Whether a city is one that the card keeps clear as if it were its own, where it can.</summary>
    public bool InSight(City city) => _inSight.Contains(city) && !_cities.Contains(city);

    /// <summary>The box that the card is put beside: its anchor's, with the dots and names of its cities that it meets.</summary>
    public SKRect Beside(CardView view, CityMarks marks)
    {
        var (at, radius) = (CityMarksAt.Canvas(map, target.Anchor, view), target.Radius(new MarkerSizes(view.Zoom, 1)));
        var box = SKRect.Create(at.X - radius, at.Y - radius, 2 * radius, 2 * radius);
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var city in _cities)
            {
                if (marks.TryFind(city, out var mark) && mark.IntersectsWith(box) && !box.Contains(mark))
                    (box, grown) = (SKRect.Union(box, mark), true);
            }
        }

        return box;
    }

    /// <summary>
    /// For a route, the box around the whole of it, its cities and its line, and for a country the box around its land,
    /// beside which a card covers none of it where no place beside its middle or its label does; none for other subjects.
    /// </summary>
    public SKRect? Whole(CardView view, CityMarks marks)
    {
        if (target is CountrySelected { Country.Map.Regions: var regions })
        {
            var (min, max) = (regions.Select(region => region.Min).Aggregate(Vector2.Min), regions.Select(region => region.Max).Aggregate(Vector2.Max));
            var (corner, opposite) = (CityMarksAt.Canvas(map, min, view), CityMarksAt.Canvas(map, max, view));
            return new SKRect(Math.Min(corner.X, opposite.X), Math.Min(corner.Y, opposite.Y), Math.Max(corner.X, opposite.X), Math.Max(corner.Y, opposite.Y));
        }

        return Line() is null ? null : Marks(view, marks).Aggregate(SKRect.Union);
    }

    /// <summary>
    /// The box that the card may lie beside where no place beside its anchor does well: the whole of a route or a country
    /// and, for a plane's card as it travels, the plane with its route's cities, which keeps the card off a city that the
    /// plane flies close by. The camera frames a card beside its anchor or its whole alone.
    /// </summary>
    /// <param name="own">What the card must leave uncovered, as <see cref="Marks"/> gives it.</param>
    public SKRect? Around(CardView view, CityMarks marks, List<SKRect> own) =>
        target is PlaneSelected ? own.Aggregate(SKRect.Union) : Whole(view, marks);

    /// <summary>What the card must leave uncovered: its cities' dots and names, the box it is beside, and its route's line.</summary>
    public List<SKRect> Marks(CardView view, CityMarks marks)
    {
        var own = new List<SKRect> { Beside(view, marks) };
        foreach (var city in _cities)
        {
            if (marks.TryFind(city, out var mark))
                own.Add(SKRect.Inflate(mark, Clearance, Clearance));
        }

        if (Line() is { } line)
        {
            var width = new MarkerSizes(view.Zoom, 1).RouteWidth;
            for (var piece = 0; piece < LinePieces; piece++)
            {
                var (from, to) = (CityMarksAt.Canvas(map, line.PointAt((float)piece / LinePieces), view), CityMarksAt.Canvas(map, line.PointAt((piece + 1f) / LinePieces), view));
                own.Add(SKRect.Inflate(new SKRect(Math.Min(from.X, to.X), Math.Min(from.Y, to.Y), Math.Max(from.X, to.X), Math.Max(from.Y, to.Y)), width + Clearance, width + Clearance));
            }
        }

        return own;
    }

    /// <summary>What must lie within the card's room with it: the box it is beside and the cities that it names.</summary>
    public SKRect Seen(CardView view, CityMarks marks)
    {
        var seen = Beside(view, marks);
        foreach (var city in target.Cities)
        {
            if (marks.TryFind(city, out var mark))
                seen = SKRect.Union(seen, mark);
        }

        return seen;
    }

    /// <summary>
    /// The share of a card's box that lies on its own country's land, some share wherever it reaches any of it, however
    /// little; none for other cards.
    /// </summary>
    public float OnLand(SKRect card, CardView view)
    {
        if (target is not CountrySelected { Country.Map.Regions: var regions })
            return 0;

        var (corner, opposite) = (World(new Vector2(card.Left, card.Bottom), view), World(new Vector2(card.Right, card.Top), view));
        if (!regions.Any(region => region.Meets(corner, opposite)))
            return 0;

        var on = 0;
        for (var x = 0; x < LandSamples; x++)
        {
            for (var y = 0; y < LandSamples; y++)
            {
                var point = new Vector2(card.Left + (x + 0.5f) * card.Width / LandSamples, card.Top + (y + 0.5f) * card.Height / LandSamples);
                if (regions.Any(region => region.Contains(World(point, view))))
                    on++;
            }
        }

        // Land that lies between the points still counts, as the least share there is.
        return Math.Max(on, 1) / (float)(LandSamples * LandSamples);
    }

    /// <summary>The world point under a point of the canvas with the camera at a view.</summary>
    Vector2 World(Vector2 canvas, CardView view)
    {
        var offset = canvas - map.Bounds.TopLeft() - map.Camera.Viewport / 2;
        return view.Center + new Vector2(offset.X, -offset.Y) / map.Camera.ScaleAt(view.Zoom);
    }

    RouteCurve? Line() => target switch
    {
        RouteSelected route => route.Route.path,
        RouteOffer offer => new RouteCurve(offer.From.WorldPosition, offer.To.WorldPosition),
        _ => null,
    };
}
