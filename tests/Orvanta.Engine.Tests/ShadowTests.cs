namespace Orvanta.Engine.Tests;

/// <summary>A box's shadow is blurred once and then copied; what the window shows is the shadow blurred in place.</summary>
public sealed class ShadowTests : IDisposable
{
    // The window's scale and the box's place both fall between pixels.
    readonly TestHost _host = new(new TestSetup { Window = new SKSizeI(1023, 767) });
    readonly SKSurface _window = SKSurface.Create(new SKImageInfo(1023, 767));

    public void Dispose()
    {
        _window.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void AShadowLooksAsIfBlurredInEveryFrameWhetherTheBoxStaysMovesOrGrows()
    {
        var box = new Box { HasShadow = true, Fill = SKColors.White, Radius = Box.Pill, Width = 333.3f, Height = 77.7f, Offset = new(101.3f, 57.9f), Anchor = Anchor.TopLeft };
        var stand = new Box { Fill = SKColors.White, Radius = Box.Pill, Width = 333.3f, Height = 77.7f, Offset = new(101.3f, 57.9f), Anchor = Anchor.TopLeft };
        var blurred = new ShadowBlurredInPlace(stand);
        _host.Add(new Widget(box, blurred) { Anchor = Anchor.TopLeft });
        blurred.Opacity = 0;

        foreach (var change in new Action[] { () => { }, () => { }, () => Move(new(-44.6f, 12.2f)), () => { }, () => Grow(61.1f), () => { } })
        {
            change();
            var (cached, inPlace) = (Picture(box, blurred), Picture(blurred, box));
            Assert.Equal(0, Differences(cached, inPlace));
        }

        void Move(Vector2 by) => box.Offset = stand.Offset = box.Offset + by;
        void Grow(float by) => box.Width = stand.Width = box.Width + by;
    }

    /// <summary>The window with only one of the two drawings in it.</summary>
    SKBitmap Picture(Widget shown, Widget hidden)
    {
        (shown.Opacity, hidden.Opacity) = (1, 0);
        _host.Step();
        _window.Canvas.Clear(SKColors.SlateGray);
        _host.Runtime.Draw(_window.Canvas);
        using var picture = _window.Snapshot();
        return SKBitmap.FromImage(picture);
    }

    static int Differences(SKBitmap one, SKBitmap other)
    {
        using (one)
        using (other)
            return one.Pixels.Zip(other.Pixels).Count(pair => pair.First != pair.Second);
    }

    /// <summary>A box without a shadow of its own, under the shadow that a box has, blurred straight onto the window.</summary>
    sealed class ShadowBlurredInPlace(Box box) : Widget(box)
    {
        protected override void Draw(SKCanvas canvas) => canvas.DrawRounded(
            SKRect.Create(box.Bounds.Location + new SKPoint(0, 6), box.Bounds.Size), box.Bounds.Height / 2, Paints.Shadow(Theme.Shadow));
    }
}
