using Orvanta.Game;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Scenes;
using Orvanta.Game.World;
using Orvanta.Game.World.Map;

namespace Orvanta.Harness;

/// <summary>The whole program without a window, opened straight on a game.</summary>
public class TestGame : TestHost
{
    public TestGame(GameMode mode, TestSetup? setup = null, AppSettings? settings = null) : this(setup, settings)
    {
        Runtime.Stage.Load(() => new RunningGame(App, GameSetup.New(mode)));
        Step(2);
    }

    protected TestGame(TestSetup? setup, AppSettings? settings) : base(setup) =>
        App = OrvantaApp.Create(Runtime, settings ?? AppSettings.Load(Runtime.Content));

    public OrvantaApp App { get; }

    /// <summary>The game on the screen. A restart or a load makes this, and all the parts below, new objects.</summary>
    public RunningGame Game => Runtime.Stage.Scene as RunningGame ?? throw new HarnessException("No game is running.");

    public Simulation Simulation => Game.Simulation;
    public WorldColorizer World => Game.World;
    public WorldView Map => Game.Map;
    public int PassengersCarried => Simulation.Statistics.passengerTransported;

    public double Money
    {
        get => Simulation.GameData.Money;
        set => Simulation.GameData.SetMoney(value);
    }

    public static TestGame AllCountries(int seed = 1) => AllCountries(new TestSetup { Seed = seed });

    public static TestGame AllCountries(TestSetup setup) => new(GameMode.AllCountries(), setup);

    public static TestGame FreeMode(int seed = 1) => FreeMode(new TestSetup { Seed = seed });

    public static TestGame FreeMode(TestSetup setup) => new(GameMode.Free(), setup);

    public static TestGame Challenge(SaveObjectUi record, TestSetup? setup = null) =>
        new(GameMode.Challenge(record, record.challengeName), setup);

    /// <summary>A challenge in Germany with no goal, no events and hardly any passengers, to vary with <c>with</c>.</summary>
    public static SaveObjectUi QuietChallenge() => new()
    {
        challengeName = "Quiet skies",
        saveCountryName = "Quiet skies",
        startCountry = "Germany",
        startMoney = 10_000,
        openCountryVariant = 1,
        minPopulationK = 200,
        baseSpeed = 0.007f,
        secondsTillNextCity = 180,
        passangerGenerationTime = 1000,
        costWayKm = 0.3f,
        costWayKmMultiplCountry = 1.1f,
        costPassengerKm = 0.005f,
        costPassengerKmMultiplCountry = 0.9f,
        primaryCountryPrice = 300,
        multiplierCountryPrice = 1.1f,
        primaryAirportPrice = 100,
        multiplierAirportPrice = 2,
        primaryPlanePrice = 100,
        multiplierPlanePrice = 2,
    };

    /// <summary>Sits through the start-up or the loading screen.</summary>
    public MenuScene WaitForMenu() => WaitFor<MenuScene>();

    public RunningGame WaitForGame() => WaitFor<RunningGame>();

    public City City(string name) => Simulation.Geography.FindCity(name) ?? throw new HarnessException($"There is no city {name}.");

    public Country Country(string name) =>
        Simulation.Geography.FindCountry(name) ?? throw new HarnessException($"There is no country {name}.");

    /// <summary>The cities, of those named or else of all, whose dot or name lies under the top row of the HUD.</summary>
    public List<string> UnderTheHud(params City[] cities)
    {
        Runtime.MakeCurrent();
        Runtime.Stage.LayOut();
        var covered = Game.Hud.TopRow.ToList();
        return [.. Map.CityMarks()
            .Where(mark => (cities.Length == 0 || cities.Contains(mark.City)) && covered.Any(cover => cover.IntersectsWith(mark.Bounds)))
            .Select(mark => mark.City.name)];
    }

    /// <summary>Opens both cities if need be and lays a route between them, free of charge.</summary>
    public PlaneMover Connect(string from, string to)
    {
        World.Cities.ShowCity(City(from));
        World.Cities.ShowCity(City(to));
        return Simulation.Routes.AddPlaneWay(City(from), City(to))
            ?? throw new HarnessException($"{from} and {to} are connected already.");
    }

    /// <summary>Crowds a city with one passenger more than its airport holds, all bound for a city out of reach.</summary>
    public void Overcrowd(string name, string destination = "Munich")
    {
        World.Cities.ShowCity(City(destination));
        City(name).RestorePassengers(City(destination), City(name).Capacity + 1);
    }

    T WaitFor<T>() where T : Scene
    {
        PlayUntil(() => Runtime.Stage.Scene is T && !App.Menus.IsSwitching, atMostSeconds: 15, $"the scene is a {typeof(T).Name}");
        return (T)Runtime.Stage.Scene!;
    }
}
