using System.Globalization;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Model.Challenges;

/// <summary>One scripted event of a challenge. The names and the order of the stored members are the file format.</summary>
public sealed record EditorEvent
{
    public const int SlotCount = 9;

    /// <summary>The game second at which the event fires.</summary>
    public int time { get; set; }

    /// <summary>The slots, by <see cref="EventSlot"/>; "" is an empty one. Older files hold fewer than nine.</summary>
    public List<string> events { get; set; } = [];

    /// <summary>The player's editor writes its kind number here, the constructor the key of a game event.</summary>
    public string eventCode { get; set; } = "";

    public List<string> targetContries { get; set; } = [];

    /// <summary>The deadline of <see cref="targetContries"/>, in game seconds.</summary>
    public int targetTime { get; set; }

    /// <summary>The country the event is about; for a random city, "" means anywhere.</summary>
    public string countryRandomTarget { get; set; } = "";

    /// <summary>Despite its name, true opens the country without any city, not even its capital.</summary>
    public bool openWithCapital { get; set; }

    /// <summary>The message in each interface language.</summary>
    public List<string> messageDictionary { get; set; } = [];

    /// <summary>The first filled slot, which is what the editors take the event for.</summary>
    [JsonIgnore]
    public EventSlot? Kind => Enum.GetValues<EventSlot>().Where(Has).Cast<EventSlot?>().FirstOrDefault();

    public string this[EventSlot slot] => (int)slot < events.Count ? events[(int)slot] : "";

    /// <summary>An event that fills one slot.</summary>
    public static EditorEvent At(int time, EventSlot slot, string value) =>
        new() { time = time, events = [.. Enumerable.Range(0, SlotCount).Select(i => i == (int)slot ? value : "")] };

    public bool Has(EventSlot slot) => this[slot].Length > 0;

    /// <summary>The city index or amount that a slot holds, if it holds a whole number.</summary>
    public int? Number(EventSlot slot) => int.TryParse(this[slot], CultureInfo.InvariantCulture, out var number) ? number : null;

    public string MessageIn(int language) => LanguageTexts.Pick(messageDictionary, language, this[EventSlot.Message]);

    /// <summary>A copy that shares no list with this event.</summary>
    public EditorEvent Copy() =>
        this with { events = [.. events], targetContries = [.. targetContries], messageDictionary = [.. messageDictionary] };
}
