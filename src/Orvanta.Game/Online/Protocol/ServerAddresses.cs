using System.Globalization;
using static Orvanta.Game.Online.Protocol.EnumWebLeaderboardAction;

namespace Orvanta.Game.Online.Protocol;

/// <summary>A piece of a request in its two spellings: percent-encoded for the address, and as it stands for the signature.</summary>
public readonly record struct QueryText(string Encoded, string Plain)
{
    public static QueryText Empty => new("", "");

    /// <summary>Takes the holes of an interpolated string for values and the rest for syntax.</summary>
    public static QueryText Of(FormattableString text)
    {
        var values = text.GetArguments()
            .Select(object (value) => Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        return new QueryText(
            string.Format(CultureInfo.InvariantCulture, text.Format.Replace("\"", "%22"), [.. values]),
            FormattableString.Invariant(text));
    }

    public static QueryText operator +(QueryText left, QueryText right) => new(left.Encoded + right.Encoded, left.Plain + right.Plain);
}

/// <summary>Builds the address of each action. The order of the parameters is part of the protocol.</summary>
public sealed class ServerAddresses(Uri server, Credentials player, EncryptSystemMoonlight encryptSystem)
{
    const string LoginPage = "login.php";
    const string MayorPage = "mayor.php";

    public static bool IsPost(EnumWebLeaderboardAction action) =>
        action is REGISTRATION or UPDATE_RECORD or SET_USER_COINS or UPDATE_MAYOR or SET_SPENDINGS or SETTLE_CHARGE;

    /// <param name="args">The action's own parameters. Some actions carry them only inside the signed data.</param>
    public string GetFullURL(EnumWebLeaderboardAction action, QueryText args) => action switch
    {
        NETWORK_TEST => ActionAddress(action),
        GET_MAYORS => ActionAddress(action) + (QueryText.Of($"&username={player.username}") + args).Encoded,
        GET_USERS =>
            ActionAddress(action) + (QueryText.Of($"&username=\"{player.username}\"&token={player.token}&op=0") + args).Encoded,
        REGISTRATION or AUTH or UPDATE_RECORD or GET_USER_COINS => Signed(action, PlayerParameters(), args),
        _ => Signed(action, args + PlayerParameters(), args),
    };

    /// <summary>An address that names no player and carries its parameters only inside the signed data.</summary>
    public string Anonymous(EnumWebLeaderboardAction action, QueryText args) => Signed(action, QueryText.Empty, args);

    string Signed(EnumWebLeaderboardAction action, QueryText shown, QueryText args)
    {
        var plainText = $"{ActionAddress(action)}{shown.Plain}{args.Plain}&time={encryptSystem.Now}";
        // No desktop store is attached, so its id is always empty.
        if (player.securityApp == EnumSecurityApp.STEAM)
            plainText += "&steamID=";
        return ActionAddress(action) + shown.Encoded + encryptSystem.Sign(plainText);
    }

    QueryText PlayerParameters() =>
        QueryText.Of($"&username=\"{player.username}\"&password={player.password}&type={player.securityApp}")
        + (player.token.Length > 0 ? QueryText.Of($"&op=0&token={player.token}") : QueryText.Empty);

    string ActionAddress(EnumWebLeaderboardAction action) => server.AbsoluteUri + action switch
    {
        REGISTRATION => LoginPage + "?action=reg",
        AUTH => LoginPage + "?action=login",
        GET_USERS => LoginPage + "?action=get",
        UPDATE_RECORD => LoginPage + "?action=update",
        NETWORK_TEST => LoginPage + "?action=network_test",
        GET_MAYORS => MayorPage + "?action=getMayors",
        GET_USER_COINS => MayorPage + "?action=getUserCoins",
        SET_USER_COINS => MayorPage + "?action=setUserCoins",
        GET_MAYOR => MayorPage + "?action=getMayor",
        UPDATE_MAYOR => MayorPage + "?action=updateMayor",
        GET_PRICE => MayorPage + "?action=getCityPrice",
        SET_SPENDINGS => "spendings.php",
        SETTLE_CHARGE => MayorPage + "?action=settleCharge",
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };
}
