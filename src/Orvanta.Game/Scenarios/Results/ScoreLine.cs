/*
 * Keeps the shown number in Figure, which the label reads live, so CountUp animates by assigning
 * that property alone.
 */
using Orvanta.Game.Model;
using Orvanta.Game.World.Feedback;

namespace Orvanta.Game.Scenarios.Results;

/// <summary>One line of the results: a caption, and a figure that counts up.</summary>
public sealed class ScoreLine : Row
{
    public const float CountSeconds = 2;

    const float GrowSeconds = 0.1f;
    const float GrownScale = 1.12f;

    readonly Label _score;

    public ScoreLine(string icon, Phrase caption, TextStyle captionStyle, TextStyle scoreStyle)
    {
        MinHeight = 56;
        Add(new Icon(icon, 34, Theme.Muted));
        Add(new Label(caption, captionStyle) { Grow = 1 });
        _score = Add(new Label(Live(() => Figure is { } figure ? GameData.GetStringNumber(figure) : Empty), scoreStyle));
    }

    /// <summary>Null until it begins to count.</summary>
    public long? Figure { get; private set; }

    public IEnumerable<Wait> CountUp(long target)
    {
        // A first count starts from 0, a later one from the figure already shown.
        var from = Figure ??= 0;
        if (target != 0)
            AudioManager.Instance?.PlayScoreCounter();
        _score.ScaleTo(GrownScale, GrowSeconds);
        // Going from 1000 to 1500, half the time gives 1250. Multiplying as double keeps large
        // figures more precise than float would.
        yield return Animate(CountSeconds, Clock.Real, share => Figure = from + (long)((target - from) * (double)share)).With(Ease.Linear);
        // Sets the exact target, whatever rounding the last step left.
        Figure = target;
        yield return _score.ScaleTo(1, GrowSeconds);
        AudioManager.Instance?.StopAllAudio();
    }
}
