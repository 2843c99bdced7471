namespace Orvanta.Desktop;

/// <summary>The connection to the system's windows and devices, from its start to its end.</summary>
sealed unsafe class Platform : IDisposable
{
    public Platform()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Orvanta"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);

        // With X11's newer input extension an instant click arrives twice. Without it a touch arrives as the mouse.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);

        // Left to itself SDL falls back to a driver that shows nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, CanReachWayland() ? "x11,wayland"u8 : "x11"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw MissingLibrary() is { } missing
                ? new PlatformException(missing)
                : PlatformException.FromSdl("There is no display to open a window on");
        }
    }

    /// <summary>SDL would only say that no display was found, although one is there.</summary>
    static string? MissingLibrary() =>
        (IsSet("DISPLAY") ? SystemLibrary.FindMissing(SystemLibrary.X11) : null)
        ?? (IsSet("WAYLAND_DISPLAY") ? SystemLibrary.FindMissing(SystemLibrary.Wayland) : null);

    /// <summary>
    /// Wayland's library finds its display by a full path, or by a name in the session's runtime folder. Without either it
    /// finds none, and says so on the terminal beside the game's own message.
    /// </summary>
    static bool CanReachWayland() =>
        IsSet("XDG_RUNTIME_DIR") || Path.IsPathRooted(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    /// <summary>Four fifths of the screen, in the shape of the reference canvas.</summary>
    public static SKSizeI ComfortableWindow()
    {
        SDL_Rect room;
        var scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room) ? Math.Min(room.w / 16, room.h / 9) * 4 / 5 : 80;
        return new SKSizeI(16 * scale, 9 * scale);
    }

    public void Dispose() => SDL_Quit();
}
