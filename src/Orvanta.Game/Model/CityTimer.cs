namespace Orvanta.Game.Model;

/// <summary>A city's age and its overload countdown, both in whole game seconds.</summary>
public sealed class CityTimer
{
    public const int CountdownSeconds = 5;

    float _sinceBirthday;
    float _sinceFigure;

    /// <summary>Seconds since the city opened. Older cities produce more passengers.</summary>
    public float time { get; set; }

    /// <summary>The countdown is running.</summary>
    public bool count { get; private set; }

    /// <summary>The countdown's figure: 5 at rest, and down to 0 while it runs.</summary>
    public int gameoverTimer { get; private set; } = CountdownSeconds;

    /// <summary>The city is nearly full, and the player has been told.</summary>
    internal bool Warned { get; set; }

    /// <summary>The countdown ran out and the loss has been reported.</summary>
    internal bool Expired { get; set; }

    internal void Age(float seconds)
    {
        for (_sinceBirthday += seconds; _sinceBirthday >= 1; _sinceBirthday--) time++;
    }

    internal void StartCountdown(int figure)
    {
        count = true;
        gameoverTimer = Math.Clamp(figure, 0, CountdownSeconds);
        _sinceFigure = 0;
    }

    /// <summary>Advances the countdown; true when a new figure is due.</summary>
    internal bool CountDown(float seconds)
    {
        if (gameoverTimer == 0 || (_sinceFigure += seconds) < 1) return false;
        _sinceFigure--;
        gameoverTimer--;
        return true;
    }

    internal void StopCountdown()
    {
        count = Expired = false;
        gameoverTimer = CountdownSeconds;
    }
}
