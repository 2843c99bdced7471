using System.Globalization;
using Orvanta.Game.Model;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Saves;

/// <summary>What the slot list says of a saved game.</summary>
public static class SlotTexts
{
    // A built-in challenge keeps the key of its name in this place of the list.
    const int KeyPosition = 2;

    /// <summary>"2. Mar 5, 14:07".</summary>
    public static Phrase Date(int slot, SaveInfo summary) => PerLanguage(language =>
    {
        var culture = CheckCultureInfo(language);
        var day = summary.SavedAt.ToString("MMM d", culture);
        return string.Create(culture, $"{slot}. {day.FirstCharToUpper(culture)}, {summary.SavedAt:H:mm}");
    });

    /// <summary>The challenge's name, or the mode with its progress.</summary>
    public static Phrase Caption(SaveInfo summary, Translator translator)
    {
        if (summary.saveNames.Count == 0)
        {
            var mode = summary.ChallengeID == GameMode.FreeModeId ? Tr("Set:FreePlayMode") : Tr("Set:OpenAllCoutntriesMode");
            return mode + FormattableString.Invariant($" ({summary.progress}%)");
        }

        return NameKey(summary.saveNames, translator) is { } key
            ? Tr(key)
            : PerLanguage(language => NameIn(summary.saveNames, language));
    }

    /// <summary>The key of a built-in challenge's name, or the name of a player's own in the current language.</summary>
    public static string GetChallengeName(IReadOnlyList<string> names, Translator translator) =>
        NameKey(names, translator) ?? NameIn(names, translator.Language);

    static string? NameKey(IReadOnlyList<string> names, Translator translator) =>
        names.ElementAtOrDefault(KeyPosition) is { } key && translator.Has(key)
        && (key.StartsWith("Scenario", StringComparison.Ordinal) || key.StartsWith("Challenge", StringComparison.Ordinal))
            ? key
            : null;

    static string NameIn(IReadOnlyList<string> names, Language language) =>
        names.Prepend(names.ElementAtOrDefault((int)language)).FirstOrDefault(name => !string.IsNullOrEmpty(name)) ?? "";

    static CultureInfo CheckCultureInfo(Language language) => language switch
    {
        Language.Polish or Language.Japanese or Language.Korean => Language.English.Culture(),
        Language.SpanishLAT => Language.SpanishEU.Culture(),
        Language.PortugueseEU => Language.PortugueseBR.Culture(),
        _ => language.Culture(),
    };
}
