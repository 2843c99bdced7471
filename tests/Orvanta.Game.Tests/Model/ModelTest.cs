using Orvanta.Game.Model;

namespace Orvanta.Game.Tests.Model;

/// <summary>A bare simulation in which nobody travels unless the test sends them.</summary>
public abstract class ModelTest : IDisposable
{
    const float Never = 1e9f;

    Simulation? _sim;

    protected TestHost Host { get; } = new();

    /// <summary>An all-countries game unless <see cref="Begin"/> has started another.</summary>
    protected Simulation Sim => _sim ?? Begin(GameMode.AllCountries());

    protected double Money => Sim.GameData.Money;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Simulation Begin(GameMode mode)
    {
        _sim?.Destroy();
        _sim = Host.Add(new Simulation(mode));
        _sim.Settings.passangerGenerationTime = Never;
        if (!mode.LoadChallenge) UseRoundFigures(_sim);
        return _sim;
    }

    /// <summary>The city of that name, opened if it was not yet.</summary>
    protected City Open(string name)
    {
        var city = Sim.Geography.FindCity(name) ?? throw new ArgumentException($"No city is called {name}");
        Sim.Registry.AddOpenedCity(city);
        return city;
    }

    protected PlaneMover Route(string a, string b) => Sim.Routes.AddPlaneWay(Open(a), Open(b))!;

    protected void Send(string from, string to, int count) => Open(from).AddPassengers(Open(to), count);

    protected List<T> Record<T>(Signal<T> signal)
    {
        List<T> heard = [];
        signal.Listen(Sim, heard.Add);
        return heard;
    }

    protected Func<int> Count(Signal signal)
    {
        var times = 0;
        signal.Listen(Sim, () => times++);
        return () => times;
    }

    protected static string Describe(IEnumerable<Passangers> groups) =>
        string.Join(", ", groups.Select(group => $"{group.Count} {group.Destination}"));

    /// <summary>So that tuning the game's balance breaks no test of its rules.</summary>
    static void UseRoundFigures(Simulation sim)
    {
        var settings = sim.Settings;
        sim.GameData.SetMoney(1000);
        sim.Balancer.BalancerCoefficient = 0.5f;
        (settings.baseSpeed, settings.costWayKm, settings.costPassengerKm) = (0.007f, 0.3f, 0.005f);
        (settings.primaryPlanePrice, settings.multiplierPlanePrice, settings.primaryAirportPrice) = (100, 2, 100);
    }
}
