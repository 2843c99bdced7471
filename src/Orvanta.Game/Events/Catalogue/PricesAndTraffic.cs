/*
 * Changes prices or passenger traffic while an event runs. Apply sets the modifier and the icon,
 * Begin only informs the player, and Undo takes the modifier back. The traffic events share the
 * passenger generator: the local ones first register their bonus cities and then call Boost, while
 * NewYear boosts the whole world and needs no city.
 */
using Orvanta.Game.Model;

namespace Orvanta.Game.Events.Catalogue;

sealed class RicePlanePrice(EventManager manager) : PassengerGenEvent(manager)
{
    protected override void Apply()
    {
        GameData.ChangePlanePrice = Values.PriceMultiplier;
        Icon = new EventIcon(EventIconType.PlanePrice, EventIconColorType.Neutral, Tr("Event:ExpensivePlanes"));
    }

    protected override void Begin() => Tell();

    /// <summary>
    /// Zero is the value that stands for no change in price, as in the other price events.
    /// </summary>
    protected override void Undo() => GameData.ChangePlanePrice = 0;
}

sealed class RiceRoutePrice(EventManager manager) : PassengerGenEvent(manager)
{
    protected override void Apply()
    {
        GameData.ChangeRoutePrice = Values.PriceMultiplier;
        Icon = new EventIcon(EventIconType.RoutePriceUp, EventIconColorType.Neutral, Tr("Event:ExpensiveRoutes"));
    }

    protected override void Begin() => Tell();

    protected override void Undo() => GameData.ChangeRoutePrice = 0;
}

/// <summary>Brings more passengers for as long as it lasts.</summary>
abstract class Traffic(EventManager manager) : PassengerGenEvent(manager)
{
    protected PassengerGenerator Generator => Simulation.Generator;

    /// <summary>
    /// The one place where traffic is switched on, which pairs it with the Undo below for each
    /// derived event.
    /// </summary>
    protected void Boost(float percent, bool isGlobal, Phrase caption)
    {
        Generator.TurnOnGenerationByEvent(percent, isGlobal);
        Icon = new EventIcon(EventIconType.Passangers, EventIconColorType.Positive, caption);
    }

    protected override void Undo() => Generator.TurnOffGenerationByEvent();
}

/// <summary>Draws passengers to one city; the more cities there are, the smaller its share.</summary>
abstract class CityTraffic(EventManager manager) : Traffic(manager)
{
    protected override bool Prepare() => SelectCity();

    protected override void Apply()
    {
        Generator.AddBonusCity(City!);
        // An even share per open city, raised by the extra interest: with 20 cities the share is
        // 5, and an interest of 100 doubles it to 10. The lower bound of 1 avoids dividing by
        // zero.
        var share = 100f / Math.Max(1, Registry.OpenedCitiesList.Count);
        Boost(share * (Values.AdditionaInterest / 100 + 1), isGlobal: false, Tr("Event:CityTraffic"));
    }

    protected override void Begin() => Tell(City!.DisplayName);
}

sealed class Bloger(EventManager manager) : CityTraffic(manager);

sealed class FireWorks(EventManager manager) : CityTraffic(manager);

sealed class GameExhibition(EventManager manager) : CityTraffic(manager);

sealed class Gardeners(EventManager manager) : CityTraffic(manager);

sealed class Octoberfest(EventManager manager) : CityTraffic(manager)
{
    public override EventAccess Requirement => EventAccess.MunichIsOpened;

    /// <summary>
    /// Bound to one city instead of a drawn one. A city that is already set is kept; otherwise
    /// Munich is looked up among the open cities, and the event fails if it is not there.
    /// </summary>
    protected override bool Prepare() => (City ??= Registry.GetOpenedCity(PlaneWayData.Munich)) is not null;
}

sealed class OlympicGames(EventManager manager) : Traffic(manager)
{
    public override EventAccess Requirement => EventAccess.MoreThenOneCountries;

    /// <summary>
    /// Apply registers the cities open at that moment; one of the host country that arrives here
    /// later joins them. Country must have been selected by then.
    /// </summary>
    internal override void Welcome(City city)
    {
        if (city.countryIndex == Country!.countryIndex)
            Generator.AddBonusCity(city);
    }

    protected override bool Prepare() => SelectCountry();

    protected override void Apply()
    {
        foreach (var city in Registry.GetOpenedCitiesInCountry(Country!))
            Generator.AddBonusCity(city);
        Boost(Values.AdditionaInterest, isGlobal: false, Tr("Event:CountryTraffic"));
    }

    protected override void Begin() => Tell(Country!.DisplayName);
}

sealed class NewYear(EventManager manager) : Traffic(manager)
{
    public override EventAccess Requirement => EventAccess.NewYearEventMightBe;

    protected override void Apply()
    {
        // Written to the manager, not to this event, and Undo does not reset it, so the setting
        // outlasts the event.
        Manager.RepeatEveryCountEvent = Values.RepeatEveryCountEvent;
        Boost(Values.PassangerCoefficient, isGlobal: true, Tr("Event:WorldTraffic"));
    }

    protected override void Begin() => Tell();
}
