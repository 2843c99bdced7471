using System.Globalization;
using Orvanta.Atlas;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Editor.Drafts;

/// <summary>
/// One scripted event being composed or changed. A stored event whose entries are left alone is kept exactly as it is.
/// </summary>
public sealed class EventDraft
{
    readonly EditorKind _editor;
    readonly Language _author;
    readonly EditorEvent? _stored;
    readonly object _storedEntries;

    public EventDraft(EditorKind editor, Language author, WorldMap map, EditorEvent? stored = null)
    {
        (_editor, _author, _stored) = (editor, author, stored);
        var source = stored ?? new EditorEvent();
        Time = Math.Max(0, source.time);
        Kind = source.Kind ?? EventSlot.OpenCity;
        City = EventCaptions.CityOf(source, map);
        Country = City is not null
            ? map.Countries[City.CountryIndex]
            : map.FindCountry(Kind == EventSlot.OpenCountry ? source[Kind] : source.countryRandomTarget);
        WithoutCapital = Kind == EventSlot.OpenCountry && source.openWithCapital;
        IsRestricted = Kind == EventSlot.RandomCity && source.countryRandomTarget.Length > 0;
        GameEvent = EventCaptions.GameEventOf(source) ?? EventCaptions.GameEventKeys[0];
        Amount = Kind is EventSlot.AddMoney or EventSlot.TakeMoney ? source.Number(Kind) : null;
        Message = new TranslatedText(source.messageDictionary, source[EventSlot.Message], author);
        HasTranslations = editor == EditorKind.Constructor || source.messageDictionary.Any(text => text.Length > 0);
        Targets = [.. source.targetContries];
        Deadline = Math.Max(0, source.targetTime);
        _storedEntries = Entries;
    }

    public int Time { get; set; }
    public EventSlot Kind { get; set; }
    public MapCountry? Country { get; set; }
    public MapCity? City { get; set; }
    public bool WithoutCapital { get; set; }

    /// <summary>Whether a random city must lie in <see cref="Country"/>.</summary>
    public bool IsRestricted { get; set; }

    public string GameEvent { get; set; }
    public int? Amount { get; set; }
    public TranslatedText Message { get; }

    /// <summary>The player's editor has one message for everybody, unless the event came with translations.</summary>
    public bool HasTranslations { get; }

    public List<string> Targets { get; }
    public int Deadline { get; set; }

    public bool IsComplete => IsUntouched || (Content.Length > 0 && (Kind != EventSlot.CountryDeadline || Deadline > 0));

    bool IsUntouched => _stored is not null && Entries.Equals(_storedEntries);

    /// <summary>Everything but the time, as one value to compare.</summary>
    object Entries => (Kind, Country, City, WithoutCapital, IsRestricted, GameEvent, Amount, Deadline,
        string.Join('\0', Message.Translations), string.Join('\0', Targets));

    /// <summary>What goes into the event's slot; empty while an entry is missing.</summary>
    string Content => Kind switch
    {
        EventSlot.OpenCity => City?.Code.ToString(CultureInfo.InvariantCulture),
        EventSlot.OpenCountry => Country?.Name,
        EventSlot.GameEvent => GameEvent,
        EventSlot.AddMoney or EventSlot.TakeMoney => Amount?.ToString(CultureInfo.InvariantCulture),
        EventSlot.Message => Message.Plain(_author),
        EventSlot.CountryDeadline => Targets.FirstOrDefault(),
        EventSlot.RandomCity when IsRestricted && Country is null => null,
        _ => EventCaptions.KindName(Kind).ToString(),
    } ?? "";

    /// <summary>The event. A stored one whose new entries are incomplete keeps its old ones and takes only the time.</summary>
    public EditorEvent Build()
    {
        if (_stored is not null && (IsUntouched || !IsComplete))
            return _stored with { time = Time };

        // A hand-written event may fill several slots; the ones that are not being edited stay.
        var scripted = _stored?.Kind == Kind ? _stored.Copy() with { time = Time } : EditorEvent.At(Time, Kind, "");
        scripted.events[(int)Kind] = Content;
        if (Kind == EventSlot.Message && HasTranslations)
            scripted.messageDictionary = [.. Message.Translations.Take(Languages.All.Count + 1)];
        if (Kind == EventSlot.CountryDeadline)
            (scripted.targetContries, scripted.targetTime) = ([.. Targets], Deadline);
        if (Kind == EventSlot.OpenCountry)
            scripted.openWithCapital = WithoutCapital;
        if (Kind == EventSlot.RandomCity)
            scripted.countryRandomTarget = IsRestricted ? Country!.Name : "";

        if (_editor == EditorKind.Player && Kind != EventSlot.CountryDeadline)
            AddPlayerEditorMarks(scripted);
        else
            scripted.eventCode = Kind == EventSlot.GameEvent ? GameEvent : "";
        return scripted;
    }

    void AddPlayerEditorMarks(EditorEvent scripted)
    {
        // It has no country deadline, so its kinds after that slot are numbered one lower.
        scripted.eventCode = ((int)Kind - (Kind > EventSlot.CountryDeadline ? 1 : 0)).ToString(CultureInfo.InvariantCulture);
        if (Kind is EventSlot.OpenCity or EventSlot.OpenCountry)
            scripted.countryRandomTarget = Country?.Name ?? "";
        if (Kind == EventSlot.RandomCity)
            scripted.openWithCapital = IsRestricted;
    }
}
