using Orvanta.Game.Model;

namespace Orvanta.Game.World;

/// <summary>The game's one clock. Each game second it counts down the time limit and the wait for the next city.</summary>
public sealed class GameClock : Component
{
    const int WarningSeconds = 10;
    const float FirstTickDelay = 0.1f;

    readonly Simulation _simulation;
    readonly CityOpening _cities;

    internal GameClock(Simulation simulation, CityOpening cities)
    {
        (_simulation, _cities) = (simulation, cities);
        SecondsForNextCity = simulation.Settings.secondsTillNextCity;
    }

    /// <summary>What the clock shows.</summary>
    public int SecondsLeft { get; set; }

    public int SecondsForNextCity { get; set; }

    /// <summary>The clock waits on reaching this figure; the tutorial's way of keeping the deadline at bay.</summary>
    public int? HaltsAt { get; set; }

    /// <summary>The time is nearly up.</summary>
    public bool IsWarning => Limit is TimeLimit.Deadline && SecondsLeft <= WarningSeconds;

    /// <summary>Raised each second while <see cref="IsWarning"/>.</summary>
    public Signal Warned { get; } = new();

    internal TimeLimit Limit { get; set; }
    internal Signal SecondPassed { get; } = new();
    internal Signal CountedDown { get; } = new();
    internal Signal TimeIsUp { get; } = new();

    public static Phrase Digits(int seconds) => FormattableString.Invariant($"{seconds / 60}:{seconds % 60:00}");

    /// <param name="countsFirstTick">The first second is taken off at once, instead of being shown in full.</param>
    internal void Start(bool countsFirstTick)
    {
        StopRoutines();
        Run(Ticks(countsFirstTick));
    }

    internal void Extend(long seconds) => SecondsLeft = int.CreateSaturating(SecondsLeft + seconds);

    IEnumerable<Wait> Ticks(bool countsFirstTick)
    {
        yield return Wait.Seconds(FirstTickDelay);
        for (var counts = countsFirstTick; ; counts = true)
        {
            if (HaltsAt is null || SecondsLeft > HaltsAt)
                Tick(counts);
            yield return Wait.Seconds(1);
            SecondPassed.Raise();
            if (!Time.IsRunning)
                yield return Wait.Until(() => Time.IsRunning);
        }
    }

    void Tick(bool counts)
    {
        AwaitNextCity();
        if (Limit == TimeLimit.None)
            return;

        if (counts && SecondsLeft > 0)
        {
            SecondsLeft--;
            CountedDown.Raise();
        }

        if (SecondsLeft <= 0)
        {
            TimeIsUp.Raise();
        }
        else if (IsWarning)
        {
            _simulation.Speed.SlowDown();
            Warned.Raise();
        }
    }

    void AwaitNextCity()
    {
        var interval = _simulation.Settings.secondsTillNextCity;
        if (interval <= 0)
            return;

        if (SecondsForNextCity <= 0)
        {
            _cities.UnlockRandomCity(Payment.Free);
            SecondsForNextCity = interval;
        }

        SecondsForNextCity--;
    }
}

/// <summary>What it means when the clock runs out.</summary>
enum TimeLimit
{
    /// <summary>It does not count down.</summary>
    None,
    Deadline,
    Survival,
}
