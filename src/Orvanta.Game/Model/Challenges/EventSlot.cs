namespace Orvanta.Game.Model.Challenges;

/// <summary>The nine things a scripted event can do. The value is the slot's index in <see cref="EditorEvent.events"/>.</summary>
public enum EventSlot
{
    /// <summary>Holds the city's index in the city table, or its name.</summary>
    OpenCity,

    /// <summary>Holds the country's English name.</summary>
    OpenCountry,

    /// <summary>Holds the description key of a game event.</summary>
    GameEvent,

    /// <summary>Holds an amount.</summary>
    AddMoney,

    /// <summary>Holds an amount.</summary>
    TakeMoney,

    /// <summary>Holds the text to show.</summary>
    Message,

    /// <summary>Any text: the event's target countries become a goal with a deadline.</summary>
    CountryDeadline,

    /// <summary>Any text: a random city opens.</summary>
    RandomCity,

    /// <summary>Any text: a random game event starts.</summary>
    RandomEvent,
}
