/*
 * Opens the window and pairs it with a renderer, trying OpenGL first unless software was chosen.
 * The constructor creates the window hidden and lets a callback build the renderer on its handle;
 * Show reveals it once there is something to see. If OpenGL fails, or in automatic choice turns
 * out to be imitated, Open starts again with a fresh window and the software renderer, and hands
 * back the reason.
 */
namespace Orvanta.Desktop.Video;

/// <summary>The one window, with the renderer that fills it.</summary>
sealed unsafe class GameWindow : IDisposable
{
    public static readonly SKSizeI Smallest = new(640, 360);

    GameWindow(SKSizeI size, SDL_WindowFlags flags, Func<GameWindow, IRenderer> createRenderer)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow("Orvanta"u8, size.Width, size.Height, flags);
        if (Handle is null)
        {
            var kind = (flags & SDL_WindowFlags.SDL_WINDOW_OPENGL) != 0 ? "No OpenGL window" : "No window";
            throw PlatformException.FromSdl($"{kind} can be opened");
        }

        SDL_SetWindowMinimumSize(Handle, Smallest.Width, Smallest.Height);
        try
        {
            // The callback receives a window whose Handle and minimum size are set but whose
            // Renderer is still null.
            Renderer = createRenderer(this);
        }
        catch (PlatformException)
        {
            // The caller gets no object to dispose when a constructor throws, so the window is
            // destroyed here.
            SDL_DestroyWindow(Handle);
            throw;
        }
    }

    public SDL_Window* Handle { get; }
    public IRenderer Renderer { get; }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Pixels for each unit that the system measures windows and the mouse in.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1;

    /// <summary>
    /// Either flag is enough: minimized, or wholly covered.
    /// </summary>
    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>Opens it hidden. <paramref name="refusal"/> tells why OpenGL was tried and not taken.</summary>
    public static GameWindow Open(SKSizeI size, RendererChoice choice, out string? refusal)
    {
        refusal = null;
        if (choice != RendererChoice.Software)
        {
            try
            {
                // The attributes shape the window as well as the context, so they are set before
                // the constructor runs.
                GlRenderer.RequestFormat();
                var window = new GameWindow(size, SDL_WindowFlags.SDL_WINDOW_OPENGL, opened => new GlRenderer(opened));
                // An explicit Gl accepts an imitated card too; only Auto goes on to software for
                // that.
                if (choice == RendererChoice.Gl || window.Renderer.IsAccelerated)
                    return window;

                refusal = $"{window.Renderer.Name} has no graphics card behind it.";
                window.Dispose();
            }
            catch (PlatformException failure)
            {
                // A missing library explains more than SDL's message, so it is named first.
                // Control then falls through to the software window, whichever choice led here.
                refusal = SystemLibrary.FindMissing(SystemLibrary.OpenGl) ?? failure.Message;
            }
        }

        return new GameWindow(size, 0, opened => new SoftwareRenderer(opened));
    }

    public void Show(SKImage icon)
    {
        using var picture = new SystemPicture(icon);
        // SDL copies the surface, so the picture may be disposed when the method ends.
        SDL_SetWindowIcon(Handle, picture.Surface);
        SDL_ShowWindow(Handle);
    }

    public void Dispose()
    {
        // The renderer goes first because it draws on the window and needs it while letting go.
        Renderer.Dispose();
        SDL_DestroyWindow(Handle);
    }
}
