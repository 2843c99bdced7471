using System.Text;

namespace Orvanta.Engine.Drawing;

/// <summary>The bundled fonts. The system's are never asked, so text is split into runs over these.</summary>
public sealed class Fonts
{
    const float IconAdvance = 1.2f;

    readonly Lazy<FontFace>[] _byWeight;
    readonly Lazy<FontFace>[] _japaneseFirst;
    readonly Lazy<FontFace>[] _chineseFirst;

    public Fonts(ContentFolder content)
    {
        _byWeight = [.. Enum.GetNames<FontWeight>().Select(weight => Face($"Nunito-{weight}"))];
        var (japanese, chinese, korean) = (Face("NotoSansJP-Bold"), Face("NotoSansSC-Bold"), Face("NotoSansKR-Bold"));
        _japaneseFirst = [japanese, chinese, korean];
        _chineseFirst = [chinese, japanese, korean];

        Lazy<FontFace> Face(string name) => new(() => new FontFace(content, name));
    }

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
            if (face != runFace)
            {
                runFace?.Shape(text, runStart, index - runStart, accent, style.LetterSpacing, glyphs);
                (runFace, runStart) = (face, index);
            }

            if (text[index] is Markup.BoldOn or Markup.BoldOff)
                weight = text[index] == Markup.BoldOn ? FontWeight.ExtraBold : style.Weight;
            else if (text[index] is Markup.AccentOn or Markup.AccentOff)
                accent = text[index] == Markup.AccentOn;
            else if (isMark)
                glyphs.Add(new Glyph(index, null, 0, IconAdvance, default, accent));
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

        // Japanese and Chinese share many characters but draw some of them differently.
        var fallbacks = language == Language.Japanese ? _japaneseFirst : _chineseFirst;
        return fallbacks.FirstOrDefault(face => face.Value.Has(character.Value))?.Value;
    }
}
