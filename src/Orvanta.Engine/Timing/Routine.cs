namespace Orvanta.Engine.Timing;

/// <summary>Timed behaviour written from top to bottom: an iterator that yields what it waits for.</summary>
public sealed class Routine
{
    // Frame lengths are single precision, so sixty of 1/60 s may fall a hair short of a second.
    const double Tolerance = 1e-6;

    // A loop that yields only conditions that already hold must not hang the frame.
    const int MostStepsAtOnce = 256;

    readonly Component _owner;
    readonly int _era;
    readonly Time _time;
    readonly IEnumerator<Wait> _steps;
    Wait _wait;
    double _due;
    long _waitingSince;
    bool _ended;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        _owner = owner;
        _era = owner.RoutineEra;
        _time = owner.Runtime.Time;
        _steps = steps.GetEnumerator();
    }

    public bool IsRunning => !_ended && _era == _owner.RoutineEra && !_owner.IsDestroyed;

    public void Stop() => _ended = true;

    internal void Begin() => _owner.Runtime.Guard(this, static self => self.Proceed());

    internal void Resume(FramePhase phase)
    {
        if (_wait.Phase != phase || !IsRunning)
            return;

        var ready = _wait.Clock is { } clock ? IsDue(clock) : phase != FramePhase.Main || _waitingSince < _time.Frame;
        if (ready)
            _owner.Runtime.Guard(this, static self => self.Proceed());
    }

    /// <summary>Runs the iterator's pending finally blocks.</summary>
    internal void Release() => _owner.Runtime.Guard(_steps, static steps => steps.Dispose());

    void Proceed()
    {
        try
        {
            for (var i = 0; i < MostStepsAtOnce && IsRunning && (_wait.Condition?.Invoke() ?? true); i++)
            {
                if (!TakeStep())
                    break;
            }
        }
        catch
        {
            Stop();
            throw;
        }
    }

    /// <summary>Runs up to the next wait, and tells whether that one may be over already.</summary>
    bool TakeStep()
    {
        if (!_steps.MoveNext())
        {
            Stop();
            return false;
        }

        var lastClock = _wait.Clock;
        _wait = _steps.Current;
        _waitingSince = _time.Frame;
        if (_wait.Clock is not { } clock)
            return _wait.Condition is not null;

        var keepsTime = clock == lastClock && _wait.Duration > 0;
        _due = (keepsTime ? _due : _time.NowOn(clock)) + _wait.Duration;
        return keepsTime && IsDue(clock);
    }

    bool IsDue(Clock clock) => _time.NowOn(clock) + Tolerance >= _due && (clock == Clock.Real || _time.IsRunning);
}
