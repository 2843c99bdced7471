using Orvanta.Atlas;
using Orvanta.Game.Events;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Editor.Drafts;

/// <summary>How the editors name scripted events and what is in them.</summary>
public static class EventCaptions
{
    /// <summary>The description keys of the game events, by which a scripted event starts one.</summary>
    public static IReadOnlyList<string> GameEventKeys { get; } =
        [.. Enumerable.Range(1, 31).Select(number => number == 3 ? "Set:Event3.1" : $"Set:Event{number}")];

    public static Phrase KindName(EventSlot kind) => kind switch
    {
        EventSlot.OpenCity => Tr("Editor:KindOpenCity"),
        EventSlot.OpenCountry => Tr("Editor:KindOpenCountry"),
        EventSlot.GameEvent => Tr("Set:process3"),
        EventSlot.AddMoney => Tr("Editor:KindAddMoney"),
        EventSlot.TakeMoney => Tr("Editor:KindTakeMoney"),
        EventSlot.Message => Tr("Set:process6"),
        EventSlot.CountryDeadline => Tr("Editor:KindDeadline"),
        EventSlot.RandomCity => Tr("Set:process8"),
        _ => Tr("Set:process9"),
    };

    public static string Icon(EventSlot? kind) => kind switch
    {
        EventSlot.OpenCity => "city-variant",
        EventSlot.OpenCountry => "flag-variant",
        EventSlot.GameEvent => "lightning-bolt",
        EventSlot.AddMoney => "cash-plus",
        EventSlot.TakeMoney => "cash-minus",
        EventSlot.Message => "message-text",
        EventSlot.CountryDeadline => "timer-sand",
        EventSlot.RandomCity => "map-marker-question",
        EventSlot.RandomEvent => "dice-5",
        _ => "help",
    };

    /// <summary>The event's line on the timeline. What cannot be looked up is shown as it is stored.</summary>
    public static Phrase Label(EditorEvent scripted, WorldMap map) => scripted.Kind switch
    {
        EventSlot.OpenCity => Tr("Set:process1.1", CityOf(scripted, map) is { } city ? CityText(city) : scripted[EventSlot.OpenCity]),
        EventSlot.OpenCountry => Tr("Set:process2.1", CountryName(scripted[EventSlot.OpenCountry], map)),
        EventSlot.AddMoney => Tr("Set:process3.1", scripted[EventSlot.AddMoney] + "$"),
        EventSlot.TakeMoney => Tr("Set:process4.1", scripted[EventSlot.TakeMoney] + "$"),
        EventSlot.RandomCity when scripted.countryRandomTarget.Length > 0 =>
            Tr("Set:OpenRandomCityInCountry", CountryName(scripted.countryRandomTarget, map)),
        { } kind => KindName(kind),
        null => scripted.eventCode,
    };

    /// <summary>What the label leaves out, for the kinds whose label is only their name.</summary>
    public static Phrase? Detail(EditorEvent scripted, WorldMap map) => scripted.Kind switch
    {
        EventSlot.GameEvent => GameEventOf(scripted) is { } key ? GameEventName(key) : scripted[EventSlot.GameEvent],
        EventSlot.Message => PerLanguage(language => scripted.MessageIn((int)language).ReplaceLineEndings(" ")),
        EventSlot.CountryDeadline =>
            PerLanguage(_ => string.Join(", ", scripted.targetContries.Select(name => CountryName(name, map)))),
        _ => null,
    };

    public static Phrase GameEventName(string key) => PassengerGenEvent.TitleOf(key);

    public static Phrase CityText(MapCity city) => city.DisplayName + " (" + Formatted(city.Population) + ")";

    public static Phrase CountryName(string name, WorldMap map) => map.FindCountry(name)?.DisplayName ?? name;

    /// <summary>The city that the event opens, stored by its index or by its name.</summary>
    public static MapCity? CityOf(EditorEvent scripted, WorldMap map) => scripted.Number(EventSlot.OpenCity) is { } code
        ? map.Cities.ElementAtOrDefault(code)
        : map.FindCity(scripted[EventSlot.OpenCity]);

    /// <summary>
    /// The key of the game event that the event starts. Old files of the constructor have it only in the event's code.
    /// </summary>
    public static string? GameEventOf(EditorEvent scripted) =>
        new[] { scripted[EventSlot.GameEvent], scripted.eventCode }.FirstOrDefault(GameEventKeys.Contains);
}
