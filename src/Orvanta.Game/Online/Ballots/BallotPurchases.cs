/*
 * Prices each purchase in ballots, checks that it is allowed where there is a check to make, and
 * asks the player through BallotController. The game action is passed along as a callback, which
 * runs only after the server has taken the ballots.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Ui.Panels;
using Orvanta.Game.World;

namespace Orvanta.Game.Online.Ballots;

/// <summary>The five things that ballots can buy, each behind the confirmation. No panel offers them at present.</summary>
public sealed class BallotPurchases(BallotController ballots, UIMenuEvent actions, CountryOpening countries, GameData money)
{
    /// <summary>
    /// Fixed, while the other purchases convert their money price.
    /// </summary>
    const int CountryPrice = 3;

    public void UpgradePlane(PlaneBehavior plane)
    {
        // The conversion rounds up: at 1,000 money a ballot, a price of 2,001 costs 3 ballots.
        var price = ballots.GetBallotPriceFromMoneyPrice(plane.Plane.GetPrice());
        // The same price serves the check, the question and the purchase, so the player pays what
        // was shown.
        if (actions.CanUpgradePlane(plane, price))
            Ask(UpgradeCaller.Plane, Tr("Pop:BuyPlaneBallot"), price, () => actions.UpgradePlane(plane, price));
    }

    public void UpgradeAirport(City city)
    {
        var price = ballots.GetBallotPriceFromMoneyPrice(city.GetPrice());
        if (actions.CanUpgradeAirport(city, price))
            Ask(UpgradeCaller.City, Tr("Pop:UpgadeCityBallot"), price, () => actions.UpgradeAirport(city, price));
    }

    public void AddPlane(PlaneMover route)
    {
        var price = ballots.GetBallotPriceFromMoneyPrice(route.GetNewPlanePrice());
        if (actions.CanAddPlane(route, price))
            Ask(UpgradeCaller.Route, Tr("Pop:AddPlaneBallot"), price, () => actions.AddPlane(route, price));
    }

    /// <summary>For the route that is on offer on the map, between these two cities.</summary>
    public void OpenNewRoute(City start, City end)
    {
        // The cities serve for the price alone. The action takes no cities, so these two must be
        // the ends of the route on offer.
        var price = ballots.GetBallotPriceFromMoneyPrice(money.GetWayPrice(start, end));
        Ask(UpgradeCaller.NewRoute, Tr("Pop:OpenNewRoute"), price, () => actions.OpenNewRoute(price));
    }

    public void UnlockCountry(Country country)
    {
        // With any other access the call does nothing, and no question appears.
        if (countries.Access(country) == CountryAccess.Allowed)
        {
            Ask(UpgradeCaller.Country, Tr("Pop:UnlockCountryBallot"), CountryPrice,
                () => countries.UnLockCountry(country, Payment.Ballots(CountryPrice)));
        }
    }

    void Ask(UpgradeCaller caller, Phrase question, int price, Action buy) =>
        ballots.ShowUpgradeForBallotsPanel(caller, question, price, buy);
}
