/*
 * Gives an event's lasting effect a picture, a colour and a caption.
 */
namespace Orvanta.Game.Events;

public enum EventIconType
{
    /// <summary>
    /// Numbering starts at 1, so a default value, 0, names no member.
    /// </summary>
    Block = 1,
    Passangers,
    PlanePrice,
    RoutePriceUp,
    TicketsPriceDown,
    TicketsPriceUp,
}

public enum EventIconColorType
{
    Neutral,
    Positive,
    Negative,
}

/// <summary>How the HUD shows a lasting effect.</summary>
public sealed record EventIcon(EventIconType Type, EventIconColorType Color, Phrase Caption);
