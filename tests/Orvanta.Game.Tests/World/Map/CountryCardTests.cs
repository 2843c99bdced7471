/*
 * Measures how much of a small country's card lies over that country's land, for several screens
 * and starting views. Eight cities are opened and their news cleared, then each country is
 * selected from five views and its card's settled bounds are sampled on a grid. Overlaps are
 * collected as text and asserted once at the end, so one failure lists them all.
 */
using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Tests.World.Map;

/// <summary>A small country's card leaves all of its land in sight: beside the country there is room for it.</summary>
public sealed class CountryCardTests
{
    /// <summary>
    /// Two devices times four sizes give eight screens.
    /// </summary>
    static readonly (Device Device, int Width, int Height)[] _screens =
        [.. new[] { Device.Desktop, Device.Handheld }.SelectMany(device => new[] { (1024, 768), (1280, 720), (1366, 768), (1920, 1080) }.Select(size => (device, size.Item1, size.Item2)))];

    public static TheoryData<Device, int, int> Screens => [.. _screens.Select(screen => new TheoryDataRow<Device, int, int>(screen.Device, screen.Width, screen.Height))];

    [Theory]
    [MemberData(nameof(Screens))]
    public void ASmallCountrysCardCoversNoneOfItsLand(Device device, int width, int height)
    {
        using var game = new TestGame(GameMode.AllCountries(), new TestSetup { Device = device, Window = new SKSizeI(width, height) });
        foreach (var city in new[] { "Berlin", "Stuttgart", "Frankfurt", "Mannheim", "Hamburg", "Essen", "Duisburg", "Düsseldorf" })
            game.World.Cities.ShowCity(game.City(city));
        game.Play(1);
        game.Game.News.ClearQueue();
        game.Game.News.CancelMessage();

        var camera = game.Map.Camera;
        var (home, covered) = ((camera.Center, camera.Zoom), new List<string>());
        foreach (var name in new[] { "Denmark", "Netherlands", "Luxembourg", "Switzerland" })
        {
            var country = game.Country(name);

            // From the game's own view, and with the country where a player may have dragged it: up, down and to a side.
            foreach (var at in new[] { (Vector2?)null, new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.2f, 0.5f), new(0.8f, 0.5f) })
            {
                // Returning home first keeps pans from adding up. The pan is the wanted point
                // minus the label's present one: on a 1280 by 720 viewport, (0.5, 0.2) wants (640,
                // 144), so a label at (700, 300) gives (-60, -156).
                camera.JumpTo(home.Center, home.Zoom);
                if (at is { } share)
                    camera.Pan(share * camera.Viewport - (game.Map.ToCanvas(country.Map.LabelPosition) - game.Map.Bounds.TopLeft()));
                game.Play(0.1);
                game.Map.Selection.Select(new CountrySelected(country));
                game.Play(2);
                game.Runtime.Stage.LayOut();
                // Fails unless exactly one card is live, so a card that never opened cannot pass
                // as clear.
                var card = Assert.Single(game.Game.Panels.Descendants().OfType<Card>(), card => card.IsLive).ShownBounds;
                if (OnLand(game, country, card) is > 0 and var land)
                    covered.Add($"{name} from {(at is null ? "the game's view" : $"{at}")}: {land:P1} of the card on its land");
                game.Map.Selection.Deselect();
                game.Play(0.6);
            }
        }

        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    /// <summary>The share of a box that lies on a country's land, tried at every few units.</summary>
    static float OnLand(TestGame game, Country country, SKRect box)
    {
        const float Step = 4;
        var (on, all) = (0, 0);
        // Samples sit at the middle of 4-unit cells: a 200 by 100 box gives 50 by 25, or 1250, and
        // a single hit already counts as covering.
        for (var x = box.Left + Step / 2; x < box.Right; x += Step)
        {
            for (var y = box.Top + Step / 2; y < box.Bottom; y += Step)
            {
                // The box is in stage coordinates, so the map's corner is taken off before
                // converting.
                var world = game.Map.Camera.ToWorld(new Vector2(x, y) - game.Map.Bounds.TopLeft());
                on += country.Map.Regions.Any(region => region.Contains(world)) ? 1 : 0;
                all++;
            }
        }

        return (float)on / all;
    }
}
