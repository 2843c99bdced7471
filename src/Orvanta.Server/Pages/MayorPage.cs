using System.Globalization;
using Orvanta.Server.Data;
using Orvanta.Server.Protocol;

namespace Orvanta.Server.Pages;

/// <summary>"mayor.php": the ballot balance and the mayor seats.</summary>
public sealed class MayorPage(Accounts accounts, Logins logins, Seats seats, Payments payments)
{
    /// <summary>
    /// Well above the map's number of cities; it keeps the table, which every game downloads, from growing without end.
    /// </summary>
    const int LastCity = 20_000;

    public Reply Answer(ActionRequest request)
    {
        seats.FreeEndedTerms();
        return request.Action switch
        {
            "getUserCoins" => new Reply { UserCoins = logins.RequireOwner(accounts.Named(request.Username), request).Ballots },
            "getMayors" => Table(request),
            "getMayor" => new Reply { Mayors = seats.Of(City(request)) is { } seat ? [Line(seat)] : [] },
            "getCityPrice" => Price(seats.Of(City(request))),
            "setUserCoins" when request.IsPost => Spend(request),
            "updateMayor" when request.IsPost => Buy(request),
            "settleCharge" when request.IsPost => Settle(request),
            _ => throw new RefusedException(Refusal.BadRequest),
        };
    }

    Reply Table(ActionRequest request) => request.Number("time", 0, long.MaxValue) == seats.SyncTime
        ? new Reply { Message = "SyncOK" }
        : new Reply { Message = seats.SyncTime.ToString(CultureInfo.InvariantCulture), Mayors = seats.All().ConvertAll(Line) };

    Reply Price(Seat? seat) => new() { CityPrice = seats.PriceOf(seat), PurchaseDate = seat?.Bought ?? 0 };

    /// <summary>A client may give ballots up but never grant itself any.</summary>
    Reply Spend(ActionRequest request)
    {
        var account = logins.RequireLogin(accounts.Named(request.Username), request);
        var ballots = (int)-request.SignedNumber("coins", -int.MaxValue, 0);
        var id = ChargeId(request);
        var amount = ballots.ToString(CultureInfo.InvariantCulture);
        if (payments.WasTaken(account, id, Accounts.AnyPurchase, amount)) return new Reply { UserCoins = account.Ballots };

        var left = accounts.Charge(account, ballots, Accounts.AnyPurchase, id);
        payments.Note(account, id, ballots, Accounts.AnyPurchase, amount);
        return new Reply { UserCoins = left };
    }

    Reply Buy(ActionRequest request)
    {
        var buyer = logins.RequireLogin(accounts.Named(request.Username), request);
        var city = City(request);
        var id = ChargeId(request);
        var seat = city.ToString(CultureInfo.InvariantCulture);
        var isBought = payments.WasTaken(buyer, id, Accounts.MayorSeat, seat);
        if (!isBought && seats.TryBuy(city, buyer, id) is { } price)
        {
            payments.Note(buyer, id, price, Accounts.MayorSeat, seat);
            isBought = true;
        }
        // A game that is told "OK" takes the seat as its own, even from a reply that names no mayor.
        var mayor = seats.Of(city)?.Mayor;
        var outcome = isBought && mayor == buyer.Name ? "OK" : "FAIL";
        return new Reply { Message = outcome, Mayor = mayor, UserCoins = accounts.Named(buyer.Name)?.Ballots };
    }

    /// <summary>
    /// Says whether a named charge was taken, with the balance and the account's name, so that a game that lost the answer
    /// can go on.
    /// </summary>
    Reply Settle(ActionRequest request)
    {
        var account = logins.RequireToken(accounts, request);
        var id = ChargeId(request) is { Length: > 0 } named ? named : throw new RefusedException(Refusal.BadRequest);
        var outcome = payments.Settle(account, id, request.SignedNumber("giveBack", 0, 1) == 1);
        var now = accounts.WithId(account.Id)!;
        return new Reply { Message = outcome, UserCoins = now.Ballots, Users = [new UserLine(now.Name, 0)] };
    }

    static string ChargeId(ActionRequest request) => Payments.Id(request.SignedValue("charge"));

    static int City(ActionRequest request) => (int)request.SignedNumber("cityIndex", 1, LastCity);

    static MayorLine Line(Seat seat) => new(seat.City, seat.Mayor, seat.Bought.ToString(CultureInfo.InvariantCulture));
}
