namespace Orvanta.Engine.Input;

/// <summary>One finger or mouse button from the moment it goes down until it lifts. Positions are canvas units.</summary>
public sealed class Press
{
    /// <summary>How far a press may wander and still be a click.</summary>
    const float Slop = 12;

    int _showing;

    internal Press(int pointer, PointerButton button, Vector2 position)
    {
        Pointer = pointer;
        Button = button;
        Start = Position = position;
    }

    public int Pointer { get; }
    public PointerButton Button { get; }
    public Vector2 Start { get; }
    public Vector2 Position { get; private set; }

    /// <summary>The latest movement.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>True from the moment it has moved too far to be a click.</summary>
    public bool IsDrag { get; private set; }

    internal Widget? Holder
    {
        get;
        set
        {
            field = value;
            _showing = value?.Showings ?? 0;
        }
    }

    /// <summary>
    /// Whether the holder has left the screen since it took the press, if only for a moment: a panel shown again for
    /// something else would take a click meant for what it showed before.
    /// </summary>
    internal bool HolderWasHidden => Holder is { } holder && (!holder.IsLive || holder.Showings != _showing);

    internal void MoveTo(Vector2 position)
    {
        Delta = position - Position;
        Position = position;
        IsDrag |= Vector2.Distance(Start, position) > Slop;
    }
}
