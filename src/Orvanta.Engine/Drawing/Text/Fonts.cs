/*
 * Turns marked-up text into a flat list of glyphs, choosing a font for each character. Shape walks
 * the text once, gathers neighbours that share a face into a run, and hands each finished run to
 * FontFace.Shape, which appends to the list. FaceFor prefers the Nunito face of the current weight
 * and then tries the East Asian ones in an order set by the language. Faces are lazy, so a font
 * file is read only when a lookup reaches it.
 */
using System.Text;

namespace Orvanta.Engine.Drawing;

/// <summary>The bundled fonts. The system's are never asked, so text is split into runs over these.</summary>
public sealed class Fonts
{
    const float IconAdvance = 1.2f;

    readonly Lazy<FontFace>[] _byWeight;
    readonly EastAsianFaces _medium;
    readonly EastAsianFaces _bold;

    public Fonts(ContentFolder content)
    {
        // FaceFor indexes this array by the enum's number, so the weights must be numbered from
        // zero without gaps.
        _byWeight = [.. Enum.GetNames<FontWeight>().Select(weight => Face($"Nunito-{weight}"))];
        _medium = new(Face("NotoSansJP-Medium"), Face("NotoSansSC-Medium"), Face("NotoSansKR-Medium"));
        _bold = new(Face("NotoSansJP-Bold"), Face("NotoSansSC-Bold"), Face("NotoSansKR-Bold"));

        Lazy<FontFace> Face(string name) => new(() => new FontFace(content, name));
    }

    /// <summary>
    /// The language only changes the order of the fallbacks, not which are tried, so any would give
    /// the same answer.
    /// </summary>
    public bool CanDraw(Rune character) => FaceFor(character, FontWeight.SemiBold, Language.English) is not null;

    internal List<Glyph> Shape(string text, TextStyle style, Language language)
    {
        List<Glyph> glyphs = [];
        var (weight, accent, runStart) = (style.Weight, false, 0);
        FontFace? runFace = null;
        var index = 0;
        foreach (var character in text.EnumerateRunes())
        {
            var isMark = Markup.IsMark(text[index]);
            var face = isMark ? null : FaceFor(character, weight, language) ?? _byWeight[(int)weight].Value;
            // A mark has no face, so it ends the run before weight or accent changes below. For
            // "a", BoldOn, "b", the mark at 1 shapes "a" alone, and "b" starts an ExtraBold run at
            // 2.
            if (face != runFace)
            {
                runFace?.Shape(text, runStart, index - runStart, accent, style.LetterSpacing, glyphs);
                (runFace, runStart) = (face, index);
            }

            if (text[index] is Markup.BoldOn or Markup.BoldOff)
                weight = text[index] == Markup.BoldOn ? FontWeight.ExtraBold : style.Weight;
            else if (text[index] is Markup.AccentOn or Markup.AccentOff)
                accent = text[index] == Markup.AccentOn;
            else if (isMark && text[index] is not (Markup.WholeOn or Markup.WholeOff))
                glyphs.Add(new Glyph(index, null, 0, IconAdvance, default, accent));
            // Runes outside the basic plane take two chars, and glyph indices count chars.
            index += character.Utf16SequenceLength;
        }

        runFace?.Shape(text, runStart, index - runStart, accent, style.LetterSpacing, glyphs);
        return glyphs;
    }

    FontFace? FaceFor(Rune character, FontWeight weight, Language language)
    {
        var latin = _byWeight[(int)weight].Value;
        if (Rune.IsWhiteSpace(character) || latin.Has(character.Value))
            return latin;

        // Weights other than SemiBold share the bold fallbacks.
        var fallbacks = (weight == FontWeight.SemiBold ? _medium : _bold).For(language);
        return fallbacks.FirstOrDefault(face => face.Value.Has(character.Value))?.Value;
    }

    /// <summary>One weight of the three scripts. Japanese and Chinese share many characters but draw some differently.</summary>
    sealed class EastAsianFaces(Lazy<FontFace> japanese, Lazy<FontFace> chinese, Lazy<FontFace> korean)
    {
        readonly Lazy<FontFace>[] _japaneseFirst = [japanese, chinese, korean];
        readonly Lazy<FontFace>[] _chineseFirst = [chinese, japanese, korean];

        public Lazy<FontFace>[] For(Language language) => language == Language.Japanese ? _japaneseFirst : _chineseFirst;
    }
}
