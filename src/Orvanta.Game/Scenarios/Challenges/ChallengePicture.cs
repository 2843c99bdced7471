/*
 * Renders the postcard picture of a challenge once into an image and then reuses it. Draw compares
 * the cached _print with the pixel size needed now and calls Print when they differ. Print clips
 * to rounded corners, has Fit build one mapping from world to picture, and passes that mapping to
 * the land and the flight so that they line up. The layers go from back to front: ground, land,
 * flight, emblem. The stops must yield at least two cities, because Fit and DrawFlight throw on
 * empty lists.
 */
using Orvanta.Atlas;
using Orvanta.Game.Ui;

namespace Orvanta.Game.Scenarios.Challenges;

/// <summary>A challenge's own part of the map in its own colour, with a flight across it and an emblem.</summary>
sealed class ChallengePicture(SlotSprite sprite, bool isGrey) : Widget
{
    /// <summary>
    /// The emblem's centre lies 50 + 18 = 68 units from the left edge, so its disc ends at 118,
    /// short of the flight's margin of 140.
    /// </summary>
    const float EmblemRadius = 50;

    // The flight keeps clear of the edges, and of the emblem on the left.
    static readonly Insets _flightMargin = new(140, 44, 44, 44);
    static readonly SKSamplingOptions _smooth = new(SKFilterMode.Linear);

    /// <summary>
    /// Owned by this widget: replaced when the size changes, disposed in OnDestroy.
    /// </summary>
    SKImage? _print;

    public SKColor Color { get; } = isGrey ? new SKColor(0xFF98A1AD) : SKColor.Parse(sprite.Color);

    protected override void Draw(SKCanvas canvas)
    {
        var pixels = Bounds.Extent() * Runtime.Stage.PixelsPerUnit;
        var size = new SKSizeI(Math.Max(1, (int)pixels.X), Math.Max(1, (int)pixels.Y));
        // Also true while _print is null. Size is the whole cache key, so anything else that Print
        // comes to depend on has to be compared here too.
        if (_print?.Info.Size != size)
        {
            _print?.Dispose();
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            // Print works in layout units; this scale spreads them over the whole pixels of the
            // surface, including what the cast to int cut off.
            surface.Canvas.Scale(size.Width / Bounds.Width, size.Height / Bounds.Height);
            Print(surface.Canvas, SKRect.Create(Bounds.Size));
            _print = surface.Snapshot();
        }

        canvas.DrawImage(_print, Bounds, _smooth, Paints.Fill(SKColors.White));
    }

    protected override void OnDestroy() => _print?.Dispose();

    void Print(SKCanvas canvas, SKRect frame)
    {
        using var shape = new SKRoundRect(frame, Theme.ButtonRadius);
        canvas.ClipRoundRect(shape, antialias: true);
        canvas.DrawColor(Color.Towards(Theme.Paper, 0.72f));

        var world = WorldMap.Load(Runtime.Content);
        // OfType drops the nulls, so a stop without a city is skipped and the flight joins its
        // neighbours.
        var stops = sprite.Stops.Select(world.FindCity).OfType<MapCity>().ToList();
        var place = Fit([.. stops.Select(city => city.Position)], _flightMargin.Shrink(frame));
        DrawLand(canvas, world.OtherLand, place, Color.Towards(Theme.Paper, 0.9f));
        foreach (var country in world.Countries)
        {
            var isVisited = stops.Exists(city => city.CountryIndex == country.Index);
            DrawLand(canvas, country.Regions, place, isVisited ? Color.Towards(Theme.Paper, 0.3f) : Color.Towards(Theme.Paper, 0.9f));
        }

        DrawFlight(canvas, stops.ConvertAll(city => place(city.Position)));
        var emblem = new Vector2(frame.Left + EmblemRadius + 18, frame.Bottom - EmblemRadius - 18);
        canvas.FillCircle(emblem, EmblemRadius, Theme.Paper);
        canvas.DrawIcon(sprite.Emblem, emblem, EmblemRadius * 1.2f, Color);
    }

    /// <summary>From world units to the picture, so that the points fill the area.</summary>
    static Func<Vector2, Vector2> Fit(List<Vector2> points, SKRect area)
    {
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        // The floor of one unit avoids a division by zero when the points share an x or a y.
        var scales = area.Extent() / Vector2.Max(max - min, Vector2.One);
        // The smaller scale keeps both directions inside the area, and the minus turns the world's
        // upward y into the canvas's downward one. Points (0,0) and (100,50) in an area of 400 by
        // 300 give scales 4 and 6, so 4 is used and the second point lands 200 right of and 100
        // above the centre.
        var scale = new Vector2(1, -1) * Math.Min(scales.X, scales.Y);
        return point => area.Center() + (point - (min + max) / 2) * scale;
    }

    void DrawLand(SKCanvas canvas, IEnumerable<MapRegion> regions, Func<Vector2, Vector2> place, SKColor color)
    {
        // With the even-odd rule a ring inside another ring cuts a hole, whichever way its points
        // run.
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var region in regions)
        {
            // Because place flips y, a region's Min becomes the lower left corner on the canvas.
            // Regions outside the clip are skipped before their points are converted.
            var (lowerLeft, upperRight) = (place(region.Min), place(region.Max));
            if (canvas.QuickReject(new SKRect(lowerLeft.X, upperRight.Y, upperRight.X, lowerLeft.Y)))
                continue;
            foreach (var ring in region.Rings)
                builder.AddPoly([.. ring.Select(point => (SKPoint)place(point))], close: true);
        }

        using var land = builder.Detach();
        canvas.DrawPath(land, Paints.Fill(color));
        canvas.DrawPath(land, Paints.Stroke(Color.Towards(Theme.Paper, 0.55f), 0));
    }

    void DrawFlight(SKCanvas canvas, List<Vector2> stops)
    {
        var ink = isGrey ? Theme.Muted : Theme.Ink;
        var legs = stops.Zip(stops.Skip(1), (from, to) => (From: from, Bend: Bend(from, to), To: to)).ToList();
        foreach (var (from, bend, to) in legs)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(from);
            builder.QuadTo(bend, to);
            using var arc = builder.Detach();
            canvas.DrawPath(arc, Paints.Stroke(ink, 2.5f));
        }

        foreach (var stop in stops)
        {
            canvas.FillCircle(stop, 8, Theme.Paper);
            canvas.FillCircle(stop, 5, ink);
        }

        // MaxBy throws when there are no legs, hence the need for two stops. A quadratic curve's
        // middle is a quarter of both ends plus half the control point, and its direction there is
        // that of the straight line between the ends.
        var longest = legs.MaxBy(leg => Vector2.Distance(leg.From, leg.To));
        var (middle, heading) = ((longest.From + longest.To) / 4 + longest.Bend / 2, longest.To - longest.From);
        canvas.FillCircle(middle, 19, Theme.Paper);

        canvas.DrawAirplane(middle, heading, 28, ink);

        // Moves the midpoint sideways by 0.18 of the leg's length. From (0,0) to (100,0) it gives
        // (50,-18), so the curve peaks at (50,-9); the way back bends to the other side.
        static Vector2 Bend(Vector2 from, Vector2 to) => (from + to) / 2 + new Vector2(to.Y - from.Y, from.X - to.X) * 0.18f;
    }
}
