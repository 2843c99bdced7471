using Orvanta.Atlas;
using Orvanta.Game.Model.Paths;

namespace Orvanta.Game.Model;

/// <summary>A city in one game: its airport, the passengers waiting there and its clock.</summary>
public sealed class City
{
    const int LargeAirportLevel = 9;

    readonly Airline _airline;

    internal City(MapCity map, Airline airline, int citiesOnMap)
    {
        Map = map;
        _airline = airline;
        code = map.Code;
        WorldPosition = map.Position;
        population = startPopulation = map.Population;
        Hall = new WaitingHall(citiesOnMap);
    }

    public MapCity Map { get; }
    public int code { get; }
    public string name => Map.Name;
    public Phrase DisplayName => Map.DisplayName;
    public int countryIndex => Map.CountryIndex;
    public CITY_CLASS cityClass => Map.Class;
    public bool IsCapital => cityClass == CITY_CLASS.COUNTRY_CAPITAL;

    /// <summary>The place on the map, each axis from -0.5 to 0.5.</summary>
    public Vector2 mapLocation => MapSpace.ToMapLocation(WorldPosition);

    public Vector2 WorldPosition { get; }

    public int startPopulation { get; set; }
    public int population { get; set; }

    /// <summary>The city has opened. It stays visible while an event blocks it.</summary>
    public bool isVisible { get; internal set; }

    public bool blockedCity { get; internal set; }
    public CityTimer timer { get; } = new();

    /// <summary>The other ends of this city's routes, blocked ones included.</summary>
    public IReadOnlyList<City> connectedCities => Connections;

    public IReadOnlyList<Passangers> PassangerList => Hall.Groups;

    /// <summary>How many passengers wait here.</summary>
    public int count => Hall.Count;

    /// <summary>An index into the capacity table, kept inside it.</summary>
    public int airPortLevel
    {
        get;
        set => field = Math.Clamp(value, 0, TopLevel);
    }

    public int TopLevel => _airline.Settings.airportLevelCapacity.Length - 1;
    public int Capacity => _airline.Settings.airportLevelCapacity[airPortLevel];

    /// <summary>The share of the capacity in use; above 1 when overloaded.</summary>
    public float Load => (float)count / Capacity;

    public CityState CurrentState => blockedCity ? CityState.Block : HasEventBonus ? CityState.Bonus : CityState.None;

    public CityIconType CurrentIconType => CurrentState switch
    {
        _ when timer.count => CityIconType.Timer,
        CityState.Block => CityIconType.Block,
        CityState.Bonus => CityIconType.Bonus,
        _ => Connections.Count == 0 ? CityIconType.Alert : CityIconType.None,
    };

    internal WaitingHall Hall { get; }
    internal List<City> Connections { get; } = [];
    internal bool HasEventBonus { get; set; }
    internal GraphVertex? graphVertex { get; set; }

    /// <summary>The price of the airport's next level.</summary>
    public float GetPrice() => _airline.Money.GetAirportPrice(airPortLevel);

    /// <summary>The player's upgrade. At the top level it does nothing and costs nothing.</summary>
    public void LvlUp(bool withBallots)
    {
        if (airPortLevel == TopLevel) return;
        if (!withBallots) _airline.Money.MinusMoney(GetPrice());
        if (++airPortLevel == LargeAirportLevel) _airline.Bus.UnlockAchievementLargeAirportAction.Raise();
    }

    public void LvlUpFree() => airPortLevel++;

    /// <summary>Raises the airport to <paramref name="level"/> unless it is already higher.</summary>
    public void LvlUpFree(int level) => airPortLevel = Math.Max(airPortLevel, level);

    public void LvlDown() => airPortLevel--;

    public PathInfo GetPath(City destination) => _airline.Paths.FindPathToDestination(this, destination);

    /// <summary>A route to the other city exists and is not blocked.</summary>
    public bool IsCityConnectedTo(City otherCity) => graphVertex?.IsEdgeExist(otherCity) ?? false;

    /// <summary>
    /// New passengers. In the free mode a full airport turns them away; in the tutorial so does any full airport on
    /// their way, including the room kept there for passengers who change planes.
    /// </summary>
    public void AddPassengers(City destination, int c)
    {
        if (destination == this) return;
        if (_airline.Mode.IsTutorial) c = _airline.Hubs.ForNew(this, destination, c);
        else if (_airline.Mode.IsFreeMode) c = Math.Min(c, Capacity - count);
        RestorePassengers(destination, c);
    }

    /// <summary>Passengers who are let in whatever the capacity, such as those of a saved game.</summary>
    public void RestorePassengers(City destination, int c)
    {
        if (c <= 0 || destination == this) return;
        ref var group = ref Hall.Join(destination, c);
        if (!_airline.Paths.IsWayExist(group.PathInfo)) group.PathInfo = GetPath(destination);
    }

    /// <summary>Sends every waiting passenger home.</summary>
    public void ClearPassengers() => Hall.Clear();

    public override string ToString() => name;

    /// <summary>A group off a plane that flies on from here, along its own path for as long as that can be flown.</summary>
    internal void AddTransfer(in Passangers arriving)
    {
        if (arriving.Destination.blockedCity) return;
        var onItsPath = arriving.PathInfo.Next == this && _airline.Paths.IsWayExist(arriving.PathInfo);
        Hall.Join(arriving.Destination, arriving.Count).PathInfo =
            onItsPath ? arriving.PathInfo.AfterFirstHop() : GetPath(arriving.Destination);
    }
}
