/*
 * Answers the game's questions about the screen and changes the window's size, mode and cursor
 * through SDL. The monitor is looked up at each use, so the answers follow the window when it is
 * dragged to another one. SetMode compares each request with the last and passes only new ones to
 * FillScreen or BecomeWindow. Sizes are given and taken in pixels, while SDL measures modes and
 * windows in its own units, so densities convert between them.
 */
namespace Orvanta.Desktop.Video;

/// <summary>The monitor that the window is on.</summary>
sealed unsafe class DesktopDisplay(GameWindow window, SKSizeI? startingWindow) : IDisplay
{
    const float UsualRefreshRate = 60;

    readonly Dictionary<SKImage, nint> _cursors = [];
    (SKSizeI, bool)? _requested;

    public IReadOnlyList<SKSizeI> Resolutions
    {
        get
        {
            // Some systems list only the mode they are in; a window can still take the common smaller sizes.
            var desktop = Resolution;
            SKSizeI[] common = [new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1440)];
            // The desktop's size is in the list even if SDL reports no modes; on a 1920 by 1080
            // desktop the common size of 2560 by 1440 is dropped.
            List<SKSizeI> sizes = [desktop, .. common.Where(size => size.Width <= desktop.Width && size.Height <= desktop.Height)];

            int count;
            var modes = SDL_GetFullscreenDisplayModes(Monitor, &count);
            for (var i = 0; modes is not null && i < count; i++)
                sizes.Add(PixelsOf(modes[i]));
            // The modes come as one allocation that the caller frees, so their sizes are copied
            // out first.
            SDL_free(modes);
            // Modes that differ only in refresh rate or density fall together here.
            return [.. sizes.Distinct().OrderBy(size => (size.Width, size.Height))];
        }
    }

    public SKSizeI Resolution => SDL_GetDesktopDisplayMode(Monitor) is var mode && mode is not null ? PixelsOf(mode) : window.PixelSize;

    public SKSizeI? StartingWindow => startingWindow;

    public float RefreshRate =>
        SDL_GetCurrentDisplayMode(Monitor) is var mode && mode is not null && mode->refresh_rate > 0
            ? mode->refresh_rate
            : UsualRefreshRate;

    public bool VerticalSync
    {
        get;
        // Stores the value and hands it to the renderer at once.
        set => window.Renderer.SetVerticalSync(field = value);
    }

    public int? FrameRateLimit { get; set; }

    SDL_DisplayID Monitor => SDL_GetDisplayForWindow(window.Handle);

    /// <summary>
    /// With a window size from the command line the first request is only remembered, so that size
    /// stands. After that a request counts when it differs from the last: asking for 1280 by 720 in
    /// a window twice acts once.
    /// </summary>
    public void SetMode(SKSizeI size, bool fullScreen)
    {
        // Every scene applies the options again, which must not undo the player's own resizing.
        var isNew = _requested is null ? startingWindow is null : _requested != (size, fullScreen);
        _requested = (size, fullScreen);
        if (!isNew)
            return;

        if (fullScreen)
            FillScreen(size);
        else
            BecomeWindow(size);
    }

    public void SetCursor(SKImage picture, SKPointI hotSpot)
    {
        // Each picture is made into a cursor once, so its hot spot is the one given at the first
        // call.
        if (!_cursors.TryGetValue(picture, out var cursor))
        {
            using var copy = new SystemPicture(picture);
            _cursors[picture] = cursor = (nint)SDL_CreateColorCursor(copy.Surface, hotSpot.X, hotSpot.Y);
        }

        SDL_SetCursor((SDL_Cursor*)cursor);
    }

    static SKSizeI PixelsOf(SDL_DisplayMode* mode) => new((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density));

    void FillScreen(SKSizeI size)
    {
        // At the desktop's own size no mode is switched, so changing to another program is instant.
        SDL_DisplayMode mode;
        // The mode is filled in only if the size differs from the desktop's and SDL finds a match;
        // otherwise null asks for a borderless window over the whole desktop.
        var switches = size != Resolution && SDL_GetClosestFullscreenDisplayMode(Monitor, size.Width, size.Height, 0, false, &mode);
        SDL_SetWindowFullscreenMode(window.Handle, switches ? &mode : null);
        SDL_SetWindowFullscreen(window.Handle, true);
    }

    void BecomeWindow(SKSizeI size)
    {
        SDL_SetWindowFullscreen(window.Handle, false);
        // Leaving full screen may be asynchronous; without the wait, the borders and density read
        // below could still be those of full screen.
        SDL_SyncWindow(window.Handle);

        // Pixels to window units: at a density of 2, a width of 1920 becomes 960.
        var (width, height) = ((int)(size.Width / window.PixelDensity), (int)(size.Height / window.PixelDensity));
        int top = 0, left = 0, bottom = 0, right = 0;
        SDL_GetWindowBordersSize(window.Handle, &top, &left, &bottom, &right);
        SDL_Rect room;
        // The borders lie outside the size that SDL sets, so they are taken off the room: 1040
        // high with a title bar of 30 leaves 1010.
        if (SDL_GetDisplayUsableBounds(Monitor, &room))
            (width, height) = (Math.Min(width, room.w - left - right), Math.Min(height, room.h - top - bottom));

        // SDL reads the display's number from the low bits of a centred position, which keeps the
        // window on its present monitor.
        var centred = (int)(SDL_WINDOWPOS_CENTERED_MASK | (uint)Monitor);
        SDL_SetWindowSize(window.Handle, width, height);
        SDL_SetWindowPosition(window.Handle, centred, centred);
    }
}
