/*
 * Renders the map to bitmaps and checks single pixels or whole frames, so a failure means the
 * drawn result changed, whatever the model holds. Each test drives the game through the Game and
 * View it inherits from MapTest, then reads colours back through Picture, on which Pixels and
 * PixelAt both build. Every call renders anew, so two calls compare two moments.
 */
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Tests.World.Map;

public sealed class MapPictureTests : MapTest
{
    [Fact]
    public void ACityTakesTheColourOfItsLoadInTheChosenPalette()
    {
        var berlin = Game.Connect("Berlin", "Hamburg").curCityA;
        List<(int, int)> changes = [];
        Game.App.Palettes.PaletteChanged.Listen(Game.Game, (now, before) => changes.Add((now, before)));
        Assert.Equal(Theme.Good, PixelAt(At("Berlin")));
        berlin.RestorePassengers(Game.City("Munich"), berlin.Capacity / 2);
        Assert.Equal(Theme.Caution, PixelAt(At("Berlin")));
        berlin.RestorePassengers(Game.City("Munich"), berlin.Capacity);
        Assert.Equal(Theme.Danger, PixelAt(At("Berlin")));

        Game.App.Palettes.SetPaletteIndex(2);
        Game.App.Palettes.SetPaletteIndex(2);

        // Setting the same index twice raises one change, reported as (now, before), while the
        // overfull city takes the last colour of the new gradient.
        Assert.Equal(PaletteManager.Palettes[2].Gradient[^1], PixelAt(At("Berlin")));
        Assert.Equal([(2, 0)], changes);
    }

    [Fact]
    public void ARouteStaysOnTheMapAfterItsFadeAndLeavesNoTraceWhenSold()
    {
        var before = Pixels();
        var route = Game.Connect("Hamburg", "Munich");
        Pixels();
        Game.Play(0.6);
        using (var picture = Picture())
        {
            // Samples 20 points from 0.50 to 0.69 of the path, halved from canvas to picture
            // pixels; one dark enough is sufficient.
            var along = Enumerable.Range(50, 20).Select(i => View.ToCanvas(route.path.PointAt(i / 100f)) / 2);
            Assert.Contains(along, pixel => picture.GetPixel((int)pixel.X, (int)pixel.Y).Red < 170);
        }

        route.RemoveRoute();

        Assert.True(before.AsSpan().SequenceEqual(Pixels()));
    }

    [Fact]
    public void AGameComeBackToIsShownAsItWasLeft()
    {
        Game.Connect("Berlin", "Hamburg");
        Game.Play(1);
        Game.Game.Load(Game.Game.Saves.Capture());
        Game.Step();
        // Without the HUD, only the map can make the two frames differ.
        Game.Game.HudLayer.Clear();

        // Frozen, so that only what plays on the real clock could still change: a city popping in, a route fading in.
        using var hold = Game.Runtime.Time.Hold(Game.Game);
        var first = Pixels();
        Game.Play(1);
        var last = Pixels();

        Assert.Equal(0, Enumerable.Range(0, first.Length).Count(i => first[i] != last[i]));
    }

    /// <summary>
    /// The caller owns the bitmap and has to dispose of it.
    /// </summary>
    SKBitmap Picture()
    {
        using var image = Game.Render();
        return SKBitmap.FromImage(image);
    }

    SKColor[] Pixels()
    {
        using var picture = Picture();
        return picture.Pixels;
    }

    SKColor PixelAt(Vector2 point)
    {
        using var picture = Picture();
        return picture.GetPixel((int)point.X / 2, (int)point.Y / 2);
    }
}
