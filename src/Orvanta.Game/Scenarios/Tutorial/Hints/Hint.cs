namespace Orvanta.Game.Scenarios.Tutorial.Hints;

/// <summary>A looping animation over the whole screen. It runs in real time, but begins no new round during a pause.</summary>
/// <param name="delay">The seconds before it first shows.</param>
/// <param name="period">The seconds of one round.</param>
public abstract class Hint(float delay, float period) : Widget
{
    float _age = -delay;

    public bool IsShowing => _age >= 0;

    /// <summary>The points of the canvas that it asks the player to touch, in order.</summary>
    public abstract IEnumerable<Vector2> Spots { get; }

    /// <summary>Where its pointers cover the canvas at some moment of a round.</summary>
    public abstract IEnumerable<SKRect> Covers { get; }

    /// <summary>The seconds since this round began.</summary>
    protected float Moment => _age % period;

    /// <summary>Rises from 0 to 1 as it first shows.</summary>
    protected float Entrance => Math.Min(1, _age / 0.2f);

    /// <summary>Goes from 1 to 0 and back in the first second of each round, and rests at 1 for the rest.</summary>
    protected float Blink => Ease.InOutSine.At(Math.Abs(2 * Math.Min(Moment, 1) - 1));

    /// <summary>Rises from 0 to 1 over a part of the round.</summary>
    protected float During(float start, float seconds) => Math.Clamp((Moment - start) / seconds, 0, 1);

    /// <summary>Called as each round begins, before it is drawn.</summary>
    public Action? RoundBegins { get; init; }

    protected override void Update()
    {
        var next = _age + Time.RealDelta;
        var (round, before) = (MathF.Floor(next / period), MathF.Floor(_age / period));
        if (!Time.IsRunning && round != before)
            return;

        if (next >= 0 && (_age < 0 || round != before))
            RoundBegins?.Invoke();
        _age = next;
    }

    protected sealed override void Draw(SKCanvas canvas)
    {
        if (IsShowing)
            DrawRound(canvas);
    }

    protected abstract void DrawRound(SKCanvas canvas);
}

/// <summary>A pointer that taps each of some spots, following them as they move: a second's blink, then a second's rest.</summary>
public sealed class TapHint(float delay, Func<IEnumerable<Vector2>> spots) : Hint(delay, period: 2)
{
    public override IEnumerable<Vector2> Spots => spots();

    public override IEnumerable<SKRect> Covers => Spots.Select(spot => PointerArt.Covers(spot, Runtime.IsHandheld, IsMirrored, IsBeside));

    /// <summary>Whether the pointer comes from the left, rather than from the right as usual.</summary>
    public Func<bool>? Mirrored { get; init; }

    bool IsMirrored => Mirrored?.Invoke() == true;

    /// <summary>Whether the hand lies on its side, level with the spot, rather than below it as usual.</summary>
    public Func<bool>? Beside { get; init; }

    bool IsBeside => Beside?.Invoke() == true;

    protected override void DrawRound(SKCanvas canvas)
    {
        var ripple = Ease.OutQuad.At(During(0, 0.8f));
        foreach (var spot in Spots)
        {
            canvas.DrawCircle(spot.X, spot.Y, 24 + 34 * ripple, Paints.Stroke(Theme.Accent.Faded(Entrance * (1 - ripple)), 5));
            PointerArt.DrawPointer(canvas, spot, Blink, Entrance, IsMirrored, IsBeside);
        }
    }
}

/// <summary>The mouse with its wheel blinking, once every two seconds.</summary>
public sealed class WheelHint(float delay, Func<Vector2> place) : Hint(delay, period: 2)
{
    public override IEnumerable<Vector2> Spots => [place()];

    public override IEnumerable<SKRect> Covers => [PointerArt.WheelCovers(place())];

    protected override void DrawRound(SKCanvas canvas) => PointerArt.DrawWheel(canvas, place(), Blink, Entrance);
}
