namespace Orvanta.Game.Model;

/// <summary>
/// Runs the cities' clocks and watches their load: a warning above 80 % of the capacity and, outside the free mode,
/// a countdown to the loss above 100 %.
/// </summary>
public sealed class OverloadWatch(GameMode mode, PlaneWayData registry, GameSpeed speed, LogicEventSystem bus) : Component
{
    const double WarningLoad = 0.8;

    readonly List<City> _problemCities = [];
    readonly List<City> _watched = [];

    public Signal<City> WarningRaised { get; } = new();
    public Signal<City> WarningCleared { get; } = new();
    public Signal<City> CountdownStarted { get; } = new();

    /// <summary>The countdown shows a figure, its first included: time for the sound and the vibration.</summary>
    public Signal<City> CountdownTicked { get; } = new();

    /// <summary>The load has fallen, or the airport was purged.</summary>
    public Signal<City> CountdownEnded { get; } = new();

    /// <summary>The countdown has reached 0. Raised once; the game is lost unless the city is purged.</summary>
    public Signal<City> CountdownExpired { get; } = new();

    /// <summary>The camera should show this city, which has become <see cref="problemCity"/>.</summary>
    public Signal<City> ProblemCityChanged { get; } = new();

    /// <summary>Of the cities that are counting down, the one that started first.</summary>
    public City? problemCity { get; private set; }

    public bool AnyCountdown => _problemCities.Count > 0;

    /// <summary>Starts a city's countdown, or takes up a saved one at its <paramref name="figure"/>.</summary>
    public void GameOverCount(City city, int figure = CityTimer.CountdownSeconds)
    {
        if (city.timer.count) return;
        city.timer.StartCountdown(figure);
        _problemCities.Add(city);
        speed.SlowDown();
        CountdownStarted.Raise(city);
        CountdownTicked.Raise(city);
    }

    /// <summary>Empties an overloaded airport and lets the game go on.</summary>
    public void Purge(City city)
    {
        city.ClearPassengers();
        if (city.timer.count) DisableCityGameoverCount(city);
    }

    protected override void Update()
    {
        // A listener may open or block a city, so the walk is over a copy.
        _watched.Clear();
        _watched.AddRange(registry.OpenedCitiesList);
        _watched.AddRange(registry.ForbidenCities);
        var seconds = Time.Delta;
        foreach (var city in _watched) Watch(city, seconds);

        var first = AnyCountdown ? _problemCities[0] : null;
        if (first == problemCity) return;
        problemCity = first;
        if (first != null) ProblemCityChanged.Raise(first);
    }

    void Watch(City city, float seconds)
    {
        var (timer, waiting, capacity) = (city.timer, city.count, city.Capacity);
        timer.Age(seconds);

        var nearlyFull = waiting > WarningLoad * capacity;
        if (nearlyFull != timer.Warned)
        {
            timer.Warned = nearlyFull;
            (nearlyFull ? WarningRaised : WarningCleared).Raise(city);
        }

        var overloaded = waiting > capacity && !mode.IsFreeMode;
        if (overloaded) speed.SlowDown();

        if (timer.count && waiting < capacity) DisableCityGameoverCount(city);
        else if (timer.count && Time.IsRunning) ControlNumber(city, seconds);
        else if (overloaded && Time.IsRunning) GameOverCount(city);
    }

    void ControlNumber(City city, float seconds)
    {
        var timer = city.timer;
        if (timer.CountDown(seconds)) CountdownTicked.Raise(city);
        if (timer.gameoverTimer > 0 || timer.Expired) return;
        timer.Expired = true;
        CountdownExpired.Raise(city);
    }

    void DisableCityGameoverCount(City city)
    {
        var wasClose = city.timer.gameoverTimer <= 1;
        city.timer.StopCountdown();
        _problemCities.Remove(city);
        CountdownEnded.Raise(city);
        if (wasClose) bus.UnlockAchievementCloseAction.Raise();
    }
}
