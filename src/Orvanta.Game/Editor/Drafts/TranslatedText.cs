using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Editor.Drafts;

/// <summary>
/// A name, description or message being edited: one text for each language, and the plain one that stands in for all.
/// </summary>
public sealed class TranslatedText
{
    readonly List<string> _texts;
    readonly string _storedPlain;
    bool _isChanged;

    /// <param name="home">The language that a plain text without any translation is taken to be in.</param>
    public TranslatedText(IEnumerable<string> stored, string plain, Language home)
    {
        _storedPlain = plain;
        _texts = [.. stored];
        _texts.AddRange(Enumerable.Repeat("", Math.Max(0, Languages.All.Count - _texts.Count)));
        if (IsEmpty)
            _texts[(int)home] = plain;
    }

    public IReadOnlyList<string> Translations => _texts;
    public bool IsEmpty => _texts.All(text => text.Length == 0);

    public string this[Language language]
    {
        get => _texts[(int)language];
        set
        {
            _isChanged |= value != this[language];
            _texts[(int)language] = value;
        }
    }

    /// <summary>What a player of that language gets to read.</summary>
    public string GetLocalizedString(Language language) => LanguageTexts.Pick(_texts, (int)language);

    /// <summary>The plain text to store: the old one until something is typed, then what its author reads.</summary>
    public string Plain(Language author) => _isChanged || _storedPlain.Length == 0 ? GetLocalizedString(author) : _storedPlain;
}
