using Orvanta.Server.Protocol;

namespace Orvanta.Server.Data;

/// <summary>Who is logged in, and from where. Logins outlive a restart, so that a running game can come back with its token.</summary>
public sealed class Logins(Database database)
{
    /// <summary>More than one, because requests made with the last token may still be on their way.</summary>
    const int KeptPerAccount = 8;

    /// <summary>Returns the token of the new login.</summary>
    public string Open(Account account, string address)
    {
        var token = Secrets.NewToken();
        database.Execute($"""
            INSERT INTO logins VALUES ({Secrets.Digest(token)}, {account.Id}, {address});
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

    /// <summary>The account, if it has logged in from this address: the most that a page without a token can ask.</summary>
    public Account RequireLoginFrom(Account? account, string address) =>
        account is not null && database.Number($"SELECT 1 FROM logins WHERE account = {account.Id} AND address = {address}") is not null
            ? account
            : throw new RefusedException(Refusal.NotLoggedIn);

    bool HasToken(Account account, string token) =>
        database.Number($"SELECT account FROM logins WHERE token_hash = {Secrets.Digest(token)}") == account.Id;
}
