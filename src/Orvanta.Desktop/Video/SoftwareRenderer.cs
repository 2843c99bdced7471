/*
 * Lets the processor draw frames into the window through SDL's window surface. The constructor
 * fetches a first frame so that a window without a surface fails at once. After that each frame is
 * a BeginFrame, drawing on the surface it returns, then Present, which reads the _frame that
 * BeginFrame stored and so must follow a non-null result. The returned surface stays owned by this
 * class and is reused between frames.
 */
namespace Orvanta.Desktop.Video;

/// <summary>Draws with the processor: into the window's own pixels, or into a copy where those have an unusual format.</summary>
sealed unsafe class SoftwareRenderer : IRenderer
{
    readonly GameWindow _window;
    SDL_Surface* _frame;
    (nint Pixels, int Width, int Height) _wrapped;
    SKSurface? _surface;

    public SoftwareRenderer(GameWindow window)
    {
        _window = window;

        // Where the system takes plain pixels, a detour over a texture only makes presenting ten times as slow.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        if (BeginFrame() is null)
            throw PlatformException.FromSdl("The window cannot be drawn in");
    }

    public string Name => "software";
    public bool IsAccelerated => false;

    bool DrawsInPlace => _frame->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    public SKSurface? BeginFrame()
    {
        _frame = SDL_GetWindowSurface(_window.Handle);
        if (_frame is null)
            return null;

        // A resize can give the window new pixels, so the wrapper is rebuilt when address or size
        // differs; otherwise it would draw into stale memory.
        if (_wrapped != (_frame->pixels, _frame->w, _frame->h))
        {
            _wrapped = (_frame->pixels, _frame->w, _frame->h);
            var info = new SKImageInfo(_frame->w, _frame->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface?.Dispose();
            _surface = DrawsInPlace ? SKSurface.Create(info, _frame->pixels, _frame->pitch) : SKSurface.Create(info);
        }

        return _surface;
    }

    public void Present()
    {
        if (!DrawsInPlace)
        {
            using var drawn = _surface!.PeekPixels();
            // Naming the source XRGB makes the conversion ignore the alpha that Skia left in the
            // copy.
            SDL_ConvertPixels(drawn.Width, drawn.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, drawn.GetPixels(), drawn.RowBytes,
                _frame->format, _frame->pixels, _frame->pitch);
        }

        SDL_UpdateWindowSurface(_window.Handle);
    }

    public void SetVerticalSync(bool on) => SDL_SetWindowSurfaceVSync(_window.Handle, on ? 1 : 0);

    public void Dispose() => _surface?.Dispose();
}
