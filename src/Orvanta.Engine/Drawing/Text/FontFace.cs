using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Orvanta.Engine.Drawing;

/// <summary>A drawn letter or an inline icon. Lengths are in font sizes.</summary>
/// <param name="Index">Where its character stands in the text.</param>
/// <param name="Face">Null for an icon.</param>
readonly record struct Glyph(int Index, FontFace? Face, ushort Id, float Advance, Vector2 Offset, bool IsAccent);

/// <summary>One font file, ready for shaping and drawing from any thread.</summary>
sealed class FontFace
{
    // Without ligatures each character keeps a glyph of its own, which a caret can stand beside.
    static readonly Feature[] _features = [Feature.Parse("-liga")];

    readonly Font _shaper;
    readonly float _unitsPerEm;

    public FontFace(ContentFolder content, string name)
    {
        var bytes = content.ReadBytes($"fonts/{name}.ttf");
        using var data = SKData.CreateCopy(bytes);
        Typeface = SKTypeface.FromData(data) ?? throw new ContentException($"content/fonts/{name}.ttf is not a font.");

        using var blob = new Blob(data.Data, bytes.Length, MemoryMode.Duplicate);
        using var face = new Face(blob, 0);
        _unitsPerEm = face.UnitsPerEm;
        _shaper = new Font(face);
        _shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
    }

    public SKTypeface Typeface { get; }

    public bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    public void Shape(string text, int start, int length, bool accent, float spacing, List<Glyph> glyphs)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.GuessSegmentProperties();
        buffer.Direction = Direction.LeftToRight;
        _shaper.Shape(buffer, _features);

        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) / _unitsPerEm;
            var advance = places[i].XAdvance / _unitsPerEm + spacing;
            glyphs.Add(new Glyph((int)infos[i].Cluster, this, (ushort)infos[i].Codepoint, advance, offset, accent));
        }
    }
}
