namespace Orvanta.Game.Model.Challenges;

/// <summary>Reads the lists in which a challenge keeps one text for each interface language, by language number.</summary>
public static class LanguageTexts
{
    /// <summary>
    /// The text in that language, else the first one written in any. A list that does not reach the language, or holds
    /// nothing, gives the plain text.
    /// </summary>
    public static string Pick(IReadOnlyList<string> texts, int language, string plain = "")
    {
        if (language < 0 || language >= texts.Count)
            return plain;
        return texts[language].Length > 0 ? texts[language] : texts.FirstOrDefault(text => text.Length > 0) ?? plain;
    }
}
