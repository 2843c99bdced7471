using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Protocol;

namespace Orvanta.Game.Online.Mayors;

/// <summary>
/// One look at one city's mayor seat: its price, its times and its purchase. It is no part of the window, so a purchase
/// completes even when the player has closed that.
/// </summary>
public sealed class MayorOffer(AuthorizationUserComponent auth, City city, TimeProvider clock) : IHaveWebCallback
{
    int _purchaseDate;

    public City City => city;

    /// <summary>In ballots; null until the server has named it.</summary>
    public int? Price { get; private set; }

    public bool IsBuying { get; private set; }

    /// <summary>True from the purchase until the server next reports the seat.</summary>
    public bool IsJustBought { get; private set; }

    public bool IsOwn => IsJustBought || auth.Mayors.Of(city.code) == auth.username;
    public SeatTimes Times => new(TimeSpan.FromSeconds(clock.GetUtcNow().ToUnixTimeSeconds() - _purchaseDate));
    public bool IsProtected => Price is not null && Times.IsProtected;
    public bool CanBuy => Price is not null && !IsProtected && !IsOwn && !IsBuying;

    public Signal Bought { get; } = new();

    public void AskPrice() => auth.GetCityPrice(MayorTable.ServerNumber(city.code), this);

    /// <summary>Buys the seat at its price, if the player has the ballots; whether the purchase was made, however it ends.</summary>
    public bool UpdateMayor()
    {
        if (!CanBuy || Price is not { } price)
            return false;
        if (auth.userCoins < price)
        {
            auth.SetError(Tr("Mayor:NoBallots", price - auth.userCoins));
            return false;
        }

        IsBuying = true;
        var charge = NamedCharge.New(price, "Mayor") with { Seat = city.code };
        auth.Settling.Pay(charge, send => auth.UpdateMayor(MayorTable.ServerNumber(city.code), charge, send),
            reply => reply.Answer switch
            {
                null => null,
                { error_id: <= 0, message: "OK" } answer => (answer.mayor ?? auth.username) == auth.username,
                _ => false,
            },
            // The seat is the server's to give, so it is never given back.
            () => true,
            (end, wasLost) => EndPurchase(price, end, wasLost));
        return true;
    }

    public void AuthWebCallback(EnumWebLeaderboardAction action, ItemAnswer? itemAnswer)
    {
        if (itemAnswer is { cityPrice: >= 0 })
            (Price, _purchaseDate, IsJustBought) = (itemAnswer.cityPrice, itemAnswer.purchaseDate, false);
        else if (Price is null)
            auth.SetError(Tr("Mayor:NoConnection"));
    }

    void EndPurchase(int price, ChargeEnd end, bool wasLost)
    {
        IsBuying = false;
        if (end != ChargeEnd.Taken)
        {
            // Most likely someone else was quicker. Whatever the reason, the server knows what the balance is.
            auth.SetError(Tr("Mayor:Failed"));
            auth.GetUserCoins();
            AskPrice();
            return;
        }

        if (wasLost)
            auth.SetError(Tr("Ballots:TakenLate"));
        (IsJustBought, _purchaseDate) = (true, (int)clock.GetUtcNow().ToUnixTimeSeconds());
        auth.GetUserCoins();
        MayorSeat.Take(auth, city, price);
        Bought.Raise();
    }
}
