using Orvanta.Game.Model.Paths;

namespace Orvanta.Game.Model;

/// <summary>The registry of the running game: which countries and cities are open, can open next, or are blocked.</summary>
public sealed class PlaneWayData(Geography map, FindPath paths, LogicEventSystem bus)
{
    public const string Munich = "Munich";
    const string Africa = "Africa";

    readonly List<Country> _unlockedCountries = [];
    readonly List<City> _forbidenCities = [];

    /// <summary>The cities that may open next.</summary>
    public List<City> AvailableCitiesList { get; } = [];

    /// <summary>The open cities that are not blocked, largest first as of the last opening.</summary>
    public List<City> OpenedCitiesList { get; } = [];

    /// <summary>The blocked cities, in the order they were blocked.</summary>
    public IReadOnlyList<City> ForbidenCities => _forbidenCities;

    /// <summary>Carried from one save to the next.</summary>
    public List<City> PermanentRiseCity { get; } = [];

    /// <summary>In the order they were opened.</summary>
    public IReadOnlyList<Country> UnlockedCountries => _unlockedCountries;

    /// <summary>The countries that can be opened next.</summary>
    public List<Country> Neighbours { get; } = [];

    public Signal<City> AddNewCityAction { get; } = new();

    /// <summary>A city was blocked or unblocked, and its routes with it.</summary>
    public Signal<City> BlockChanged { get; } = new();

    public Country[] GetVolcanoCountries() => [.. _unlockedCountries.Where(map.HasVolcano)];

    public Country[] GetEbolaCountries() => [.. _unlockedCountries.Where(IsAfrican)];

    public City[] GetOpenedCitiesInCountry(Country country) =>
        [.. OpenedCitiesList.Where(city => city.countryIndex == country.countryIndex)];

    public City? GetOpenedCity(string cityName) =>
        map.FindCity(cityName) is { isVisible: true, blockedCity: false } city ? city : null;

    /// <summary>Records a country as open and grants the events it makes possible. False when it was open already.</summary>
    public bool AddCountry(Country country)
    {
        if (country.unlock) return false;
        country.unlock = true;
        _unlockedCountries.Add(country);
        if (map.HasVolcano(country)) bus.AccessGranted.Raise(EventAccess.CountriesWithVolcanoesOpened);
        if (IsAfrican(country)) bus.AccessGranted.Raise(EventAccess.AfricanCountriesAreOpened);
        if (AccessAt(_unlockedCountries.Count) is { } access) bus.AccessGranted.Raise(access);
        return true;
    }

    /// <summary>Opens a city. False when it is open, blocked or excluded from the game.</summary>
    public bool AddOpenedCity(City city)
    {
        if (city.isVisible || map.IsExcluded(city.code)) return false;
        city.isVisible = true;
        AvailableCitiesList.RemoveAll(available => available == city);
        OpenedCitiesList.Add(city);
        SortByPopulation(OpenedCitiesList);
        if (city.name == Munich) bus.AccessGranted.Raise(EventAccess.MunichIsOpened);
        AddNewCityAction.Raise(city);
        return true;
    }

    /// <summary>Closes an open city for an event: its routes stand still, and nobody waits in it or for it any more.</summary>
    public void BlockCity(City city)
    {
        if (!city.isVisible || city.blockedCity) return;
        city.blockedCity = true;
        OpenedCitiesList.Remove(city);
        _forbidenCities.Add(city);
        foreach (var other in city.connectedCities) paths.DeleteEdge(other, city);
        city.ClearPassengers();
        foreach (var other in OpenedCitiesList) other.Hall.Remove(city);
        BlockChanged.Raise(city);
    }

    public void UnlockCity(City city)
    {
        if (!_forbidenCities.Remove(city)) return;
        city.blockedCity = false;
        OpenedCitiesList.Add(city);
        foreach (var other in city.connectedCities)
            if (!other.blockedCity) paths.AddEdge(other, city);
        BlockChanged.Raise(city);
    }

    public void UnlockForbidenCities()
    {
        while (_forbidenCities.Count > 0) UnlockCity(_forbidenCities[0]);
    }

    static bool IsAfrican(Country country) => country.Map.Continent == Africa;

    static EventAccess? AccessAt(int countries) => countries switch
    {
        1 => EventAccess.MoreThenZeroCountries,
        2 => EventAccess.MoreThenOneCountries,
        3 => EventAccess.MoreThenTwoCountries,
        4 => EventAccess.MoreThenThreeCountries,
        5 => EventAccess.MoreThenFourCountries,
        6 => EventAccess.MoreThenFiveCountries,
        11 => EventAccess.MoreThenTenCountries,
        _ => null,
    };

    // An insertion sort: it keeps equals in their order, and the list is nearly sorted already.
    static void SortByPopulation(List<City> cities)
    {
        for (var i = 1; i < cities.Count; i++)
            for (var j = i; j > 0 && cities[j].population > cities[j - 1].population; j--)
                (cities[j], cities[j - 1]) = (cities[j - 1], cities[j]);
    }
}
