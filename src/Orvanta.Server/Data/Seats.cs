using Microsoft.Data.Sqlite;

namespace Orvanta.Server.Data;

public sealed record Seat(int City, string Mayor, int Price, long Bought);

/// <summary>The cities' mayors. A seat lasts 30 days, is safe for its first hour, and costs one ballot more at each takeover.</summary>
public sealed class Seats(Database database, Accounts accounts, int freeSeatPrice, TimeProvider clock)
{
    const long TermSeconds = 30 * 24 * 3600;
    const long ProtectionSeconds = 3600;

    /// <summary>Moves on with every change of the table, also with two in one second.</summary>
    public long SyncTime => database.Number($"SELECT time FROM seats_sync") ?? 0;

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public List<Seat> All() => database.Query($"SELECT city, name, price, bought FROM seats JOIN accounts ON id = account", Read);

    public Seat? Of(int city) =>
        database.Query($"SELECT city, name, price, bought FROM seats JOIN accounts ON id = account WHERE city = {city}", Read)
            .FirstOrDefault();

    public int PriceOf(Seat? seat) => seat is null ? freeSeatPrice : seat.Price + 1;

    /// <summary>Returns the price paid, or null when the seat cannot be had.</summary>
    /// <param name="payment">The id that the game gave the charge, or empty.</param>
    public int? TryBuy(int city, Account buyer, string payment)
    {
        var seat = Of(city);
        var price = PriceOf(seat);
        if (buyer.Ballots < price || seat?.Mayor == buyer.Name || Now - seat?.Bought <= ProtectionSeconds) return null;

        accounts.Charge(buyer, price, Accounts.MayorSeat, payment);
        database.Execute($"REPLACE INTO seats VALUES ({city}, {buyer.Id}, {price}, {Now})");
        MarkChanged();
        return price;
    }

    public void FreeEndedTerms()
    {
        if (database.Execute($"DELETE FROM seats WHERE bought <= {Now - TermSeconds}") > 0) MarkChanged();
    }

    public void MarkChanged() => database.Execute($"UPDATE seats_sync SET time = max(time + 1, {Now})");

    static Seat Read(SqliteDataReader row) => new(row.GetInt32(0), row.GetString(1), row.GetInt32(2), row.GetInt64(3));
}
