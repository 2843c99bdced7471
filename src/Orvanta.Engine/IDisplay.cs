namespace Orvanta.Engine;

/// <summary>The screen that the program is shown on.</summary>
public interface IDisplay
{
    /// <summary>The sizes that the screen can show, in pixels: each once, the smallest first.</summary>
    IReadOnlyList<SKSizeI> Resolutions { get; }

    /// <summary>The size that the screen shows now.</summary>
    SKSizeI Resolution { get; }

    /// <summary>The size of the window that the program was told to start in, whatever mode is stored.</summary>
    SKSizeI? StartingWindow { get; }

    bool VerticalSync { get; set; }

    /// <summary>The most frames a second; null for the screen's own rate.</summary>
    int? FrameRateLimit { get; set; }

    /// <summary>Fills the screen at this size, or becomes a window of it.</summary>
    void SetMode(SKSizeI size, bool fullScreen);

    /// <summary>Shows a picture as the mouse pointer. Give the same object for the same picture: it is converted once.</summary>
    void SetCursor(SKImage picture, SKPointI hotSpot);
}
