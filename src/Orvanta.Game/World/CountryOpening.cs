using Orvanta.Game.Model;
using Orvanta.Game.Model.Balance;

namespace Orvanta.Game.World;

/// <summary>Whether the player may buy a country.</summary>
public enum CountryAccess
{
    Closed,
    Allowed,

    /// <summary>A free game cannot begin there.</summary>
    TooSmall,
}

/// <summary>What a rewarded video could add to an opening.</summary>
public enum OpeningReward
{
    Cities = 1,
    Passengers = 2,
}

/// <summary>Opens countries: their cities, their neighbours, and the prices that rise with each.</summary>
public sealed class CountryOpening
{
    const int NeighboursOnly = 1;
    const int AnyCountry = 2;

    readonly Simulation _simulation;
    readonly WorldRules _rules;
    readonly CityOpening _cities;

    internal CountryOpening(Simulation simulation, WorldRules rules, CityOpening cities) =>
        (_simulation, _rules, _cities) = (simulation, rules, cities);

    /// <summary>A country has opened in play or at the start of a game; not raised for the countries of a loaded one.</summary>
    public Signal<Country> Opened { get; } = new();

    /// <summary>The player paid money for the country that has just opened.</summary>
    public Signal Bought { get; } = new();

    /// <summary>A country was bought, or given by a challenge's script, for this payment.</summary>
    public Signal<Country, Payment> Reported { get; } = new();

    /// <summary>Raised after a reported opening in the two long games, once for each reward that would be of use.</summary>
    public Signal<OpeningReward> CountryUnlocked { get; } = new();

    /// <summary>For the goals, which move on before anyone else hears; the flag tells whether the capital opened.</summary>
    internal Signal<Country, bool> Entered { get; } = new();

    /// <summary>Every country that is still closed and can open.</summary>
    internal IEnumerable<Country> Remaining =>
        _simulation.Geography.Countries.Where(country => !country.unlock && _rules.CanEverOpen(country.countryIndex));

    /// <summary>The neighbours of the opened area or, when it has none and any country may be bought, all that remain.</summary>
    internal IReadOnlyList<Country> Frontier =>
        Registry.Neighbours.Count == 0 && Settings.countryOpenVariant == AnyCountry ? [.. Remaining] : Registry.Neighbours;

    PlaneWayData Registry => _simulation.Registry;
    TempSettings Settings => _simulation.Settings;

    public CountryAccess Access(Country country)
    {
        if (Openable(country) is null)
            return CountryAccess.Closed;

        var isFirstOfFreeGame = _simulation.Mode.IsFreeMode && Registry.UnlockedCountries.Count == 0;
        if (isFirstOfFreeGame && _rules.SmallCountriesIndexes.Contains(country.countryIndex))
            return CountryAccess.TooSmall;

        var variant = Settings.countryOpenVariant;
        var forSale = variant == AnyCountry || (variant == NeighboursOnly && Registry.Neighbours.Contains(country));
        return forSale ? CountryAccess.Allowed : CountryAccess.Closed;
    }

    /// <summary>The player's purchase. False, at no cost, when the country may not be opened or the money falls short.</summary>
    public bool Buy(Country country)
    {
        var price = _simulation.GameData.GetCountryPrice();
        if (Access(country) != CountryAccess.Allowed || !_simulation.GameData.Covers(price))
            return false;

        _simulation.Bus.SendOnUserActionsEvent(EnumUserActions.UNLOCK_COUNTRY, (int)price);
        _simulation.GameData.MinusMoney(price);
        UnLockCountry(country, Payment.Money((int)price));
        Bought.Raise();
        return true;
    }

    /// <summary>Opens a country with its capital.</summary>
    /// <param name="payment">Given for an opening that is reported and auto-saved; none for the country a game starts with.</param>
    public void UnLockCountry(Country country, Payment? payment = null)
    {
        if (Openable(country) is not { } target)
            return;

        if (payment is not null)
            Reported.Raise(target, payment);
        if (target.capital is { } capital)
            _cities.ShowCity(capital);
        Open(target, withCapital: true);

        if (payment is null || !_simulation.Mode.IsAllCountriesOrFree)
            return;
        if (_cities.HasCitiesToOpen())
            CountryUnlocked.Raise(OpeningReward.Cities);
        CountryUnlocked.Raise(OpeningReward.Passengers);
    }

    /// <summary>Opens a country but none of its cities; the capital waits its turn like any other.</summary>
    public void UnLockCountryWithcoutCapital(Country country)
    {
        if (Openable(country) is { } target)
            Open(target, withCapital: false);
    }

    /// <summary>Puts back a country of a saved game: no city opens and no goal moves.</summary>
    public void Restore(Country country)
    {
        if (Openable(country) is { } target)
            Annex(target);
    }

    /// <summary>The country that stands for this one on the map, open or not; null for one that never opens.</summary>
    internal Country? StandIn(Country country)
    {
        var index = _rules.OpenedAs.GetValueOrDefault(country.countryIndex, country.countryIndex);
        return _rules.CanEverOpen(index) ? _simulation.Geography.Countries[index] : null;
    }

    Country? Openable(Country country) => StandIn(country) is { unlock: false } target ? target : null;

    void Open(Country country, bool withCapital)
    {
        Annex(country);
        Entered.Raise(country, withCapital);
        Opened.Raise(country);
    }

    void Annex(Country country)
    {
        _cities.Offer(country);
        Registry.AddCountry(country);
        var reached = _simulation.Geography.CountryNeighbours(country.countryIndex)
            .Where(other => !other.unlock && _rules.CanEverOpen(other.countryIndex));
        Registry.Neighbours.AddRange([.. reached.Except(Registry.Neighbours)]);
        Registry.Neighbours.Remove(country);
        RaisePrices();
    }

    void RaisePrices()
    {
        var step = Settings.progressiveKmCoefficients.FirstOrDefault(row => row.openCountries >= Registry.UnlockedCountries.Count);
        if (step is not null && _simulation.Mode.IsAllCountriesOrFree)
            Settings.costPassengerKmMultiplCountry = step.coefficient;

        // A challenge's factors can outgrow a float, and a game with an infinite rate could not be saved.
        Settings.costWayKm = Math.Min(Settings.costWayKm * Settings.costWayKmMultiplCountry, float.MaxValue);
        Settings.costPassengerKm = Math.Min(Settings.costPassengerKm * Settings.costPassengerKmMultiplCountry, float.MaxValue);
    }
}
