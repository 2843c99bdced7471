/*
 * Checks the engine's clocks, waits, tweens and signals on a host whose frames pass only when
 * asked for. Most tests run work on _owner and count its effects in _ticks, so a wrong count shows
 * work that ran too often, too seldom or after its owner's end.
 */
namespace Orvanta.Engine.Tests;

public sealed class TimingTests : IDisposable
{
    readonly TestHost _host = new();
    readonly Component _owner;
    int _ticks;

    public TimingTests() => _owner = _host.Add(new Component());

    Time Time => _host.Runtime.Time;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The expected count is 100 seconds times the speed, divided by the interval. In the last case
    /// one frame covers 0.25 * 4 = 1 game second, so a wait of 0.1 must end ten times within that
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 1, 1.0, 100)]
    [InlineData(1 / 7f, 4, 1.0, 400)]
    [InlineData(0.25f, 4, 0.1, 4000)]
    public void AClockKeepsTimeAtAnyFrameRateAndSpeed(float frame, float speed, double interval, int ticks)
    {
        (_host.FrameSeconds, Time.Speed) = (frame, speed);
        _owner.Run(Tick(Wait.Seconds(interval)));
        _host.Play(seconds: 100);
        Assert.Equal(ticks, _ticks);
    }

    [Fact]
    public void TimeRunsAgainWhenTheLastPauseLetsGo()
    {
        Time.Speed = 4;
        _owner.Run(Tick(Wait.Seconds(1)));
        var window = _host.Add(new Component());
        Time.Hold(window);
        var second = Time.Hold(_owner);
        var realTimeRan = false;
        _owner.After(Wait.RealSeconds(1), () => realTimeRan = true);

        second.Dispose();
        // Disposing a second time must not release the window's hold, which would start the clock
        // too early.
        second.Dispose();
        _host.Play(seconds: 2);
        Assert.Equal((0, true), (_ticks, realTimeRan));

        // Nobody disposes the window's hold; it ends with its owner. Two real seconds at speed 4
        // then give the 8 ticks expected below.
        window.Destroy();
        _host.Play(seconds: 2);
        Assert.Equal(8, _ticks);
    }

    [Fact]
    public void RoutinesTweensAndSubscriptionsEndWithTheirOwner()
    {
        var before = _host.Runtime.LiveCallbacks;
        var signal = new Signal();
        var child = _owner.Add(new Component());
        child.Run(Tick(Wait.NextFrame));
        child.Animate(1, Clock.Real, _ => _ticks++);
        signal.Listen(child, () => _ticks++);

        // Only the parent is destroyed, so the child and its three callbacks must go with it.
        _owner.Destroy();
        signal.Raise();
        _host.Step(3);

        Assert.Equal((0, before), (_ticks, _host.Runtime.LiveCallbacks));
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndTheRestGoOn()
    {
        var signal = new Signal<int>();
        signal.Listen(_owner, _ => throw new InvalidOperationException("listener"));
        signal.Listen(_owner, amount => _ticks += amount);
        _owner.After(Wait.NextFrame, () => throw new InvalidOperationException("routine"));
        _owner.After(Wait.NextFrame, () => signal.Raise(5));

        // One error comes from the routine and one from the listener. The second listener still
        // adds its 5, and the later step shows that nothing is repeated.
        Assert.Equal(2, _host.StepExpectingErrors().Count);
        _host.Step();
        Assert.Equal(5, _ticks);
    }

    [Fact]
    public void TweensRunInSequenceAndANewOneTakesOverItsChannel()
    {
        var value = 0f;
        // The sequence's first tween takes over the channel "value", so this one must neither
        // write -1 nor reach its Then.
        _owner.Animate(5, Clock.Real, _ => value = -1, "value").Then(() => _ticks = -1);
        _owner.Run(Sequence());

        _host.Play(seconds: 0.5);
        Assert.Equal(5, value, 0.01);
        // This plays past the 5 seconds of the replaced tween, so a surviving Then would have set
        // _ticks to -1. The second tween goes out and back, which leaves the value at 10 + 0.
        _host.Play(seconds: 6);
        Assert.Equal((10, 1), (value, _ticks));

        IEnumerable<Wait> Sequence()
        {
            yield return _owner.Animate(1, Clock.Real, t => value = 10 * t, "value").With(Ease.Linear);
            yield return _owner.Animate(1, Clock.Game, t => value = 10 + t).BackAndForth();
            _ticks++;
        }
    }

    /// <summary>
    /// Has no end of its own; it stops when the component that runs it is destroyed.
    /// </summary>
    IEnumerable<Wait> Tick(Wait wait)
    {
        while (true)
        {
            yield return wait;
            _ticks++;
        }
    }
}
