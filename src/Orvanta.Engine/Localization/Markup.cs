using System.Text.RegularExpressions;

namespace Orvanta.Engine.Localization;

/// <summary>
/// The tags that the language tables may use: &lt;b&gt;, &lt;accent&gt; and &lt;icon=name&gt;. They are compiled to
/// private-use characters as a table loads, and those are stripped from all other text, so nothing typed by a player
/// or sent by a server can ever be markup.
/// </summary>
static partial class Markup
{
    public const char BoldOn = '\uE000';
    public const char BoldOff = '\uE001';
    public const char AccentOn = '\uE002';
    public const char AccentOff = '\uE003';

    /// <summary>Around words that no line may break, such as a name; only code sets them, never a table.</summary>
    public const char WholeOn = '\uE004';
    public const char WholeOff = '\uE005';

    const char FirstIcon = '\uE100';
    const char LastMark = '\uF8FF';

    // Only ever appended to, so a character means the same icon in every runtime of the process.
    static readonly List<(string Name, SKColor? Color)> _icons = [];

    public static string Compile(string template) => Tag().Replace(template, tag => (tag.Value switch
    {
        "<b>" => BoldOn,
        "</b>" => BoldOff,
        "<accent>" => AccentOn,
        "</accent>" => AccentOff,
        _ => IconMark(tag.Groups["icon"].Value),
    }).ToString());

    public static string Strip(string text) =>
        text.AsSpan().ContainsAnyInRange(BoldOn, LastMark) ? string.Concat(text.Where(c => !IsMark(c))) : text;

    public static bool IsMark(char c) => c is >= BoldOn and <= LastMark;

    public static char IconMark(string name, SKColor? color = null)
    {
        lock (_icons)
        {
            if (!_icons.Contains((name, color)))
                _icons.Add((name, color));
            return (char)(FirstIcon + _icons.IndexOf((name, color)));
        }
    }

    public static (string Name, SKColor? Color) IconOf(char mark)
    {
        lock (_icons)
            return _icons[mark - FirstIcon];
    }

    [GeneratedRegex("</?(?:b|accent)>|<icon=(?<icon>[a-z0-9-]+)>")]
    private static partial Regex Tag();
}
