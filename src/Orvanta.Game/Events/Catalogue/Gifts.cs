/*
 * Applies one-time changes to the world: a plane, money, new cities or an airport level. Prepare
 * finds the target and returns false when there is none; Begin then makes the change and reports
 * it, relying on the fields that Prepare filled. Nothing is undone at the end, and Resume does no
 * work, so a loaded game does not grant the gift twice.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Model.Paths;
using Orvanta.Game.World;

namespace Orvanta.Game.Events.Catalogue;

/// <summary>Changes the world at once and for good, so a saved game has nothing to resume.</summary>
abstract class Gift(EventManager manager) : PassengerGenEvent(manager)
{
    protected override bool Resume() => true;
}

sealed class BonusPlane(EventManager manager) : Gift(manager)
{
    PlaneMover? _route;

    public override EventAccess Requirement => EventAccess.PlaneWayBetweenCapitals;

    protected override bool Prepare() => (_route = AnyOf(Simulation.Routes.CapitalsWays)) is not null;

    protected override void Begin()
    {
        _route!.AddSuperPlane();
        Tell(_route.curCityA.DisplayName, _route.curCityB.DisplayName);
    }
}

sealed class CountryMoneyBonus(EventManager manager) : Gift(manager)
{
    /// <summary>
    /// Country has to be selected before its cities can be searched. Only cities with at least one
    /// connection qualify, and without one the event cannot start.
    /// </summary>
    protected override bool Prepare() => SelectCountry()
        && (City = AnyOf([.. Registry.GetOpenedCitiesInCountry(Country!).Where(city => city.connectedCities.Count > 0)])) is not null;

    protected override void Begin()
    {
        var bonus = CountryScaled(Values.CoefficientPrice);
        GameData.AddMoney(bonus);
        Tell(Country!.DisplayName, City!.DisplayName, Sum(bonus));
    }
}

sealed class ThreeBonusCities(EventManager manager) : Gift(manager)
{
    const int Count = 3;

    readonly List<City> _openCities = [];

    /// <summary>The largest waiting cities that keep their distance from the country's open ones and from each other.</summary>
    protected override bool Prepare()
    {
        // A failed attempt may have left one or two cities here, which would otherwise count
        // towards the next one.
        _openCities.Clear();
        if (!SelectCountry())
            return false;
        var (anchors, spacing) = (Registry.GetOpenedCitiesInCountry(Country!), WorldRules.Load(Runtime.Content).CitySpacingMetres);
        var candidates = Registry.AvailableCitiesList
            .Where(city => city.countryIndex == Country!.countryIndex && city.population >= Simulation.Settings.minPopulationK)
            .OrderByDescending(city => city.population);
        // TakeWhile is evaluated before each candidate, so the loop ends as soon as its own body
        // has added the third city. Candidates come by falling population, which makes this a
        // greedy choice of the largest that fit.
        foreach (var city in candidates.TakeWhile(_ => _openCities.Count < Count))
        {
            // Cities picked earlier in this loop count as neighbours too. A distance equal to the
            // spacing is still too close.
            var isApart = anchors.Concat(_openCities).All(other => FindPath.Distance(city, other) > spacing);
            if (isApart && !Manager.World.Cities.CheckBorderForEvent(city))
                _openCities.Add(city);
        }

        // All or nothing: with two suitable cities the event does not take place.
        return _openCities.Count == Count;
    }

    protected override void Begin()
    {
        var bonus = CountryScaled(Values.CoefficientBonus);
        GameData.AddMoney(bonus);
        _openCities.ForEach(Manager.World.Cities.ShowCity);
        Tell(Country!.DisplayName, Sum(bonus));
    }
}

sealed class UpgradeAirport(EventManager manager) : Gift(manager)
{
    /// <summary>
    /// Takes the first open airport below its top level, in the registry's order and not at random.
    /// </summary>
    protected override bool Prepare() => SelectCountry()
        && (City = Registry.GetOpenedCitiesInCountry(Country!).FirstOrDefault(city => city.airPortLevel < city.TopLevel)) is not null;

    protected override void Begin()
    {
        City!.LvlUpFree();
        Tell(Country!.DisplayName, City.DisplayName);
    }
}

sealed class DamageAirport(EventManager manager) : Gift(manager)
{
    /// <summary>
    /// Level 0 is excluded, so that there is a level to take away.
    /// </summary>
    protected override bool Prepare() => (City = AnyOf(Registry.OpenedCitiesList.FindAll(city => city.airPortLevel > 0))) is not null;

    protected override void Begin()
    {
        City!.LvlDown();
        Tell(City.DisplayName);
    }
}
