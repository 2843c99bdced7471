using System.Globalization;

namespace Orvanta.Engine.Localization;

/// <summary>
/// Words for the player, not yet put into a language. A label resolves its phrase whenever it is shown, so a change of
/// language rewrites the whole screen with no listeners. A plain string is a phrase that reads the same everywhere.
/// </summary>
public sealed class Phrase
{
    readonly Func<Translator, string> _resolve;
    readonly bool _isLive;
    Resolved? _last;

    Phrase(Func<Translator, string> resolve, bool isLive = false)
    {
        _resolve = resolve;
        _isLive = isLive;
    }

    public static Phrase Empty { get; } = "";

    /// <summary>A text of the language tables. Arguments may be phrases; numbers and dates follow the language.</summary>
    public static Phrase Tr(string key, params object?[] arguments) => new(
        translator => arguments.Length == 0
            ? translator.Template(key)
            : string.Format(translator.Culture, translator.Template(key), Array.ConvertAll(arguments, a => Argument(a, translator))),
        arguments.Any(argument => argument is Phrase { _isLive: true }));

    /// <summary>A phrase that is asked for anew each time it is shown: <c>Phrase.Live(() => Tr("Score", score))</c>.</summary>
    public static Phrase Live(Func<Phrase> current) => new(translator => current().Marked(translator), isLive: true);

    /// <summary>Plain text that depends on the language, such as a place name.</summary>
    public static Phrase PerLanguage(Func<Language, string> text) => new(translator => Markup.Strip(text(translator.Language)));

    /// <summary>A number or a date as the language writes it.</summary>
    public static Phrase Formatted(IFormattable value, string format = "N0") =>
        new(translator => value.ToString(format, translator.Culture));

    /// <summary>An icon that sits in the line like a letter, in the text's colour unless it is given its own.</summary>
    public static Phrase InlineIcon(string name, SKColor? color = null) => new(_ => Markup.IconMark(name, color).ToString());

    /// <summary>Words that a line never breaks, such as a name. Where they cannot fit on one line they shrink instead.</summary>
    public static Phrase Whole(Phrase words) =>
        new(translator => Markup.WholeOn + words.Marked(translator) + Markup.WholeOff, words._isLive);

    public static implicit operator Phrase(string text) => new(_ => Markup.Strip(text));

    public static Phrase operator +(Phrase left, Phrase right) =>
        new(translator => left.Marked(translator) + right.Marked(translator), left._isLive || right._isLive);

    /// <summary>The phrase in capitals. No culture changes the German ß, whose capital is SS.</summary>
    public Phrase Upper() => new(translator => Marked(translator).Replace("ß", "ss").ToUpper(translator.Culture), _isLive);

    /// <summary>The words in the current language, without markup.</summary>
    public override string ToString() => Markup.Strip(Marked(Runtime.Current.Translator));

    /// <summary>The words with their compiled markup.</summary>
    internal string Marked(Translator translator)
    {
        if (_isLive)
            return _resolve(translator);

        var last = _last;
        if (last is null || last.Culture != translator.Culture)
            _last = last = new Resolved(translator.Culture, _resolve(translator));
        return last.Text;
    }

    static object? Argument(object? argument, Translator translator) => argument switch
    {
        Phrase phrase => phrase.Marked(translator),
        string text => Markup.Strip(text),
        _ => argument,
    };

    // One object, swapped whole, because the names of places are shared between runtimes on different threads.
    sealed record Resolved(CultureInfo Culture, string Text);
}
