/*
 * Lets Skia draw on the window's own frame buffer through an OpenGL context made by SDL.
 * RequestFormat is called first, then the window is created, then the constructor, which ends by
 * trying out a frame. From then on each frame is a BeginFrame, drawing on the surface it returns,
 * and a Present. The surface is kept between frames and rebuilt only when the window's size in
 * pixels changes.
 */
using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Video;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
sealed unsafe class GlRenderer : IRenderer
{
    const uint GlRendererName = 0x1F01, GlRgba8 = 0x8058;
    const int StencilBits = 8;

    /// <summary>Drivers that imitate a graphics card, more slowly than our own software drawing.</summary>
    static readonly string[] Imitations = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "Basic Render", "GDI Generic"];

    readonly GameWindow _window;
    readonly SDL_GLContextState* _context;
    readonly GRGlInterface _functions;
    readonly GRContext _graphics;
    GRBackendRenderTarget? _target;
    SKSurface? _surface;

    public GlRenderer(GameWindow window)
    {
        _window = window;
        _context = SDL_GL_CreateContext(window.Handle);
        // Thrown outside the try, as there is nothing to release yet.
        if (_context is null)
            throw PlatformException.FromSdl("No OpenGL context");

        try
        {
            _functions = GRGlInterface.Create(FindFunction) ?? throw new PlatformException("The OpenGL driver is too old.");
            _graphics = GRContext.CreateGl(_functions) ?? throw new PlatformException("The OpenGL driver lacks what drawing needs.");
            // The limit is in bytes: 256 shifted by 20 bits is 268,435,456, or 256 MiB.
            _graphics.SetResourceCacheLimit(256 << 20);
            // A trial frame, so that an unusable frame buffer fails here, where GameWindow.Open
            // can still turn to software.
            if (BeginFrame() is null)
                throw new PlatformException("The OpenGL frame buffer cannot be drawn on.");
        }
        catch (PlatformException)
        {
            // May run with any of the later fields still null, which is why Dispose asks before
            // each call.
            Dispose();
            throw;
        }

        // The context became current when it was created, which glGetString needs in order to
        // answer.
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        Name = $"OpenGL on {Marshal.PtrToStringUTF8(getString(GlRendererName))}";
    }

    public string Name { get; }
    /// <summary>
    /// Looks for a part of the name in any case, so "OpenGL on llvmpipe (LLVM)" counts as an
    /// imitation.
    /// </summary>
    public bool IsAccelerated => !Imitations.Any(imitation => Name.Contains(imitation, StringComparison.OrdinalIgnoreCase));

    /// <summary>Must come before the window is created.</summary>
    public static void RequestFormat()
    {
        foreach (var channel in new[] { SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE })
            SDL_GL_SetAttribute(channel, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        // The same constant describes the render target in BeginFrame; the two must agree, as Skia
        // is told of the stencil and does not measure it.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    }

    public SKSurface? BeginFrame()
    {
        var size = _window.PixelSize;
        // On the first call the target is null, which differs from any size, so the surface is
        // made then too.
        if (_target?.Size != size)
        {
            ReleaseSurface();
            // Frame buffer 0 is the window's own, with no multisampling asked for.
            _target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            // OpenGL counts rows from the bottom; with another origin the picture would stand on
            // its head.
            _surface = SKSurface.Create(_graphics, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface;
    }

    public void Present()
    {
        // Skia holds back its drawing commands, so they are sent before the buffers are swapped.
        _graphics.Flush();
        SDL_GL_SwapWindow(_window.Handle);
    }

    public void SetVerticalSync(bool on) => SDL_GL_SetSwapInterval(on ? 1 : 0);

    public void Dispose()
    {
        // Surface, Skia's context, function table, then SDL's context: each is released while what
        // it rests on still exists.
        ReleaseSurface();

        // Pictures that the collector frees later must not call into a context that is gone.
        _graphics?.AbandonContext(releaseResources: true);
        _graphics?.Dispose();
        _functions?.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    // X11 hands out an address for any name at all, and calling the ones it gives for EGL crashes.
    static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    /// <summary>
    /// The fields keep the disposed objects, so a caller must replace both at once, as BeginFrame
    /// does, or be finished with them.
    /// </summary>
    void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
