namespace Orvanta.Engine.Drawing;

/// <summary>The glyphs from <c>Start</c> up to <c>End</c>. The width is in font sizes and leaves out trailing spaces.</summary>
readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text turned into glyphs, which can then be broken into lines of any width at any size.</summary>
sealed class ShapedText(string text, TextStyle style, Runtime runtime)
{
    const string NeverBeginALine = "、。，．！？：；）」』】》”…～々ー・っゃゅょァィゥェォッャュョ!?,.:;)%";
    const string NeverEndALine = "（「『【《“～($";

    // For each character, which stretch of words kept whole it stands in, counted from 1; null while there are none.
    readonly int[]? _wholes = Wholes(text);

    public string Text => text;
    public TextStyle Style => style;
    public Runtime Runtime => runtime;
    public List<Glyph> Glyphs { get; } = runtime.Fonts.Shape(text, style, runtime.Translator.Language);

    public char CharacterOf(int glyph) => text[Glyphs[glyph].Index];

    public List<TextLine> BreakLines(float width)
    {
        List<TextLine> lines = [];
        var (start, lastBreak, x) = (0, 0, 0f);
        for (var i = 0; i < Glyphs.Count; i++)
        {
            if (i > start && MayBreakBefore(i))
                lastBreak = i;
            x += Glyphs[i].Advance;

            var forced = CharacterOf(i) == '\n';
            if (!forced && (x <= width + 1e-3f || i == start || CharacterOf(i) == ' '))
                continue;

            var end = forced ? i + 1 : lastBreak > start ? lastBreak : i;
            lines.Add(Line(start, end));
            (start, i, x) = (end, end - 1, 0);
        }

        lines.Add(Line(start, Glyphs.Count));
        return lines;
    }

    /// <summary>Whether a line had to end in the middle of a word.</summary>
    public bool SplitsAWord(TextLine line) => line.End < Glyphs.Count && CharacterOf(line.End - 1) != '\n' && !MayBreakBefore(line.End);

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Glyphs[i].Advance;
        return width;
    }

    // Japanese and Chinese have no spaces and break between any two characters; Korean breaks at its spaces.
    static bool IsIdeographic(char c) =>
        c is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    static bool IsKatakana(char c) => c is (>= 'ァ' and <= 'ヺ') or 'ー';

    bool EndsASentence(int glyph) => glyph + 1 < Glyphs.Count && CharacterOf(glyph + 1) is '。' or '！' or '？';

    TextLine Line(int start, int end)
    {
        var inked = end;
        while (inked > start && CharacterOf(inked - 1) is ' ' or '\n')
            inked--;
        return new TextLine(start, end, WidthOf(start, inked));
    }

    static int[]? Wholes(string text)
    {
        if (!text.Contains(Markup.WholeOn, StringComparison.Ordinal))
            return null;

        var (wholes, count, inside) = (new int[text.Length], 0, false);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is Markup.WholeOn or Markup.WholeOff)
                (inside, count) = (text[i] == Markup.WholeOn, count + (text[i] == Markup.WholeOn ? 1 : 0));
            else if (inside)
                wholes[i] = count;
        }

        return wholes;
    }

    bool MayBreakBefore(int glyph)
    {
        if (_wholes is { } wholes && wholes[Glyphs[glyph].Index] is > 0 and var whole && wholes[Glyphs[glyph - 1].Index] == whole)
            return false;

        var (before, after) = (CharacterOf(glyph - 1), CharacterOf(glyph));

        // A name in katakana stays whole, and the last character of a sentence never begins a line alone.
        if (IsKatakana(before) && IsKatakana(after) || IsIdeographic(after) && EndsASentence(glyph))
            return false;

        return after != ' ' && !NeverBeginALine.Contains(after) && !NeverEndALine.Contains(before)
            && (before is ' ' or '-' or '/' or '\\' || IsIdeographic(before) || IsIdeographic(after));
    }
}
