using Orvanta.Server.Protocol;

namespace Orvanta.Server.Data;

/// <summary>
/// Charges that the game named, so that it can ask after one whose answer it never had. A named charge is taken once however
/// often it arrives, for the one purchase that it first came with, and one that the game asked after before it arrived is
/// never taken.
/// </summary>
public sealed class Payments(Database database, Accounts accounts)
{
    public const string Taken = "Taken";
    public const string NotTaken = "NotTaken";
    public const string Returned = "Returned";

    const int LongestId = 40;

    /// <summary>
    /// How many ids that it never charged an account may ask after. The game asks after one only when its charge did not
    /// reach the server, and every charge costs a ballot, so a player would have to lose a thousand bought things on the
    /// way; while each such id must be kept for good, so that its charge is refused if it comes.
    /// </summary>
    const int MostUnknownIds = 1000;

    /// <param name="Item">What exactly was bought: the amount of a plain charge, a seat's city, the new name; null for a
    /// charge from before that was kept.</param>
    sealed record Payment(int Ballots, string What, string? Item, State State);

    enum State
    {
        /// <summary>Asked after before it came: it is refused when it does.</summary>
        Closed = 0,
        Taken = 1,
        InLedger = 2,
        Returned = 3,

        /// <summary>The game was told that it was taken, and has given what it bought.</summary>
        Kept = 4,
    }

    /// <summary>The id a request gives its charge; empty for a request that names none, which is charged as often as it comes.</summary>
    public static string Id(string text) =>
        text.Length <= LongestId && text.All(char.IsAsciiLetterOrDigit) ? text : throw new RefusedException(Refusal.BadRequest);

    /// <summary>
    /// Whether this charge was taken before, so that it must not be again. One that was closed or returned is refused, and so
    /// is an id that was taken for another purchase: it buys nothing a second time.
    /// </summary>
    /// <param name="item">What exactly is bought, as in <see cref="Payment.Item"/>.</param>
    public bool WasTaken(Account account, string id, string what, string item)
    {
        if (id.Length == 0 || Find(account, id) is not { } payment) return false;
        if (payment.State is State.Closed or State.Returned) throw new RefusedException(Refusal.ChargeClosed);
        if (payment.What != what || payment.Item is { } bought && bought != item) throw new RefusedException(Refusal.ChargeReused);
        return true;
    }

    /// <summary>Remembers a charge that was just taken.</summary>
    public void Note(Account account, string id, int ballots, string what, string item)
    {
        if (id.Length > 0)
            database.Execute($"INSERT INTO payments VALUES ({account.Id}, {id}, {ballots}, {what}, {(int)State.Taken}, {item})");
    }

    /// <summary>
    /// Says whether the charge was taken. One that was not is closed for good. One that was taken for a purchase that the game
    /// can no longer give is returned, unless the game was told before that it was taken or entered it in the ledger.
    /// </summary>
    public string Settle(Account account, string id, bool giveBack)
    {
        var payment = Find(account, id);
        if (payment is null)
        {
            if (database.Number($"SELECT count(*) FROM payments WHERE account = {account.Id} AND state = {(int)State.Closed}")
                >= MostUnknownIds)
                throw new RefusedException(Refusal.TooManyUnknownCharges);
            database.Execute($"INSERT INTO payments VALUES ({account.Id}, {id}, 0, '', {(int)State.Closed}, NULL)");
            return NotTaken;
        }

        switch (payment.State)
        {
            case State.Closed:
                return NotTaken;
            case State.Returned:
                return Returned;
            // A seat or a name is given by the server itself.
            case State.Taken when giveBack && payment.What == Accounts.AnyPurchase:
                accounts.GiveBack(account, Row(payment, id), payment.Ballots);
                SetState(account, id, State.Returned);
                return Returned;
            case State.Taken:
                SetState(account, id, State.Kept);
                return Taken;
            default:
                return Taken;
        }
    }

    /// <summary>Enters the spending of a named charge, once and as what it was: a second entry of it changes nothing.</summary>
    public void NoteSpending(Account account, string id, long amount, string what, DateTimeOffset time)
    {
        var payment = Find(account, id);
        switch (payment?.State)
        {
            case State.InLedger:
                return;
            case State.Taken or State.Kept:
                accounts.NoteSpending(account, amount, what, time, Row(payment, id));
                SetState(account, id, State.InLedger);
                return;
            default:
                throw new RefusedException(Refusal.NotCharged);
        }
    }

    /// <summary>The id under which the charge waits for its ledger entry: none for one kept before charges were bound to theirs.</summary>
    static string Row(Payment payment, string id) => payment.Item is null ? "" : id;

    Payment? Find(Account account, string id) => database.Query(
        $"SELECT ballots, object, item, state FROM payments WHERE account = {account.Id} AND id = {id}",
        row => new Payment(row.GetInt32(0), row.GetString(1), row[2] as string, (State)row.GetInt32(3))).FirstOrDefault();

    void SetState(Account account, string id, State state) =>
        database.Execute($"UPDATE payments SET state = {(int)state} WHERE account = {account.Id} AND id = {id}");
}
