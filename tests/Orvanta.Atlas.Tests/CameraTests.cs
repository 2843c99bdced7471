/*
 * Checks that MapCamera keeps its view on the map and that its flights give way to the player. The
 * camera lives in a TestHost whose time moves only by Play, so a flight can be stopped halfway at
 * an exact moment.
 */
namespace Orvanta.Atlas.Tests;

public sealed class CameraTests : IDisposable
{
    readonly TestHost _host = new();
    readonly MapCamera _camera;

    public CameraTests() => _camera = _host.Add(new MapCamera());

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1920, 1080, 500, 500, -3)]
    [InlineData(1920, 1080, -99, 0, -1000)]
    [InlineData(1080, 1920, 0, -74, -1000)]
    [InlineData(1920, 1080, float.NaN, 3, -20)]
    [InlineData(1920, 1080, 1, 3, 0)]
    public void TheViewNeverLeavesTheMap(float width, float height, float x, float y, float depth)
    {
        _camera.Viewport = new Vector2(width, height);
        _camera.Position = new Vector3(x, y, depth);

        // Two opposite corners are enough for an upright rectangle. The map ends at 100 across and
        // 75 up from its centre; the extra 0.001 allows for float rounding.
        foreach (var corner in new[] { _camera.ToWorld(Vector2.Zero), _camera.ToWorld(_camera.Viewport) })
            Assert.True(Math.Abs(corner.X) <= 100.001f && Math.Abs(corner.Y) <= 75.001f, $"{corner} is off the map");
    }

    [Fact]
    public void AFlightFramesItsCountryUnlessThePlayerTakesOver()
    {
        var germany = WorldMap.Load(TestHost.Content).FindCountry("Germany")!;
        _camera.FlyTo(germany, seconds: 1);
        _host.Play(0.5);
        _camera.Pan(Vector2.One);
        var taken = _camera.Position;
        _host.Play(1);
        Assert.Equal(taken, _camera.Position);

        _camera.FlyTo(germany, seconds: 1);
        _host.Play(1);

        // World Y grows upwards and screen Y downwards, so the country's Max lands near the top.
        Assert.InRange(_camera.ToScreen(germany.Regions[0].Max).Y, 100, 250);
        Assert.InRange(_camera.ToScreen(germany.Regions[0].Min).Y, 830, 980);
        Assert.InRange(_camera.Depth, -8, -6.6f);
    }
}
