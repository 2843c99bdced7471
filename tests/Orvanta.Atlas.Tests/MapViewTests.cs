/*
 * Drives a MapView as a player would, by pointer, wheel, keys and pinch, and compares what it
 * draws with a map built afresh. The constructor sets a known centre and a zoom of 0.1, from which
 * the expected numbers follow.
 */
namespace Orvanta.Atlas.Tests;

public sealed class MapViewTests : IDisposable
{
    /// <summary>
    /// In canvas units, not window pixels: 1300 would lie outside the window of 960.
    /// </summary>
    static readonly Vector2 _spot = new(1300, 400);

    readonly TestHost _host = new(new TestSetup { Window = new SKSizeI(960, 540) });
    readonly MapView _map;

    public MapViewTests()
    {
        _map = _host.Add(new MapView(MapStyle.Light));
        _map.Camera.JumpTo(new Vector2(5, 40), zoom: 0.1f);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WhatIsUnderThePointerStaysThereThroughDragWheelAndPinch()
    {
        var held = _map.ToWorld(new Vector2(900, 700));
        _host.Drag(new Vector2(900, 700), _spot);
        _host.Wheel(_spot, notches: 2);
        _host.Play(1);
        // Each notch multiplies the zoom by 0.8, so two make 0.1 * 0.8 * 0.8 = 0.064.
        Assert.Equal(0.064, _map.Camera.Zoom, 0.0001);

        _host.PressAt(_spot - new Vector2(100, 0), finger: 1);
        _host.PressAt(_spot + new Vector2(100, 0), finger: 2);
        _host.MovePointer(_spot - new Vector2(200, 0), finger: 1);
        _host.MovePointer(_spot + new Vector2(200, 0), finger: 2);

        // The fingers go from 200 to 400 apart, which halves the zoom from 0.064 to 0.032.
        Assert.Equal(0.032, _map.Camera.Zoom, 0.0001);
        Assert.InRange(Vector2.Distance(_spot, _map.ToCanvas(held)), 0, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KeysAndTheWheelMoveTheCameraOnlyWhereAllowed(bool allowed)
    {
        _map.Controls.AllowPan = _map.Controls.AllowZoom = allowed;
        var before = _map.Camera.Position;
        _host.Send(new KeyPressed(Key.D));
        _host.Send(new KeyPressed(Key.Up));
        // Zooming about the middle shifts the view neither sideways nor up, so movement in X and Y
        // comes from the keys alone.
        _host.Wheel(_map.Camera.Viewport / 2, notches: 1);
        _host.Play(0.2);

        var moved = _map.Camera.Position - before;
        Assert.Equal((allowed, allowed, allowed), (moved.X > 0, moved.Y > 0, moved.Z > 0));
    }

    [Fact]
    public void CachedTilesShowWhatAFreshMapWould()
    {
        var (france, spain) = (_map.World.FindCountry("France")!, _map.World.FindCountry("Spain")!);
        _map.Land.Highlighted = spain;
        // The picture is thrown away; drawing it fills the tiles, which the next changes must then
        // renew or reuse correctly.
        Pixels();
        _map.Camera.Magnify(0.5f, _spot);
        Pixels();
        _map.Camera.Pan(new Vector2(700.3f, -310.7f));
        Pixels();
        _map.Land.Highlighted = null;
        _map.Land.Paint(france, SKColors.Red);
        var cached = Pixels();

        var fresh = _host.Add(new MapView(MapStyle.Light));
        fresh.Camera.JumpTo(_map.Camera.Center, _map.Camera.Zoom);
        fresh.Land.Paint(france, SKColors.Red);

        // Without red in view the comparison could pass on two pictures that both lack France.
        Assert.Contains(SKColors.Red, cached);
        Assert.True(cached.AsSpan().SequenceEqual(Pixels()));
    }

    SKColor[] Pixels()
    {
        using var picture = _host.Render();
        using var bitmap = SKBitmap.FromImage(picture);
        return bitmap.Pixels;
    }
}
