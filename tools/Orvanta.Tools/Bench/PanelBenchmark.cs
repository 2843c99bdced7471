using Orvanta.Game.Model;
using Orvanta.Game.World.Map;
using Orvanta.Harness;

namespace Orvanta.Tools.Bench;

/// <summary>
/// How long the first city panel of a late game takes to open on a handheld: the game's work in the frames from the tap
/// until the camera sets off for it, in which the camera looks for a place that leaves every city clear of the HUD. The
/// map is drawn in every frame, as the window draws it, but only the game's work is timed.
/// </summary>
sealed class PanelBenchmark : IBenchmark
{
    const string City = "Berlin";
    const int Width = 1280, Height = 720;

    public IReadOnlyList<string> Names => ["panel-open-ms"];

    public IEnumerable<double> Measure()
    {
        using var game = new TestGame(GameMode.Free(), new TestSetup { Device = Device.Handheld, Window = new SKSizeI(Width, Height) });
        using var window = SKSurface.Create(new SKImageInfo(Width, Height));
        game.FrameSeconds = 1f / BenchGame.FramesPerSecond;
        game.Simulation.Settings.eventInterval = 0;
        game.World.Countries.UnLockCountry(game.Country("Germany"));
        SampleWorld.Late.BuildIn(game.Simulation);

        // The city lies where the camera has to move for its panel, as a player's first look around leaves it.
        var (camera, city) = (game.Map.Camera, game.City(City));
        camera.JumpTo(city.WorldPosition + new Vector2(0, 2), camera.ZoomExtent(game.Country("Germany").Map));
        for (var frame = 0; frame < 5 * BenchGame.FramesPerSecond; frame++)
            Frame();

        var milliseconds = Sample.Of(() => game.Map.Selection.Select(new CitySelected(city))).Milliseconds;
        for (var frame = 0; frame < BenchGame.FramesPerSecond && !camera.IsFlying; frame++)
            milliseconds += Frame();
        yield return milliseconds;

        double Frame()
        {
            var step = Sample.Of(() => game.Step()).Milliseconds;
            game.Runtime.Draw(window.Canvas);
            return step;
        }
    }
}
