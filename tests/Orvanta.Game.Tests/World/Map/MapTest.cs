using Orvanta.Game.World.Map;

namespace Orvanta.Game.Tests.World.Map;

/// <summary>A quiet game in Germany with Berlin, Hamburg and Munich open and the camera at rest.</summary>
public abstract class MapTest : IDisposable
{
    protected MapTest(Device device = Device.Desktop)
    {
        Game = TestGame.Challenge(TestGame.QuietChallenge(), new TestSetup { Device = device, Window = new SKSizeI(960, 540) });
        Game.World.Cities.ShowCity(Game.City("Hamburg"));
        Game.World.Cities.ShowCity(Game.City("Munich"));

        // The map alone: the real panels and the interface have tests of their own.
        Game.Game.HudLayer.Clear();
        Game.Play(1.3);
    }

    protected TestGame Game { get; }
    protected WorldView View => Game.Map;
    protected MapTarget? Selected => View.Selection.Current;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Vector2 At(string city) => View.ToCanvas(Game.City(city).WorldPosition);
}
