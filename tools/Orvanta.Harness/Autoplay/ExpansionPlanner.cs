using Orvanta.Game.Model;
using Orvanta.Game.World;

namespace Orvanta.Harness.Autoplay;

/// <summary>Decides which country the goal calls for next.</summary>
sealed class ExpansionPlanner(Simulation simulation, WorldColorizer world, NetworkPlanner network)
{
    const string FreeModeHome = "Germany";

    // Towards a sum of money, a country is worth its price only this early, and while it costs this little of the sum.
    const double InvestingShareOfTime = 0.5;
    const double InvestingShareOfGoal = 0.15;

    /// <summary>Null when the goal needs no more countries, or none is for sale.</summary>
    public Country? Wanted()
    {
        if (world.Goals.CountryGoal is { } goal)
            return FirstStepTo(goal);

        return world.Goals.WinCondition switch
        {
            WinCondition.FreeMode when simulation.Registry.UnlockedCountries.Count == 0 => simulation.Geography.FindCountry(FreeModeHome),
            WinCondition.FreeMode or WinCondition.CountryCount => Nearest(),
            WinCondition.Money when IsWorthInvesting() => Nearest(),
            _ => null,
        };
    }

    /// <summary>What it will cost to fly to a country's capital.</summary>
    public double LinkPrice(Country country) => country.capital is { } capital ? network.Link(capital)?.Price ?? 0 : 0;

    bool IsWorthInvesting() => world.ElapsedTime < InvestingShareOfTime * (world.ElapsedTime + world.Clock.SecondsLeft)
        && simulation.GameData.GetCountryPrice() < InvestingShareOfGoal * simulation.Settings.number;

    bool IsForSale(Country country) => world.Countries.Access(country) == CountryAccess.Allowed;

    Country? Nearest() => simulation.Geography.Countries.Where(IsForSale).MinBy(LinkPrice);

    /// <summary>The goal itself, or the country for sale that is the fewest borders away from it.</summary>
    Country? FirstStepTo(Country goal)
    {
        HashSet<Country> seen = [goal];
        for (List<Country> ring = [goal]; ring.Count > 0;)
        {
            if (ring.Where(IsForSale).MinBy(LinkPrice) is { } step)
                return step;
            var inner = ring;
            ring = [.. simulation.Geography.Countries
                .Where(country => simulation.Geography.CountryNeighbours(country.countryIndex).Exists(inner.Contains))
                .Where(seen.Add)];
        }

        return null;
    }
}
