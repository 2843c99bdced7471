using Orvanta.Game.Model;

namespace Orvanta.Game.Tests.World.Map;

/// <summary>A crowd of planes is copied from sprites, a few are drawn exactly; the player must not see where one turns into the other.</summary>
public sealed class PlaneCrowdTests : MapTest
{
    readonly Queue<(City, City)> _north;
    readonly Queue<(City, City)> _south;

    public PlaneCrowdTests()
    {
        // Germany's cities that the view holds with room to spare, so that every plane between them is in view.
        var area = SKRect.Create(Game.Runtime.Stage.PixelSize.Width * 2, Game.Runtime.Stage.PixelSize.Height * 2);
        area.Inflate(-120, -120);
        var cities = Game.Country("Germany").cities.Where(city => area.Contains(At(city.name).X, At(city.name).Y)).ToList();
        foreach (var city in cities)
            Game.World.Cities.ShowCity(city);
        var middle = cities.Select(city => At(city.name).Y).Order().ElementAt(cities.Count / 2);
        _north = Pairs(cities.Where(city => At(city.name).Y < middle));
        _south = Pairs(cities.Where(city => At(city.name).Y >= middle));
        Game.Step();
    }

    [Fact]
    public void PlanesLookTheSameWhenACrowdAroundThemIsCopiedFromSprites()
    {
        // A hundred planes, all drawn exactly.
        using var none = Picture();
        var watched = Fly(_north, 20);
        using var few = Picture();

        // Two hundred planes more at once: the layer paints their sprites over a few frames, with similar ones standing in.
        var crowd = Fly(_south, 40);
        for (var frame = 0; frame < 10; frame++)
            Picture().Dispose();
        using var many = Picture();

        // Every pixel of the watched planes, away from the crowd that joined them. An edge may move by a fraction of a
        // pixel, which the eye cannot see; a colour, a size or a heading that changes shows inside the planes too.
        var (planePixels, unlike) = (0, 0);
        foreach (var (x, y) in Away(Around(watched).Except(Around(crowd, 24)), crowd))
        {
            var before = few.GetPixel(x, y);
            planePixels += Difference(none.GetPixel(x, y), before) > 40 ? 1 : 0;
            unlike += IsAmong(before, [.. Nearby(x, y).Select(pixel => many.GetPixel(pixel.X, pixel.Y))]) ? 0 : 1;
        }

        Assert.True(planePixels > 5000, $"{planePixels} pixels of planes");
        Assert.True(unlike < planePixels / 100, $"{unlike} of {planePixels} pixels of planes changed");
    }

    [Theory]
    [InlineData(24)] // on the way from exact drawing to sprites
    [InlineData(30)] // where the last planes are handed over
    public void ACrowdThatHoversAtTheBoundDoesNotSwitchItsDrawingBackAndForth(int routes)
    {
        var watched = Fly(_north, routes);
        var (a, b) = _south.Dequeue();
        var comer = Game.Simulation.Routes.RestorePlaneWay(a, b, [.. Planes(a, b, new Random(1))])!;
        var stayers = Away(Around(watched).Except(Around([comer], 24)), [comer]).ToList();

        // The sprites of the planes in view are painted over the first frames.
        for (var frame = 0; frame < 10; frame++)
            Picture().Dispose();

        var pictures = new List<SKColor[]>();
        for (var i = 0; i < 6; i++)
        {
            // Five planes fewer, then as many more, as planes at the edge of the view go and come.
            if (i % 2 == 0)
                comer.RemoveRoute();
            else
                comer = Game.Simulation.Routes.RestorePlaneWay(a, b, [.. Planes(a, b, new Random(1))])!;
            using var picture = Picture();
            pictures.Add([.. stayers.Select(pixel => picture.GetPixel(pixel.X, pixel.Y))]);
        }

        Assert.True(stayers.Count > 5000);
        Assert.All(pictures.Skip(1), picture => Assert.Equal(pictures[0], picture));
    }

    /// <summary>Routes full of planes.</summary>
    List<PlaneMover> Fly(Queue<(City, City)> pairs, int routes)
    {
        var random = new Random(routes);
        return [.. Enumerable.Range(0, routes).Select(_ => pairs.Dequeue())
            .Select(pair => Game.Simulation.Routes.RestorePlaneWay(pair.Item1, pair.Item2, Planes(pair.Item1, pair.Item2, random))!)];
    }

    Queue<(City, City)> Pairs(IEnumerable<City> cities) =>
        new(from a in cities from b in cities where a.code < b.code && !Game.Simulation.Routes.IsWayExist(a, b) select (a, b));

    /// <summary>Planes of every level along a route, heading either way and carrying loads of every size.</summary>
    static IEnumerable<PlaneSnapshot> Planes(City a, City b, Random random)
    {
        var length = Vector2.Distance(a.WorldPosition, b.WorldPosition);
        return Enumerable.Range(0, PlaneMover.MaxPlanes).Select(i => new PlaneSnapshot(
            1 + random.Next(7), i % 2 == 0, length * (0.1f + 0.8f * i / PlaneMover.MaxPlanes), [new Passangers(b, random.Next(60))]));
    }

    IEnumerable<(int X, int Y)> Around(List<PlaneMover> routes, int reach = 12)
    {
        var picture = Game.Runtime.Stage.PixelSize;
        return routes.SelectMany(route => route.planes).Select(plane => View.ToCanvas(plane.WorldPosition) / 2).SelectMany(middle =>
                from dy in Enumerable.Range(-reach, 2 * reach + 1)
                from dx in Enumerable.Range(-reach, 2 * reach + 1)
                select ((int)middle.X + dx, (int)middle.Y + dy))
            .Where(pixel => pixel.Item1 >= 0 && pixel.Item1 < picture.Width && pixel.Item2 >= 0 && pixel.Item2 < picture.Height)
            .Distinct();
    }

    /// <summary>The pixels that no line of these routes passes near.</summary>
    IEnumerable<(int X, int Y)> Away(IEnumerable<(int X, int Y)> pixels, List<PlaneMover> routes)
    {
        var lines = routes.SelectMany(route => Enumerable.Range(0, 201).Select(i => View.ToCanvas(route.path.PointAt(i / 200f)) / 2)).ToList();
        return pixels.Where(pixel => lines.All(point => Vector2.DistanceSquared(point, new(pixel.X, pixel.Y)) > 25));
    }

    /// <summary>Whether a colour lies between those of a few pixels, as an edge that moved by a fraction of a pixel does.</summary>
    static bool IsAmong(SKColor color, SKColor[] pixels) =>
        Between(color.Red, pixels.Select(pixel => pixel.Red)) && Between(color.Green, pixels.Select(pixel => pixel.Green))
        && Between(color.Blue, pixels.Select(pixel => pixel.Blue));

    static bool Between(byte value, IEnumerable<byte> values) => value >= values.Min() - 12 && value <= values.Max() + 12;

    static IEnumerable<(int X, int Y)> Nearby(int x, int y) =>
        from dy in Enumerable.Range(-1, 3) from dx in Enumerable.Range(-1, 3) select (x + dx, y + dy);

    SKBitmap Picture()
    {
        using var image = Game.Render();
        return SKBitmap.FromImage(image);
    }

    static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
