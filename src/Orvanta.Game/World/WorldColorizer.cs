using Orvanta.Game.Model;

namespace Orvanta.Game.World;

/// <summary>The rules of one game, from its first country to its end. It draws nothing; the views watch it.</summary>
public sealed class WorldColorizer : Component
{
    const int StartingCities = 3;
    const int UnlimitedVideos = 10_000;

    readonly Simulation _simulation;

    public WorldColorizer(Simulation simulation)
    {
        _simulation = simulation;
        var rules = WorldRules.Load(Runtime.Content);
        if (rules.ChallengesWithoutPurchases.Contains(simulation.Mode.challenge_id))
            simulation.Settings.countryOpenVariant = 0;

        Cities = new CityOpening(simulation, rules);
        Countries = new CountryOpening(simulation, rules, Cities);
        Clock = Add(new GameClock(simulation, Cities));
        End = Add(new GameEnd(simulation, Clock));
        Goals = Add(new Goals(simulation, Countries, Clock, End));
        Overload = Add(new OverloadSkip(simulation.Overload, End, rules.PurgeBallotPrice));
        Countries.Opened.Listen(this, SettleInFirstCountry);
    }

    public CityOpening Cities { get; }
    public CountryOpening Countries { get; }
    public GameClock Clock { get; }
    public Goals Goals { get; }
    public GameEnd End { get; }
    public OverloadSkip Overload { get; }

    /// <summary>The game seconds since this game began or was loaded.</summary>
    public int ElapsedTime { get; private set; }

    /// <summary>How many more times a rewarded video may grant cities.</summary>
    public int AdsCityAttempts { get; set; } = UnlimitedVideos;

    /// <summary>How many more times a rewarded video may boost a country's passengers.</summary>
    public int AdsPassangerAttempts { get; set; } = UnlimitedVideos;

    /// <summary>The world is laid out and play begins.</summary>
    public Signal<GameOrigin> Started { get; } = new();

    /// <summary>The camera should fly to this country.</summary>
    public Signal<Country> CameraWanted { get; } = new();

    /// <summary>
    /// Begins play. A new game gets its start country, cities and goal; a loaded one has them already, and the tutorial
    /// brings its own, with <see cref="Goals.Start"/> and the passengers when it is ready for them.
    /// </summary>
    public void Start(GameOrigin origin)
    {
        var isTutorial = _simulation.Mode.IsTutorial;
        _simulation.Statistics.SetChallengeID(_simulation.Mode.challenge_id);
        if (origin != GameOrigin.Loaded && !isTutorial)
        {
            Cities.Announces = origin == GameOrigin.New;
            StartNormalGame();
            Cities.Announces = true;
        }

        if (!isTutorial)
            _simulation.Generator.StartPassGen();
        Run(CountElapsedTime());
        Started.Raise(origin);
    }

    void StartNormalGame()
    {
        if (_simulation.GetStartCountry() is { } country)
        {
            if (_simulation.Settings.unlockCountryWithoutCapital)
                Countries.UnLockCountryWithcoutCapital(country);
            else
                Countries.UnLockCountry(country);
            CameraWanted.Raise(country);
        }

        if (Goals.WinCondition == WinCondition.AllCountries)
            OpenStartingCities();
        Goals.Start();
    }

    /// <summary>The free mode begins where the player chooses, for nothing; the countries after it have their price.</summary>
    void SettleInFirstCountry(Country country)
    {
        if (!_simulation.Mode.IsFreeMode || _simulation.Registry.UnlockedCountries.Count > 1)
            return;

        OpenStartingCities();
        _simulation.Settings.primaryCountryPrice = _simulation.Balancer.Settings.InitialCountryPrice;
        CameraWanted.Raise(country);
    }

    void OpenStartingCities()
    {
        for (var i = 0; i < StartingCities; i++)
            Cities.UnlockRandomCity(Payment.Free);
    }

    IEnumerable<Wait> CountElapsedTime()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            ElapsedTime++;
        }
    }
}
