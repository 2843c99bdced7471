namespace Orvanta.Game.Online.Protocol;

/// <summary>What the game can ask of the server's JSON pages.</summary>
public enum EnumWebLeaderboardAction
{
    NONE = 0,
    REGISTRATION = 1,
    AUTH = 2,
    GET_USERS = 3,
    UPDATE_RECORD = 4,
    NETWORK_TEST = 5,
    GET_MAYORS = 6,
    GET_USER_COINS = 7,
    SET_USER_COINS = 8,
    GET_MAYOR = 9,
    UPDATE_MAYOR = 10,
    GET_PRICE = 11,
    SET_SPENDINGS = 13,

    /// <summary>Asks whether a named charge was taken, and closes it if it was not.</summary>
    SETTLE_CHARGE = 14,
}

/// <summary>Hears how its request ended, exactly once, unless it was destroyed meanwhile.</summary>
public interface IHaveWebCallback
{
    /// <param name="itemAnswer">Null when the request failed.</param>
    void AuthWebCallback(EnumWebLeaderboardAction action, ItemAnswer? itemAnswer);
}
