using Orvanta.Desktop.Video;

namespace Orvanta.Desktop;

/// <summary>Turns the system's events into the engine's. None is polled for: a press and its release can fall in one frame.</summary>
sealed unsafe class EventPump(GameWindow window, IHost host)
{
    readonly Keyboard _keyboard = new();
    readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> _fingers = [];

    /// <summary>Posts all that has happened since the last call, and tells whether anything has.</summary>
    public bool Deliver(InputRouter input)
    {
        var any = false;
        SDL_Event received;
        while (SDL_PollEvent(&received))
        {
            any = true;
            if (received.Type == SDL_EventType.SDL_EVENT_QUIT)
                host.Quit();
            else if (Translate(received) is { } translated)
                input.Post(translated);
        }

        return any;
    }

    static PointerButton? ButtonOf(SDL_MouseButtonEvent mouse) => mouse.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    InputEvent? Translate(SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new PointerMoved(PixelAt(e.motion.x, e.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(e.button) is { } button =>
            new PointerPressed(PixelAt(e.button.x, e.button.y), Button: button),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button) is { } button =>
            new PointerReleased(PixelAt(e.button.x, e.button.y), Button: button),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0 => new WheelTurned(PixelAt(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y),
        SDL_EventType.SDL_EVENT_FINGER_DOWN => new PointerPressed(PixelAt(e.tfinger), Touch(e.tfinger)),
        SDL_EventType.SDL_EVENT_FINGER_MOTION when _fingers.TryGetValue((e.tfinger.touchID, e.tfinger.fingerID), out var finger) =>
            new PointerMoved(PixelAt(e.tfinger), finger),
        SDL_EventType.SDL_EVENT_FINGER_UP when Lift(e.tfinger) is { } finger => new PointerReleased(PixelAt(e.tfinger), finger),

        // The system took the touch for a gesture of its own: what was held is let go without a click.
        SDL_EventType.SDL_EVENT_FINGER_CANCELED when Lift(e.tfinger) is not null => new FocusLost(),
        SDL_EventType.SDL_EVENT_KEY_DOWN => _keyboard.Press(e.key),
        SDL_EventType.SDL_EVENT_KEY_UP => _keyboard.Release(e.key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new TextTyped(e.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => new TextComposing(e.edit.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE => new PointerLeft(),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => new FocusLost(),
        _ => null,
    };

    Vector2 PixelAt(float x, float y) => new Vector2(x, y) * window.PixelDensity;

    Vector2 PixelAt(SDL_TouchFingerEvent finger) => new(finger.x * window.PixelSize.Width, finger.y * window.PixelSize.Height);

    /// <summary>Gives a new finger the lowest free pointer number above the mouse's.</summary>
    int Touch(SDL_TouchFingerEvent finger) =>
        _fingers[(finger.touchID, finger.fingerID)] = Enumerable.Range(1, _fingers.Count + 1).Except(_fingers.Values).First();

    int? Lift(SDL_TouchFingerEvent finger) => _fingers.Remove((finger.touchID, finger.fingerID), out var pointer) ? pointer : null;
}
