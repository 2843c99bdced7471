using Orvanta.Game.Model;

namespace Orvanta.Game.World;

/// <summary>Brings cities into the game, by name or by chance.</summary>
public sealed class CityOpening
{
    readonly PlaneWayData _registry;
    readonly CityChoice _choice;

    internal CityOpening(Simulation simulation, WorldRules rules)
    {
        _registry = simulation.Registry;
        _choice = new CityChoice(simulation, rules);
    }

    /// <summary>A city has opened in play or at the start of a game; not raised for the cities of a loaded one.</summary>
    public Signal<City> Opened { get; } = new();

    /// <summary>As <see cref="Opened"/>, when it is worth a news line: not for the cities that a restart begins with.</summary>
    public Signal<City> Announced { get; } = new();

    /// <summary>A city has opened by chance, for this payment.</summary>
    public Signal<City, Payment> Reported { get; } = new();

    public Signal NoMoreCitiesLeft { get; } = new();

    internal bool Announces { get; set; } = true;

    /// <summary>Opens a city. One that is open, blocked or no part of the game is left as it is.</summary>
    public void ShowCity(City city)
    {
        if (!_registry.AddOpenedCity(city))
            return;

        _choice.ReturnParkedCities();
        Opened.Raise(city);
        if (Announces)
            Announced.Raise(city);
    }

    /// <summary>Opens at most one of the waiting cities.</summary>
    public void UnlockRandomCity(Payment payment)
    {
        if (_registry.AvailableCitiesList.Count == 0)
            return;

        if (_choice.Next() is { } city)
        {
            Reported.Raise(city, payment);
            ShowCity(city);
        }

        ReportWhenExhausted();
    }

    /// <summary>Opens at most one city of this country.</summary>
    public void UnlockRandomCity(Country targetCountry)
    {
        if (_choice.NextIn(targetCountry) is { } city)
            ShowCity(city);
        ReportWhenExhausted();
    }

    public bool HasCitiesToOpen() => _choice.HasCitiesToOpen();

    /// <summary>Whether a city lies too far outside the opened area to open by chance.</summary>
    public bool CheckBorderForEvent(City city) => _choice.IsFar(city);

    internal void Offer(Country country) => _choice.Offer(country);

    void ReportWhenExhausted()
    {
        if (!HasCitiesToOpen())
            NoMoreCitiesLeft.Raise();
    }
}
