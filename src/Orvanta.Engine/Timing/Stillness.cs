namespace Orvanta.Engine.Timing;

/// <summary>Tells the window's loop when few frames will do: nobody is playing, and nothing moves but slow decoration.</summary>
public sealed class Stillness
{
    double _stirredAt;
    double _now;

    /// <summary>The frames a second that are enough for now; null while every frame counts.</summary>
    public int? RestingRate => (_now - _stirredAt) switch
    {
        // Time for the last scroll or zoom to glide to its end.
        < 1 => null,
        < 5 => 30,
        _ => 12,
    };

    internal void Watch(Runtime runtime)
    {
        _now = runtime.Time.RealNow;
        var isPlayedOn = runtime.Time.IsRunning && runtime.Stage.Scene is { IsLively: true };
        if (isPlayedOn || runtime.Input.IsBusy || runtime.Scheduler.HasTweensOn(Clock.Real))
            _stirredAt = _now;
    }
}
