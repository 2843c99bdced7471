namespace Orvanta.Engine.Timing;

/// <summary>The points of a frame at which routines go on.</summary>
enum FramePhase
{
    Main,
    FixedStep,
    End,
}

/// <summary>What a routine waits for. A routine may also yield a tween or another routine, to wait for its end.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>After this frame's updates, routines and tweens, before it is drawn.</summary>
    public static Wait EndOfFrame => new() { Phase = FramePhase.End };

    /// <summary>The next 20 ms step of game time.</summary>
    public static Wait FixedStep => new() { Phase = FramePhase.FixedStep };

    internal FramePhase Phase { get; private init; }
    internal Clock? Clock { get; private init; }
    internal double Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>Game seconds. Timed waits in a row count from when the last was due, so a clock made of them keeps time.</summary>
    public static Wait Seconds(double seconds) => new() { Clock = Timing.Clock.Game, Duration = seconds };

    public static Wait RealSeconds(double seconds) => new() { Clock = Timing.Clock.Real, Duration = seconds };

    /// <summary>Tested once a frame. A condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Work on another thread, however it ends; the routine goes on on the main thread.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static implicit operator Wait(Tween tween) => Until(() => !tween.IsRunning);

    public static implicit operator Wait(Routine routine) => Until(() => !routine.IsRunning);
}
