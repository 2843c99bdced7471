using Orvanta.Atlas;
using Orvanta.Game.Model.Balance;
using Orvanta.Game.Model.Paths;

namespace Orvanta.Game.Model;

/// <summary>
/// The whole airline world of one game, and the hub that hands out its parts. It starts with the start money and
/// nothing open. A restart or a load builds a new one.
/// </summary>
public sealed class Simulation : Component
{
    /// <param name="mode">What is being played.</param>
    /// <param name="settings">The balance; by default that of a new game in this mode.</param>
    public Simulation(GameMode mode, TempSettings? settings = null)
    {
        Mode = mode;
        Settings = settings ?? BalanceSources.ForNewGame(mode, Runtime.Content, Log);
        GameData = new GameData(Settings, () => Registry!.UnlockedCountries.Count);
        GameData.SetMoney(Settings.startMoney);

        var airline = new Airline(mode, Settings, GameData, Paths, Bus);
        Geography = new Geography(WorldMap.Load(Runtime.Content), MapRules.Load(Runtime.Content), airline);
        Registry = new PlaneWayData(Geography, Paths, Bus);
        Routes = new RouteNetwork(airline);
        airline.Hubs = new HubRoom(Registry, Routes, Paths);

        Speed = Add(new GameSpeed());
        Statistics = Add(new GameStatistics(mode, Bus));
        Generator = Add(new PassengerGenerator(mode, Settings, Registry, Paths));
        Balancer = Add(new FreeModeBalancer(Settings.Asset.FreeMode, Registry));
        Penalty = Add(new OverloadPenalty(mode, Settings.Asset.FreeMode, Registry));
        Tickets = new TicketOffice(mode, GameData, Balancer, Penalty, Bus);
        Add(new PlanesMover(Routes, Settings, Tickets));
        Overload = Add(new OverloadWatch(mode, Registry, Speed, Bus));
    }

    public GameMode Mode { get; }
    public TempSettings Settings { get; }
    public GameData GameData { get; }
    public LogicEventSystem Bus { get; } = new();
    public FindPath Paths { get; } = new();
    public Geography Geography { get; }
    public PlaneWayData Registry { get; }
    public RouteNetwork Routes { get; }
    public GameSpeed Speed { get; }
    public GameStatistics Statistics { get; }
    public PassengerGenerator Generator { get; }
    public FreeModeBalancer Balancer { get; }
    public OverloadPenalty Penalty { get; }
    public TicketOffice Tickets { get; }
    public OverloadWatch Overload { get; }

    /// <summary>The country that a new game opens with; null when the player picks it.</summary>
    public Country? GetStartCountry() => Settings.Asset.howToGetStartCounry == GetStartCountryBy.id
        ? Geography.Countries.ElementAtOrDefault(Settings.Asset.startCountryByID)
        : Geography.FindCountry(Settings.startCountryByName);
}
