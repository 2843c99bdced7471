/*
 * Offers the player one-time purchases that take effect on the answer. Prepare collects what the
 * deal covers, Begin asks with the price, and a yes takes the money and calls Deliver. Price is
 * worked out from the collected lists or the registry each time it is read, so deals with a list
 * need a successful Prepare before Begin. A refusal has an effect of its own in DefectAirplane,
 * where the planes are lost.
 */
using Orvanta.Game.Model;
using Plane = Orvanta.Game.Model.Plane;

namespace Orvanta.Game.Events.Catalogue;

/// <summary>An offer whose answer acts at once and for good. A saved game asks again only if it had none.</summary>
abstract class Deal(EventManager manager) : PassengerGenEvent(manager)
{
    protected abstract long Price { get; }

    protected override void Begin() => Ask(Price, Sum(Price));

    protected override bool Resume()
    {
        if (GivenAnswer is not null)
            return true;
        // The collected planes or airports live in fields that only Prepare fills, so they must be
        // gathered again before Begin can name a price.
        if (!Prepare())
            return false;
        Begin();
        return true;
    }

    protected override void PositiveAnswer()
    {
        GameData.MinusMoney(Price);
        Deliver();
    }

    /// <summary>
    /// Stays empty where paying is the whole effect, as with the repair in DefectAirplane.
    /// </summary>
    protected virtual void Deliver() { }
}

/// <summary>The planes of one level that serve a country must be repaired, or they are lost.</summary>
sealed class DefectAirplane(EventManager manager) : Deal(manager)
{
    List<PlaneBehavior> _defectPlanes = [];

    public override EventAccess Requirement => EventAccess.MoreThenThreeCountries;

    /// <summary>
    /// Grows with both the number of planes and their level: at a plane price of 1000, three
    /// planes, a multiplier of 2, level 2 and a coefficient of 4, the repair costs 12000 / 4 =
    /// 3000.
    /// </summary>
    protected override long Price => (long)MathF.Round(
        Simulation.Settings.primaryPlanePrice * _defectPlanes.Count * Simulation.Settings.multiplierPlanePrice * DefectLevel
        / Values.PlanePriceCoefficient);

    /// <summary>
    /// The first plane speaks for the list, since Prepare keeps planes of a single level. An empty
    /// list would throw here, and through Price as well.
    /// </summary>
    int DefectLevel => _defectPlanes[0].Plane.Level;

    protected override bool Prepare()
    {
        if (!SelectCountry())
            return false;
        var candidates = Simulation.Routes.PlaneWaysList
            .Where(route => route.curCityA.countryIndex == Country!.countryIndex || route.curCityB.countryIndex == Country.countryIndex)
            .SelectMany(route => route.planes)
            .Where(plane => plane.Plane.Level is > 1 and <= Plane.TopLevel)
            .ToList();
        // The first candidate sets the level: levels 3, 2, 3 leave the two planes of level 3. With
        // no candidates the predicate never runs, so candidates[0] is not touched and the result
        // is empty.
        _defectPlanes = candidates.FindAll(plane => plane.Plane.Level == candidates[0].Plane.Level);
        return _defectPlanes.Count > 0;
    }

    protected override void Begin() => Ask(Price, DefectLevel, Country!.DisplayName, Sum(Price));

    /// <summary>
    /// Walks the list made by Prepare rather than the routes' own plane lists, so removing planes
    /// from a route does not disturb the loop.
    /// </summary>
    protected override void NegativeAnswer() => _defectPlanes.ForEach(plane => plane.RemovePlane());
}

/// <summary>Every airport that was never upgraded, at half price.</summary>
sealed class DefectAirport(EventManager manager) : Deal(manager)
{
    List<City> _defectAirports = [];

    public override EventAccess Requirement => EventAccess.MoreThenTenCountries;

    /// <summary>
    /// The total is cut to a whole number before it is halved, and the half is cut again: five
    /// airports at 1001 cost 5005 / 2 = 2502.
    /// </summary>
    protected override long Price => (long)(Simulation.Settings.primaryAirportPrice * _defectAirports.Count) / 2;

    /// <summary>
    /// Price and Deliver both use this list, so the airports paid for are the ones upgraded.
    /// </summary>
    protected override bool Prepare() => (_defectAirports = Registry.OpenedCitiesList.FindAll(city => city.airPortLevel == 0)).Count > 0;

    protected override void Deliver() => _defectAirports.ForEach(city => city.LvlUpFree());
}

/// <summary>Every plane that was never upgraded, at half price.</summary>
sealed class UpgradeFirstLevelPlanes(EventManager manager) : Deal(manager)
{
    List<Plane> _planes = [];

    public override EventAccess Requirement => EventAccess.MoreThenTenCountries;

    protected override long Price => (long)(Simulation.Settings.primaryPlanePrice * _planes.Count) / 2;

    protected override bool Prepare()
    {
        _planes = [.. Simulation.Routes.PlaneWaysList.SelectMany(route => route.planes, (_, plane) => plane.Plane)
            .Where(plane => plane.Level == 1)];
        return _planes.Count > 0;
    }

    protected override void Deliver() => _planes.ForEach(plane => plane.LevelUpFree());
}

/// <summary>A deal for the rest of the game, priced by the country.</summary>
abstract class Contract(EventManager manager) : Deal(manager)
{
    protected override long Price => (long)(Values.CoefficientPrice * Registry.UnlockedCountries.Count);
}

sealed class SecondLevelPlanes(EventManager manager) : Contract(manager)
{
    public override EventAccess Requirement => EventAccess.SecondLevelPlanesMightBe | EventAccess.MoreThenTenCountries;

    protected override void Deliver() => Manager.SecondLevelAirplanes = true;
}

sealed class UpgradeAllAirports(EventManager manager) : Contract(manager)
{
    public override EventAccess Requirement => EventAccess.UpgradeAllAirportsMightBe | EventAccess.MoreThenFiveCountries;

    protected override void Deliver() => Manager.SecondLevelAirports = true;
}
