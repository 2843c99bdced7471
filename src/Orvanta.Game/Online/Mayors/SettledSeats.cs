using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;

namespace Orvanta.Game.Online.Mayors;

/// <summary>
/// Gives the game what the seats give that were bought in a game left before the server answered, and settled at a later
/// login: the next game to run takes them, after its save is loaded.
/// </summary>
public sealed class SettledSeats(AuthorizationUserComponent auth, Geography geography) : Component
{
    protected override void OnStart()
    {
        auth.Settling.SeatsSettled.Listen(this, TakeSeats);
        TakeSeats();
    }

    void TakeSeats()
    {
        foreach (var (city, price) in auth.Settling.TakeSettledSeats())
        {
            if (city >= 0 && city < geography.Cities.Count)
                MayorSeat.Take(auth, geography.Cities[city], price);
        }
    }
}
