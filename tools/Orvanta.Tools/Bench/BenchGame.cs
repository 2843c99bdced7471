using Orvanta.Game.Model;
using Orvanta.Harness;

namespace Orvanta.Tools.Bench;

/// <summary>The whole game, HUD and all, on a sample world and with a full-HD software surface for a window.</summary>
sealed class BenchGame : TestGame
{
    public const int FramesPerSecond = 60;

    public BenchGame(SampleWorld world) : base(GameMode.Free())
    {
        FrameSeconds = 1f / FramesPerSecond;
        // An event's pop-up would stop the game that is being measured.
        Simulation.Settings.eventInterval = 0;
        World.Countries.UnLockCountry(Country("Germany"));
        // No game grows large without having been saved on the way, routes and all.
        Connect("Berlin", "Hamburg");
        Play(seconds: 10);
        Game.Saves.SaveGame(slot: 1);
        Simulation.Routes.PlaneWaysList[0].RemoveRoute();
        world.BuildIn(Simulation);
        Play(seconds: 5);
    }

    public SKSurface Window => field ??= App.Own(SKSurface.Create(new SKImageInfo(1920, 1080)));

    /// <summary>One whole frame, as the window's loop runs it.</summary>
    public void Frame()
    {
        Step();
        Runtime.Draw(Window.Canvas);
    }
}
