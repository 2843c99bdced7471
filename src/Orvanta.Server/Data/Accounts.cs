using Microsoft.Data.Sqlite;
using Orvanta.Server.Protocol;

namespace Orvanta.Server.Data;

public sealed record Account(long Id, string Name, string? UserIdHash, string? PasswordHash, int Ballots);

/// <summary>The players, their names and their ballots.</summary>
public sealed class Accounts(Database database, int startBallots)
{
    public const int LongestName = 25;

    /// <summary>What the ballots of a plain charge went on: the game says so in the ledger entry that follows it.</summary>
    public const string AnyPurchase = "";

    public const string MayorSeat = "Mayor";
    public const string NewName = "Rename";
    const int ShortestName = 3;

    public Account? Named(string name) => database.Query($"SELECT * FROM accounts WHERE name = {name}", Read).FirstOrDefault();

    public Account? WithId(long id) => database.Query($"SELECT * FROM accounts WHERE id = {id}", Read).FirstOrDefault();

    public Account? WithUserId(string userId) =>
        database.Query($"SELECT * FROM accounts WHERE user_id_hash = {Secrets.Digest(userId)}", Read).FirstOrDefault();

    /// <summary>Why a name cannot be had, or null when it can.</summary>
    public Refusal? CheckName(string name, int longest)
    {
        if (name.Length < ShortestName || name.Length > longest) return Refusal.NameLength;
        if (!name.All(char.IsAsciiLetterOrDigit)) return Refusal.NameCharacters;
        return Named(name) is null ? null : Refusal.NameTaken;
    }

    public void CreateWithUserId(string name, string userId) =>
        database.Execute(
            $"INSERT INTO accounts (name, user_id_hash, ballots) VALUES ({name}, {Secrets.Digest(userId)}, {startBallots})");

    public void CreateWithPassword(string name, string password) =>
        database.Execute(
            $"INSERT INTO accounts (name, password_hash, ballots) VALUES ({name}, {Secrets.HashPassword(password)}, {startBallots})");

    public void Rename(Account account, string name) => database.Execute($"UPDATE accounts SET name = {name} WHERE id = {account.Id}");

    /// <summary>
    /// Takes ballots and returns what is left; refuses the request when the balance does not cover them. The charge then
    /// waits for its one entry in the ledger.
    /// </summary>
    /// <param name="what">The ledger's name for what was bought, or <see cref="AnyPurchase"/> when the game names it.</param>
    /// <param name="payment">The id that the game gave the charge; empty for one that it named none.</param>
    public int Charge(Account account, int ballots, string what, string payment)
    {
        var left = (int?)database.Number(
                $"UPDATE accounts SET ballots = ballots - {ballots} WHERE id = {account.Id} AND ballots >= {ballots} RETURNING ballots")
            ?? throw new RefusedException(Refusal.TooFewBallots);
        database.Execute($"INSERT INTO charges VALUES ({account.Id}, {ballots}, {what}, {Bound(payment)})");
        return left;
    }

    /// <summary>Returns the ballots of a charge that has no entry in the ledger, and forgets that charge.</summary>
    /// <param name="payment">Its id, or empty for a charge that is bound to none.</param>
    public void GiveBack(Account account, string payment, int ballots)
    {
        database.Execute($"""
            DELETE FROM charges WHERE rowid =
                (SELECT rowid FROM charges
                    WHERE account = {account.Id} AND ballots = {ballots} AND object = {AnyPurchase} AND payment IS {Bound(payment)} LIMIT 1)
            """);
        database.Execute($"UPDATE accounts SET ballots = ballots + {ballots} WHERE id = {account.Id}");
    }

    /// <summary>
    /// Enters a spending in the ledger against its charge: the one with its id, or one of the same amount that is bound to no
    /// id. One without its charge is refused.
    /// </summary>
    public void NoteSpending(Account account, long amount, string what, DateTimeOffset time, string payment)
    {
        var charge = what is MayorSeat or NewName ? what : AnyPurchase;
        var settled = database.Execute($"""
            DELETE FROM charges WHERE rowid =
                (SELECT rowid FROM charges
                    WHERE account = {account.Id} AND ballots = {amount} AND object = {charge} AND payment IS {Bound(payment)} LIMIT 1)
            """);
        if (settled == 0) throw new RefusedException(Refusal.NotCharged);

        database.Execute($"INSERT INTO spendings VALUES ({account.Id}, {amount}, {what}, {time.ToUnixTimeSeconds()})");
    }

    static string? Bound(string payment) => payment.Length > 0 ? payment : null;

    static Account Read(SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetString(1), row[2] as string, row[3] as string, row.GetInt32(4));
}
