/*
 * Ties each interface language to its culture and native name through one table indexed by the
 * enum's number.
 */
using System.Globalization;

namespace Orvanta.Engine.Localization;

/// <summary>The interface languages. Files store these numbers, and per-language lists are in this order.</summary>
public enum Language
{
    English,
    Russian,
    French,
    German,
    Polish,
    SpanishEU,
    SpanishLAT,
    PortugueseEU,
    PortugueseBR,
    Turkish,
    Japanese,
    Korean,
    Chinese,
}

public static class Languages
{
    /// <summary>
    /// Must keep the enum's order and length: French is 2, so it reads the third entry, fr-FR.
    /// </summary>
    static readonly (string Culture, string NativeName)[] _facts =
    [
        ("en-US", "English"), ("ru-RU", "Русский"), ("fr-FR", "Français"), ("de-DE", "Deutsch"), ("pl-PL", "Polski"),
        ("es-ES", "Español (España)"), ("es-MX", "Español (Latinoamérica)"), ("pt-PT", "Português (Portugal)"),
        ("pt-BR", "Português (Brasil)"), ("tr-TR", "Türkçe"), ("ja-JP", "日本語"), ("ko-KR", "한국어"), ("zh-CN", "简体中文"),
    ];

    public static IReadOnlyList<Language> All { get; } = Enum.GetValues<Language>();

    /// <summary>
    /// GetCultureInfo returns the same cached, read-only object for a name, so Phrase can tell a
    /// language change by reference.
    /// </summary>
    public static CultureInfo Culture(this Language language) => CultureInfo.GetCultureInfo(_facts[(int)language].Culture);

    /// <summary>What the language's own speakers call it.</summary>
    public static string NativeName(this Language language) => _facts[(int)language].NativeName;
}
