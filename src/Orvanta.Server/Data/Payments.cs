using Orvanta.Server.Protocol;

namespace Orvanta.Server.Data;

/// <summary>
/// Charges that the game named, so that it can ask after one whose answer it never had. A named charge is taken once however
/// often it arrives, and one that the game asked after before it arrived is never taken.
/// </summary>
public sealed class Payments(Database database, Accounts accounts)
{
    public const string Taken = "Taken";
    public const string NotTaken = "NotTaken";
    public const string Returned = "Returned";

    const int LongestId = 40;

    sealed record Payment(int Ballots, string What, State State);

    enum State
    {
        /// <summary>Asked after before it came: it is refused when it does.</summary>
        Closed = 0,
        Taken = 1,
        InLedger = 2,
        Returned = 3,
    }

    /// <summary>The id a request gives its charge; empty for a request that names none, which is charged as often as it comes.</summary>
    public static string Id(string text) =>
        text.Length <= LongestId && text.All(char.IsAsciiLetterOrDigit) ? text : throw new RefusedException(Refusal.BadRequest);

    /// <summary>Whether this charge was taken before, so that it must not be again. One that was closed is refused.</summary>
    public bool WasTaken(Account account, string id) => id.Length > 0 && StateOf(account, id) switch
    {
        null => false,
        State.Taken or State.InLedger => true,
        _ => throw new RefusedException(Refusal.ChargeClosed),
    };

    /// <summary>Remembers a charge that was just taken.</summary>
    public void Note(Account account, string id, int ballots, string what)
    {
        if (id.Length > 0)
            database.Execute($"INSERT INTO payments VALUES ({account.Id}, {id}, {ballots}, {what}, {(int)State.Taken})");
    }

    /// <summary>
    /// Says whether the charge was taken. One that was not is closed for good. One that was taken for a purchase that the game
    /// can no longer give is returned, while nothing is entered for it in the ledger.
    /// </summary>
    public string Settle(Account account, string id, bool giveBack)
    {
        var payment = database.Query(
            $"SELECT ballots, object, state FROM payments WHERE account = {account.Id} AND id = {id}",
            row => new Payment(row.GetInt32(0), row.GetString(1), (State)row.GetInt32(2))).FirstOrDefault();
        if (payment is null)
        {
            database.Execute($"INSERT INTO payments VALUES ({account.Id}, {id}, 0, '', {(int)State.Closed})");
            return NotTaken;
        }
        if (payment.State == State.Closed) return NotTaken;
        if (payment.State == State.Returned) return Returned;
        // A seat or a name is given by the server itself, and an entry in the ledger says that the game gave the rest.
        if (!giveBack || payment.State == State.InLedger || payment.What != Accounts.AnyPurchase) return Taken;

        accounts.GiveBack(account, payment.Ballots);
        SetState(account, id, State.Returned);
        return Returned;
    }

    /// <summary>Enters the spending of a named charge, once: a second entry of it changes nothing.</summary>
    public void NoteSpending(Account account, string id, long amount, string what, DateTimeOffset time)
    {
        switch (StateOf(account, id))
        {
            case State.InLedger:
                return;
            case State.Taken:
                accounts.NoteSpending(account, amount, what, time);
                SetState(account, id, State.InLedger);
                return;
            default:
                throw new RefusedException(Refusal.NotCharged);
        }
    }

    State? StateOf(Account account, string id) =>
        (State?)database.Number($"SELECT state FROM payments WHERE account = {account.Id} AND id = {id}");

    void SetState(Account account, string id, State state) =>
        database.Execute($"UPDATE payments SET state = {(int)state} WHERE account = {account.Id} AND id = {id}");
}
