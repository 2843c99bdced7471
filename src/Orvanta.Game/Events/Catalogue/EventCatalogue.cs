/*
 * Builds the full set of events for one manager, in a fixed order that serves as their identity in
 * saved games.
 */
namespace Orvanta.Game.Events.Catalogue;

/// <summary>Every event of the game. Saves refer to them by their place here, so a new one goes at the end.</summary>
static class EventCatalogue
{
    /// <summary>
    /// Places count from zero: BadWeather is 0, Volcano 1 and Pigeons 12. Removing or reordering an
    /// entry would make old saves point at a different event. Each call creates new instances,
    /// which hold their own state.
    /// </summary>
    public static List<PassengerGenEvent> For(EventManager manager) =>
    [
        new BadWeather(manager), new Volcano(manager), new Coronavirus(manager), new Ebola(manager),
        new RiceRoutePrice(manager), new RicePlanePrice(manager), new FinancialCrisis(manager), new Charity(manager),
        new BussinesMan(manager), new OlympicGames(manager), new Octoberfest(manager), new NewYear(manager),
        new Pigeons(manager), new Bloger(manager), new BonusPlane(manager), new DefectAirplane(manager),
        new DefectAirport(manager), new UpgradeFirstLevelPlanes(manager), new SecondLevelPlanes(manager),
        new UpgradeAllAirports(manager), new ThreeBonusCities(manager), new BestTransportCompany(manager),
        new UpgradeAirport(manager), new FireWorks(manager), new DamageAirport(manager), new PlaneShow(manager),
        new Lugage(manager), new GameExhibition(manager), new PrCompany(manager), new Gardeners(manager),
        new CountryMoneyBonus(manager),
    ];
}
