using System.Globalization;

namespace Orvanta.Engine.Localization;

/// <summary>The current language and its table of texts, content/languages/NAME.json.</summary>
public sealed class Translator(ContentFolder content, Log log)
{
    readonly Dictionary<string, string> _english = Table(content, Language.English);
    readonly HashSet<string> _reported = [];
    Dictionary<string, string>? _table;

    /// <summary>Labels follow the language by themselves; this is for whatever else is sorted or cached by it.</summary>
    public Signal Changed { get; } = new();

    public Language Language
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            _table = Table(content, value);
            Culture = value.Culture();
            Changed.Raise();
        }
    }

    /// <summary>For numbers, dates, sorting and upper-casing on screen; never for files, addresses or keys.</summary>
    public CultureInfo Culture { get; private set; } = Language.English.Culture();

    public bool Has(string key) => _english.ContainsKey(key);

    /// <summary>The key's text in the current language, else in English. An unknown key is a fault, logged once.</summary>
    internal string Template(string key)
    {
        if ((_table?.GetValueOrDefault(key) ?? _english.GetValueOrDefault(key)) is { } text)
            return text;

        if (_reported.Add(key))
            log.Error($"No text has the key \"{key}\".");
        return "";
    }

    static Dictionary<string, string> Table(ContentFolder content, Language language) =>
        content.Shared(folder => Load(folder, language), $"{language} texts");

    static Dictionary<string, string> Load(ContentFolder content, Language language)
    {
        var name = $"languages/{language}.json";
        return language == Language.English || content.Has(name)
            ? content.ReadJson(name, EngineJson.Default.TextMap).ToDictionary(entry => entry.Key, entry => Markup.Compile(entry.Value))
            : [];
    }
}
