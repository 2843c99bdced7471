namespace Orvanta.Engine.Input;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

[Flags]
public enum Modifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or Command on a Mac.</summary>
    Control = 2,
}

public enum Key
{
    Other,
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,
    A,
    C,
    D,
    S,
    V,
    W,
    X,
}

/// <summary>Something the player did, as the host reports it. Positions are window pixels; the mouse is pointer 0.</summary>
public abstract record InputEvent;

public sealed record PointerMoved(Vector2 Pixel, int Pointer = 0) : InputEvent;

public sealed record PointerPressed(Vector2 Pixel, int Pointer = 0, PointerButton Button = PointerButton.Left) : InputEvent;

public sealed record PointerReleased(Vector2 Pixel, int Pointer = 0, PointerButton Button = PointerButton.Left) : InputEvent;

/// <summary>The mouse left the window.</summary>
public sealed record PointerLeft : InputEvent;

/// <param name="Notches">Positive away from the player.</param>
public sealed record WheelTurned(Vector2 Pixel, float Notches) : InputEvent;

/// <summary>Also sent while a held key repeats.</summary>
public sealed record KeyPressed(Key Key, Modifiers Modifiers = Modifiers.None, bool IsRepeat = false) : InputEvent;

public sealed record KeyReleased(Key Key) : InputEvent;

public sealed record TextTyped(string Text) : InputEvent;

/// <summary>What an input method has gathered so far; empty when it has finished.</summary>
public sealed record TextComposing(string Text) : InputEvent;

/// <summary>The window lost the keyboard, so no release will come for what is held.</summary>
public sealed record FocusLost : InputEvent;
