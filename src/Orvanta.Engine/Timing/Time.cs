namespace Orvanta.Engine.Timing;

public enum Clock
{
    /// <summary>Runs at the game's speed and stands still during a pause.</summary>
    Game,

    /// <summary>Always runs, at the pace of the player's watch.</summary>
    Real,
}

/// <summary>The two clocks of a runtime, the game's speed, and the pauses that windows hold.</summary>
public sealed class Time
{
    public const float FixedStepSeconds = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall is not a leap.</summary>
    public const float LongestFrame = 0.25f;

    int _pauses;
    float _gameDelta;
    double _lastFixedStep;

    /// <summary>How fast game time runs when nothing pauses it.</summary>
    public float Speed { get; set; } = 1;

    public bool IsRunning => _pauses == 0;

    /// <summary>Game seconds for each real second right now: the speed, or 0 during a pause.</summary>
    public float Scale => IsRunning ? Speed : 0;

    public long Frame { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }

    /// <summary>The game seconds that this frame covers; 0 from the moment a pause is taken.</summary>
    public float Delta => IsRunning ? _gameDelta : 0;

    public float RealDelta { get; private set; }

    public double NowOn(Clock clock) => clock == Clock.Game ? Now : RealNow;

    public float DeltaOn(Clock clock) => clock == Clock.Game ? Delta : RealDelta;

    /// <summary>Stops game time until the result is disposed of or its owner destroyed, and every other pause too.</summary>
    public IDisposable Hold(Component owner)
    {
        _pauses++;
        return owner.Own(new Pause(this, owner));
    }

    internal void Advance(float elapsedSeconds)
    {
        Frame++;
        RealDelta = Math.Clamp(elapsedSeconds, 0, LongestFrame);
        _gameDelta = RealDelta * Scale;
        RealNow += RealDelta;
        Now += _gameDelta;
    }

    internal bool TakeFixedStep()
    {
        if (Now - _lastFixedStep < FixedStepSeconds)
            return false;

        _lastFixedStep += FixedStepSeconds;
        return true;
    }

    sealed class Pause(Time time, Component owner) : IDisposable
    {
        bool _released;

        public void Dispose()
        {
            if (_released)
                return;

            _released = true;
            time._pauses--;
            owner.Disown(this);
        }
    }
}
