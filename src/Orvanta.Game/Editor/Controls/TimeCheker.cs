namespace Orvanta.Game.Editor.Controls;

/// <summary>A game time, typed as minutes and seconds.</summary>
sealed class TimeCheker : Row
{
    public const int MinuteDigits = 4;

    /// <param name="tooManySeconds">What 60 seconds or more become.</param>
    public TimeCheker(string name, int time, Action<int> onChange, int tooManySeconds = 59) : base(gap: 10)
    {
        var (minutes, seconds) = Math.DivRem(time, 60);
        Add(new NumberField($"{name}.minutes", minutes, typed => Report(minutes = typed ?? 0, seconds), MinuteDigits));
        Add(new Label(Tr("Editor:UnitMinutes"), Theme.Caption));
        Add(new NumberField($"{name}.seconds", seconds, typed => Report(minutes, seconds = typed ?? 0), digits: 2, format: "00")
        {
            Limit = typed => typed < 60 ? typed : tooManySeconds,
        });
        Add(new Label(Tr("Editor:UnitSeconds"), Theme.Caption));

        // The minutes of a stored time may have more digits than can be typed.
        void Report(long wholeMinutes, int rest) => onChange((int)Math.Min(wholeMinutes * 60 + rest, int.MaxValue));
    }
}
