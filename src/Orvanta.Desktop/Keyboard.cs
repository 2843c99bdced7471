/*
 * Turns SDL's key strokes into the engine's keys and remembers, by physical place, the name under
 * which each held key was reported. A press stores that name and the release takes it out again,
 * so the two agree even if Control or the layout changes in between.
 */
namespace Orvanta.Desktop;

/// <summary>Names keys. W, A, S and D steer by their place on any layout; a shortcut goes by the letter on its key.</summary>
sealed class Keyboard
{
    readonly Dictionary<SDL_Scancode, Key> _held = [];

    public KeyPressed Press(SDL_KeyboardEvent stroke)
    {
        var control = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // Control does not count while Alt is down, since AltGr can arrive as both together and is
        // used to type characters.
        var modifiers = ((stroke.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? Modifiers.Shift : 0)
            | ((stroke.mod & control) != 0 && (stroke.mod & SDL_Keymod.SDL_KMOD_ALT) == 0 ? Modifiers.Control : 0);

        // On a French layout the key in the place of Q bears an A: alone it gives Other, with
        // Control it gives A.
        var key = (modifiers.HasFlag(Modifiers.Control) ? Shortcut(stroke.key) : Steering(stroke.scancode)) ?? Named(stroke.key);
        // The first name stays: if Control goes down while W is held, repeats still say W, not
        // Other.
        _held.TryAdd(stroke.scancode, key);
        return new KeyPressed(_held[stroke.scancode], modifiers, stroke.repeat);
    }

    /// <summary>
    /// Null when no press was recorded for this place; the event pump then posts nothing.
    /// </summary>
    public KeyReleased? Release(SDL_KeyboardEvent stroke) => _held.Remove(stroke.scancode, out var key) ? new KeyReleased(key) : null;

    static Key? Steering(SDL_Scancode place) => place switch
    {
        SDL_Scancode.SDL_SCANCODE_W => Key.W,
        SDL_Scancode.SDL_SCANCODE_A => Key.A,
        SDL_Scancode.SDL_SCANCODE_S => Key.S,
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        _ => null,
    };

    static Key? Shortcut(SDL_Keycode letter) => letter switch
    {
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    static Key Named(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        _ => Key.Other,
    };
}
