/*
 * Closes airports for the length of an event. Prepare picks the city or country, and it has to
 * succeed first, because Apply, Begin and Welcome use that choice without a null check. Apply
 * blocks the airports and sets the icon, Begin tells the player, and Undo lifts the block through
 * the registry. The concrete events differ at most in which countries they may pick, the access
 * they require and, for Pigeons, a payment.
 */
using Orvanta.Game.Model;

namespace Orvanta.Game.Events.Catalogue;

/// <summary>Closes one airport for as long as the event lasts.</summary>
abstract class CityBlock(EventManager manager) : PassengerGenEvent(manager)
{
    protected override bool Prepare() => SelectCity();

    protected override void Apply()
    {
        Registry.BlockCity(City!);
        Icon = new EventIcon(EventIconType.Block, EventIconColorType.Negative, Tr("Event:CityBlock"));
    }

    protected override void Begin() => Tell(City!.DisplayName);

    protected override void Undo() => Registry.UnlockForbidenCities();
}

sealed class BadWeather(EventManager manager) : CityBlock(manager);

sealed class Pigeons(EventManager manager) : CityBlock(manager)
{
    protected override void Begin()
    {
        // Computed once, so that the sum booked and the sum named in the message are the same.
        var compensation = CountryScaled(Values.CoefficientBonus);
        GameData.AddMoney(compensation);
        Tell(City!.DisplayName, Sum(compensation));
    }
}

/// <summary>Closes every airport of one country, also those that open meanwhile.</summary>
abstract class CountryBlock(EventManager manager) : PassengerGenEvent(manager)
{
    /// <summary>
    /// Apply reaches just the airports that are open when it runs. A city handed in here later is
    /// matched by country index and blocked too; cities of other countries pass untouched.
    /// </summary>
    internal override void Welcome(City city)
    {
        if (city.countryIndex == Country!.countryIndex)
            Registry.BlockCity(city);
    }

    protected override void Apply()
    {
        foreach (var city in Registry.GetOpenedCitiesInCountry(Country!))
            Registry.BlockCity(city);
        Icon = new EventIcon(EventIconType.Block, EventIconColorType.Negative, Tr("Event:CountryBlock"));
    }

    protected override void Begin() => Tell(Country!.DisplayName);

    protected override void Undo() => Registry.UnlockForbidenCities();
}

sealed class Coronavirus(EventManager manager) : CountryBlock(manager)
{
    public override EventAccess Requirement => EventAccess.MoreThenThreeCountries;

    protected override bool Prepare() => SelectCountry();
}

sealed class Ebola(EventManager manager) : CountryBlock(manager)
{
    public override EventAccess Requirement => EventAccess.AfricanCountriesAreOpened | EventAccess.MoreThenThreeCountries;

    /// <summary>
    /// Only countries from the registry's own list can be drawn; when none can be selected, Prepare
    /// fails.
    /// </summary>
    protected override bool Prepare() => SelectCountry(Registry.GetEbolaCountries());
}

sealed class Volcano(EventManager manager) : CountryBlock(manager)
{
    public override EventAccess Requirement => EventAccess.CountriesWithVolcanoesOpened | EventAccess.MoreThenThreeCountries;

    protected override bool Prepare() => SelectCountry(Registry.GetVolcanoCountries());
}
