using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Analytics;

namespace Orvanta.Game.Online.Mayors;

/// <summary>What a mayor seat gives in the game once the server has taken its ballots, however late the game learns it.</summary>
public static class MayorSeat
{
    /// <summary>A new mayor's airport is raised to this level free of charge.</summary>
    const int MayorsAirportLevel = 2;

    public static void Take(AuthorizationUserComponent auth, City city, int price)
    {
        auth.Mayors.GetMayorsAfterUpdate(city.code, auth.username);
        city.LvlUpFree(MayorsAirportLevel);
        AnalyticsController.Instance?.CustomEvent(
            "buy_mayor", new() { ["city_name"] = AnalyticsNames.Clean(city.name), ["bulletin_spend"] = price });
    }
}
