/*
 * Stands in for a real display by keeping each setting in a property, so that code which changes
 * the mode or the cursor runs without a window and a test can read the outcome.
 */
namespace Orvanta.Harness;

/// <summary>A full-HD screen that only remembers how it was set.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public IReadOnlyList<SKSizeI> Resolutions { get; set; } = [new(800, 600), new(1280, 720), new(1600, 900), new(1920, 1080)];
    public SKSizeI Resolution { get; set; } = new(1920, 1080);
    public SKSizeI? StartingWindow { get; set; }
    public bool IsFullScreen { get; private set; }
    public bool VerticalSync { get; set; } = true;
    public int? FrameRateLimit { get; set; }
    public SKImage? Cursor { get; private set; }

    /// <summary>
    /// Takes any size, whether or not Resolutions lists it.
    /// </summary>
    public void SetMode(SKSizeI size, bool fullScreen) => (Resolution, IsFullScreen) = (size, fullScreen);

    public void SetCursor(SKImage picture, SKPointI hotSpot) => Cursor = picture;
}
