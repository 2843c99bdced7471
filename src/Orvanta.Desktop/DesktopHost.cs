/*
 * Answers the engine's requests to the system through SDL and the game's window, among them the
 * clipboard, text entry and opening links. Quitting only raises a flag, which the game loop tests
 * between frames, so a frame under way still finishes.
 */
using System.Globalization;
using Orvanta.Desktop.Video;

namespace Orvanta.Desktop;

/// <summary>The real machine.</summary>
sealed unsafe class DesktopHost(GameWindow window, IDisplay display, VibrationMotor? motor) : IHost
{
    public CultureInfo SystemCulture { get; } = CultureInfo.CurrentUICulture;
    public IDisplay Display => display;
    public bool CanVibrate => motor is not null;
    // Also set on the thread that a signal from the system is handled on.
    volatile bool _hasQuit;

    public bool HasQuit => _hasQuit;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void BeginTextEntry(SKRectI field, bool numeric)
    {
        // The field comes in pixels but SDL takes window units, so each measure is divided by the
        // pixel density and cut to a whole number: at density 2, 301 pixels become 150.
        var area = new SDL_Rect { x = Units(field.Left), y = Units(field.Top), w = Units(field.Width), h = Units(field.Height) };
        SDL_SetTextInputArea(window.Handle, &area, 0);

        var kind = numeric ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_NUMBER : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
        var properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)kind);
        SDL_StartTextInputWithProperties(window.Handle, properties);
        // The set has to outlive the start call, which reads the keyboard type from it; after that
        // it is ours to free.
        SDL_DestroyProperties(properties);

        int Units(int pixels) => (int)(pixels / window.PixelDensity);
    }

    public void EndTextEntry() => SDL_StopTextInput(window.Handle);

    public bool Open(Uri address) => Launch(address.AbsoluteUri);

    public bool OpenFolder(string path) => Launch(FolderAddress.Of(path, OperatingSystem.IsWindows()));

    static bool Launch(string address)
    {
        // A refusal is logged and answered with false, not thrown.
        if (SDL_OpenURL(address))
            return true;
        Runtime.Current.Log.Warning($"{address} cannot be opened: {SDL_GetError()}");
        return false;
    }

    public void Vibrate(Vibration vibration) => motor?.Play(vibration);

    public void Quit() => _hasQuit = true;
}
