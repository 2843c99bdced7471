namespace Orvanta.Engine.Localization;

/// <summary>
/// The punctuation that the code itself puts between words, as each language writes it: Chinese and Japanese have marks
/// of a full character's width, which leave room enough of their own.
/// </summary>
public static class Punctuation
{
    /// <summary>Between a caption and what it names.</summary>
    public static Phrase Colon { get; } = Phrase.PerLanguage(language => IsFullWidth(language) ? "：" : ": ");

    /// <summary>After a caption whose subject follows on the next line.</summary>
    public static Phrase ColonAtEnd { get; } = Phrase.PerLanguage(language => IsFullWidth(language) ? "：" : ":");

    /// <summary>After a caption that ends in its own colon, before what it names.</summary>
    public static Phrase AfterColon { get; } = Phrase.PerLanguage(language => IsFullWidth(language) ? "" : " ");

    public static Phrase FullStop { get; } = Phrase.PerLanguage(language => IsFullWidth(language) ? "。" : ".");

    public static bool IsFullWidth(this Language language) => language is Language.Chinese or Language.Japanese;
}
