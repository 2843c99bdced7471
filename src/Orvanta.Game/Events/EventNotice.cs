namespace Orvanta.Game.Events;

/// <summary>Something that the player must read, or answer, before the game goes on.</summary>
/// <param name="Picture">The name of its illustration.</param>
public sealed record EventNotice(Phrase? Title, Phrase Text, string Picture, EventQuestion? Question = null);

/// <summary>The captions of the two answers, and who waits for one.</summary>
/// <param name="Price">What a yes costs at once.</param>
public sealed record EventQuestion(PassengerGenEvent Event, Phrase Yes, Phrase No, long Price)
{
    /// <summary>Whether a yes may be given: the money covers its price, by the rule of every button that takes money.</summary>
    public bool IsAffordable => Event.Covers(Price);
}
