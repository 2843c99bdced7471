using Orvanta.Game.Model;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Tests.World.Map;

/// <summary>
/// A game come back to, perhaps on another screen than it was left on, shows every city clear of the band that the HUD's
/// parts span and of the window's edge from its first picture on, as the game's own camera leaves them when it comes to
/// rest; a view that is clear there already is shown just as it was left.
/// </summary>
public sealed class LoadedViewTests
{
    static readonly string[] _cities = ["Berlin", "Stuttgart", "Frankfurt", "Munich", "Hamburg", "Paris", "Marseille", "Lille", "Warsaw", "Kraków", "Copenhagen", "Gdansk"];

    static readonly (Device Device, int Width, int Height)[] _screens =
        [.. new[] { Device.Desktop, Device.Handheld }.SelectMany(device => new[] { (1024, 768), (1280, 720), (1366, 768), (1920, 1080) }.Select(size => (device, size.Item1, size.Item2)))];

    /// <summary>
    /// Each view left in a desktop's window of 1280x720, come back to on each screen, and whether it cuts a city there: the
    /// camera's first flight leaves Copenhagen in the band, and a wide window shows Warsaw whole where a squarer one, whose
    /// view is narrower, cuts it at the edge.
    /// </summary>
    public static TheoryData<string, Device, int, int, bool> Cases =>
        [.. new[] { "the first flight's", "Warsaw near the edge", "all the cities framed" }.SelectMany(view => _screens.Select(screen =>
            new TheoryDataRow<string, Device, int, int, bool>(view, screen.Device, screen.Width, screen.Height,
                view == "the first flight's" || view == "Warsaw near the edge" && screen.Width * 3 <= screen.Height * 4)))];

    [Theory]
    [MemberData(nameof(Cases))]
    public void ALoadedGameShowsEveryCityClearOfTheHudAndTheEdge(string view, Device device, int width, int height, bool cutAsLeft)
    {
        var save = Left(view);
        using var game = new TestGame(GameMode.AllCountries(), new TestSetup { Device = device, Window = new SKSizeI(width, height) });
        game.Game.Load(save);
        game.Step();
        var camera = game.Map.Camera;
        var shown = (camera.Center, camera.Zoom);
        var (center, zoom) = (new Vector2(save.cameraPosition.X, save.cameraPosition.Y), Orvanta.Atlas.MapCamera.ZoomAtDepth(save.cameraPosition.Z));

        // From the first picture, and while the loaded game settles in.
        for (var frame = 0; frame < 50; frame++)
        {
            Assert.True(Cut(game) is not { Count: > 0 } cut, $"frame {frame} of the loaded game has {string.Join(", ", Cut(game))} cut by the window's edge or in the HUD's band");
            Assert.Equal(shown, (camera.Center, camera.Zoom));
            Assert.InRange(camera.Zoom / zoom, 1 - 1e-6f, 1.35f + 1e-6f);
            game.Step();
        }

        if (!cutAsLeft)
        {
            Assert.Equal(center, camera.Center);
            Assert.Equal(zoom, camera.Zoom, 1e-6f);
        }

        // Saved again before the player has moved the camera, the game keeps the view that it was left with.
        Assert.Equal((save.cameraPosition, save.orthosize), (game.Game.Saves.Capture().cameraPosition, game.Game.Saves.Capture().orthosize));
        camera.Pan(new Vector2(30, 0));
        Assert.NotEqual(save.cameraPosition, game.Game.Saves.Capture().cameraPosition);
    }

    /// <summary>A game of Central Europe, left with the camera at a view.</summary>
    static SaveObject Left(string view)
    {
        using var game = new TestGame(GameMode.AllCountries(), new TestSetup { Window = new SKSizeI(1280, 720) });

        // Opened as the first flight goes, which brings none of them out from under the HUD.
        foreach (var city in _cities)
            game.World.Cities.ShowCity(game.City(city));
        game.Connect("Berlin", "Frankfurt");
        game.Connect("Paris", "Frankfurt");
        game.Connect("Warsaw", "Berlin");
        game.Play(2);

        var points = _cities.Select(city => game.City(city).WorldPosition).ToList();
        var (least, most) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        var camera = game.Map.Camera;
        if (view != "the first flight's")
            camera.JumpTo((least + most) / 2 + new Vector2(0, (most.Y - least.Y) * 0.15f), (most.Y - least.Y) * 2.2f / Orvanta.Atlas.MapSpace.Height);
        if (view == "Warsaw near the edge")
        {
            // Where a view as tall but only 4/3 as wide as it is tall ends, a little inside.
            var size = game.Runtime.Stage.Size;
            camera.Pan(new Vector2(size.X / 2 + size.Y * 2 / 3 - 20, size.Y / 2) - camera.ToScreen(game.City("Warsaw").WorldPosition));
        }

        game.Step();
        Assert.Empty(view == "the first flight's" ? [] : Cut(game));
        return game.Game.Saves.Capture();
    }

    /// <summary>The cities in the window that its edge cuts or that lie in the HUD's band, as the framing sweep sees them.</summary>
    static List<string> Cut(TestGame game)
    {
        game.Runtime.MakeCurrent();
        game.Runtime.Stage.LayOut();
        var (window, band) = (game.Runtime.Stage.Bounds, game.Game.Hud.TopRow.Select(part => part.Bottom).DefaultIfEmpty(0).Max());
        return [.. game.Map.CityMarks().Where(mark => mark.Bounds.IntersectsWith(window) && (!window.Contains(mark.Bounds) || mark.Bounds.Top < band)).Select(mark => mark.City.name)];
    }
}
