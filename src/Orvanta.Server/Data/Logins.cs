using Orvanta.Server.Protocol;

namespace Orvanta.Server.Data;

/// <summary>Who is logged in, and from where. Logins outlive a restart, so that a running game can come back with its token.</summary>
/// <param name="renameWindow">How long after its latest login an account may be renamed.</param>
public sealed class Logins(Database database, TimeProvider clock, TimeSpan renameWindow)
{
    /// <summary>More than one, because requests made with the last token may still be on their way.</summary>
    const int KeptPerAccount = 8;

    /// <summary>Returns the token of the new login.</summary>
    public string Open(Account account, string address)
    {
        var token = Secrets.NewToken();
        database.Execute($"""
            INSERT INTO logins VALUES ({Secrets.Digest(token)}, {account.Id}, {address});
            REPLACE INTO latest_logins VALUES ({account.Id}, {address}, {Now});
            DELETE FROM logins WHERE rowid IN
                (SELECT rowid FROM logins WHERE account = {account.Id} ORDER BY rowid DESC LIMIT -1 OFFSET {KeptPerAccount});
            """);
        return token;
    }

    /// <summary>The account, if the request carries one of its login tokens. Every change needs this.</summary>
    public Account RequireLogin(Account? account, ActionRequest request) =>
        account is not null && HasToken(account, request.Token) ? account : throw new RefusedException(Refusal.NotLoggedIn);

    /// <summary>The account, if the request carries a login token, the user id in the token's place, or the password.</summary>
    public Account RequireOwner(Account? account, ActionRequest request) =>
        account is not null && (account.UserIdHash == Secrets.Digest(request.Token) || HasToken(account, request.Token)
                                || (account.PasswordHash is { } hash && Secrets.IsPassword(request.Password, hash)))
            ? account
            : throw new RefusedException(Refusal.NotLoggedIn);

    /// <summary>
    /// The account whose login token, or games-service id, the request carries, whatever name it gives: a game whose rename
    /// was answered into nothing still holds the old one.
    /// </summary>
    public Account RequireToken(Accounts accounts, ActionRequest request) =>
        (request.Token.Length == 0 ? null
            : database.Number($"SELECT account FROM logins WHERE token_hash = {Secrets.Digest(request.Token)}") is { } id
                ? accounts.WithId(id)
                : accounts.WithUserId(request.Token))
        ?? throw new RefusedException(Refusal.NotLoggedIn);

    /// <summary>
    /// The account, if its latest login came from this address and not long ago: the most that a page without a token can
    /// ask.
    /// </summary>
    public Account RequireRecentLoginFrom(Account? account, string address) =>
        account is not null && database.Number($"""
            SELECT 1 FROM latest_logins
            WHERE account = {account.Id} AND address = {address} AND time >= {Now - (long)renameWindow.TotalSeconds}
            """) is not null
            ? account
            : throw new RefusedException(Refusal.NotLoggedIn);

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    bool HasToken(Account account, string token) =>
        database.Number($"SELECT account FROM logins WHERE token_hash = {Secrets.Digest(token)}") == account.Id;
}
