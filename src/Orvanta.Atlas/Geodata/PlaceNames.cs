namespace Orvanta.Atlas;

/// <summary>What a place is called in each language; where a language has no name of its own, the English one.</summary>
public sealed class PlaceNames(string[] byLanguage)
{
    public Phrase Phrase => field ??= PerLanguage(In);

    public string In(Language language) => byLanguage[(int)language] is { Length: > 0 } name ? name : byLanguage[0];
}
