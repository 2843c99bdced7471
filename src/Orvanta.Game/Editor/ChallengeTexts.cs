namespace Orvanta.Game.Editor;

/// <summary>
/// The texts of a challenge as the player reads them. A built-in one holds keys of the language tables where a player's holds
/// the texts, and keeps them wherever its file is copied.
/// </summary>
static class ChallengeTexts
{
    public static Func<int, string> Shown(Func<int, string> stored) => language =>
        stored(language) is var text && IsBuiltInKey(text) ? Tr(text).ToString() : text;

    /// <summary>Only the keys of the challenges' own texts: a player's name that happens to be another key stays a name.</summary>
    static bool IsBuiltInKey(string text) =>
        (text.StartsWith("Challenge", StringComparison.Ordinal) || text.StartsWith("Scenario", StringComparison.Ordinal))
        && Runtime.Current.Translator.Has(text);
}
