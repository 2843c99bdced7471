namespace Orvanta.Engine.Timing;

/// <summary>
/// A value on its way from one state to another. Options are chained on it as it starts. A sequence is a routine that
/// yields one tween after the other.
/// </summary>
public sealed class Tween
{
    readonly float _seconds;
    readonly Action<float> _apply;
    Ease _ease = Ease.OutQuad;
    int _legs = 1;
    float _elapsed;
    Action? _then;
    bool _ended;

    internal Tween(Component owner, string? channel, float seconds, Clock clock, Action<float> apply)
    {
        Owner = owner;
        Channel = channel;
        _seconds = seconds;
        Clock = clock;
        _apply = apply;
    }

    public bool IsRunning => !_ended && !Owner.IsDestroyed;

    internal Component Owner { get; }
    internal Clock Clock { get; }
    internal string? Channel { get; }

    public Tween With(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Goes there and back again; each way is one leg and takes the tween's whole time.</summary>
    public Tween BackAndForth(int legs = 2)
    {
        _legs = legs;
        return this;
    }

    /// <summary>Runs when the tween completes, but not when it is stopped.</summary>
    public Tween Then(Action action)
    {
        _then += action;
        return this;
    }

    /// <summary>Ends the tween where it stands.</summary>
    public void Stop() => _ended = true;

    /// <summary>Jumps to the end.</summary>
    public void Complete()
    {
        if (!IsRunning)
            return;

        Stop();
        _apply(_legs % 2);
        _then?.Invoke();
    }

    internal void Advance(Time time)
    {
        var delta = time.DeltaOn(Clock);
        if (!IsRunning || delta == 0)
            return;

        _elapsed += delta;
        Owner.Runtime.Guard(this, static self => self.Show());
    }

    void Show()
    {
        if (_elapsed >= _seconds * _legs - 1e-5f)
        {
            Complete();
            return;
        }

        var leg = (int)(_elapsed / _seconds);
        var progress = _elapsed / _seconds - leg;
        _apply(_ease.At(leg % 2 == 0 ? progress : 1 - progress));
    }
}
