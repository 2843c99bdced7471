namespace Orvanta.Game.Model;

/// <summary>What the player can do in the map's panels.</summary>
public enum EnumUserActions
{
    NONE,
    CLICK_ROUTE,
    CLICK_AIRCRAFT,
    CLICK_COUNTRY,
    CLICK_CITY,
    UNLOCK_COUNTRY,
    PURCHASE_ROUTE,
    BUY_ROUTE,
    BUY_AIRCRAFT,
    UPGRADE_AIRCRAFT,
    UPGRADE_AIRCRAFT_LVLUP,
    UPGRADE_AIRPORT_CITY,
    SELL_ROUTE,
    SELL_AIRCRAFT,
}

/// <summary>A player's action as the bus reports it.</summary>
/// <param name="user_action">What was done.</param>
/// <param name="param1">Its price.</param>
/// <param name="param2">For a sale, what the thing sold had cost, in decimal digits.</param>
public readonly record struct EventUserAction(EnumUserActions user_action, int param1, string? param2);
