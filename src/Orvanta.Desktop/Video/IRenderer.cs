namespace Orvanta.Desktop.Video;

/// <summary>A way of getting a canvas into the window.</summary>
interface IRenderer : IDisposable
{
    string Name { get; }

    /// <summary>Whether a graphics card does the drawing.</summary>
    bool IsAccelerated { get; }

    /// <summary>The surface for the next frame, at the window's size in pixels; null while the window has none.</summary>
    SKSurface? BeginFrame();

    void Present();

    /// <summary>Asks for it; the system may refuse.</summary>
    void SetVerticalSync(bool on);
}
