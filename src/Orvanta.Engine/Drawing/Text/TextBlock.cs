namespace Orvanta.Engine.Drawing;

/// <summary>Text set in lines and ready to draw. Making one is the costly part, so keep it while its words stay the same.</summary>
public sealed class TextBlock : IDisposable
{
    // How far below the middle of a line its baseline lies, in font sizes: half the height of a capital.
    const float BaselineDrop = 0.355f;

    readonly ShapedText _text;
    readonly List<TextLine> _lines;
    readonly Align _align;
    List<(SKTextBlob Blob, bool IsAccent)>? _runs;
    List<((string Name, SKColor? Color) Icon, Vector2 Center, bool IsAccent)>? _icons;

    /// <summary>Sets a phrase in the current language.</summary>
    public TextBlock(Phrase phrase, TextStyle style, float wrapWidth = float.PositiveInfinity, Align align = Align.Start)
        : this(new ShapedText(phrase.Marked(Runtime.Current.Translator), style, Runtime.Current), style.Size, wrapWidth, align)
    {
    }

    internal TextBlock(ShapedText text, float fontSize, float wrapWidth, Align align)
    {
        _text = text;
        _align = align;
        _lines = text.BreakLines(wrapWidth / fontSize);
        FontSize = fontSize;
        Size = new Vector2(_lines.Max(line => line.Width) * fontSize, _lines.Count * LineHeight);
    }

    public Vector2 Size { get; }
    public float FontSize { get; }
    public float LineHeight => FontSize * _text.Style.LineHeight;

    internal bool SplitsAWord => _lines.Any(_text.SplitsAWord);

    public void Draw(SKCanvas canvas, Vector2 topLeft, SKColor? color = null)
    {
        var plain = color ?? _text.Style.Color;
        var accent = Theme.Accent.WithAlpha(plain.Alpha);
        foreach (var (blob, isAccent) in _runs ?? Build())
            canvas.DrawText(blob, topLeft.X, topLeft.Y, Paints.Fill(isAccent ? accent : plain));
        foreach (var ((name, own), center, isAccent) in _icons!)
            _text.Runtime.Icons.Draw(canvas, name, topLeft + center, FontSize * 1.1f,
                own?.WithAlpha(plain.Alpha) ?? (isAccent ? accent : plain));
    }

    public void DrawCentered(SKCanvas canvas, Vector2 center, SKColor? color = null) => Draw(canvas, center - Size / 2, color);

    /// <summary>An outline to draw under the letters, which keeps them readable on any ground.</summary>
    public void DrawHalo(SKCanvas canvas, Vector2 topLeft, SKColor color, float width)
    {
        foreach (var (blob, _) in _runs ?? Build())
            canvas.DrawText(blob, topLeft.X, topLeft.Y, Paints.Stroke(color, width));
    }

    public void Dispose()
    {
        _runs?.ForEach(run => run.Blob.Dispose());
        _runs = null;
    }

    /// <summary>The top of a caret that stands before the character at <paramref name="index"/>.</summary>
    internal Vector2 CaretAt(int index)
    {
        var glyph = _text.Glyphs.FindIndex(glyph => glyph.Index >= index) is >= 0 and var found ? found : _text.Glyphs.Count;
        var row = _lines.FindLastIndex(line => line.Start <= glyph);
        return new Vector2(Indent(_lines[row]) + _text.WidthOf(_lines[row].Start, glyph) * FontSize, row * LineHeight);
    }

    /// <summary>The caret position nearest to a point.</summary>
    internal int IndexAt(Vector2 point)
    {
        var row = Math.Clamp((int)MathF.Floor(point.Y / LineHeight), 0, _lines.Count - 1);
        var line = _lines[row];
        var end = row < _lines.Count - 1 ? line.End - 1 : line.End;
        var (glyph, x) = (line.Start, (point.X - Indent(line)) / FontSize);
        for (; glyph < end && x > _text.Glyphs[glyph].Advance / 2; glyph++)
            x -= _text.Glyphs[glyph].Advance;
        return glyph < _text.Glyphs.Count ? _text.Glyphs[glyph].Index : _text.Text.Length;
    }

    float Indent(TextLine line) => _align.Share() * (Size.X - line.Width * FontSize);

    List<(SKTextBlob, bool)> Build()
    {
        (_runs, _icons) = ([], []);

        // A run for each face and colour, in the order in which they first appear. Every text that changes in play, such as
        // a counter, comes here, so the glyphs go straight into the runs' own buffers.
        for (var first = NextRun(0); first >= 0; first = NextRun(first + 1))
        {
            if (_text.Glyphs[first].Face is not { } face)
            {
                Place(first, [], []);
                continue;
            }

            using var font = new SKFont(face.Typeface, FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
            using var builder = new SKTextBlobBuilder();
            var run = builder.AllocatePositionedRun(font, Place(first, [], []));
            Place(first, run.Glyphs, run.Positions);
            _runs.Add((builder.Build()!, _text.Glyphs[first].IsAccent));
        }

        return _runs;
    }

    /// <summary>The first glyph from <paramref name="start"/> on that begins a run, or -1.</summary>
    int NextRun(int start)
    {
        for (var i = start; i < _text.Glyphs.Count; i++)
        {
            var isNew = IsShown(i);
            for (var earlier = 0; earlier < i && isNew; earlier++)
                isNew = !IsShown(earlier) || !IsOfRun(earlier, i);
            if (isNew)
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Counts the glyphs of the run that <paramref name="first"/> begins, and writes them with their pens where there is room:
    /// icons to the block's icons, letters to the spans.
    /// </summary>
    int Place(int first, Span<ushort> ids, Span<SKPoint> pens)
    {
        var (count, isIcon) = (0, _text.Glyphs[first].Face is null);
        for (var row = 0; row < _lines.Count; row++)
        {
            var line = _lines[row];
            var pen = new Vector2(Indent(line), (row + 0.5f) * LineHeight + BaselineDrop * FontSize);
            for (var i = line.Start; i < line.End; i++)
            {
                var glyph = _text.Glyphs[i];
                if (i >= first && IsShown(i) && IsOfRun(i, first))
                {
                    var placed = pen + glyph.Offset * FontSize;
                    if (isIcon)
                        _icons!.Add((Markup.IconOf(_text.Text[glyph.Index]),
                            placed + new Vector2(glyph.Advance / 2, -BaselineDrop) * FontSize, glyph.IsAccent));
                    else if (count < ids.Length)
                        (ids[count], pens[count]) = (glyph.Id, placed);
                    count++;
                }

                pen.X += glyph.Advance * FontSize;
            }
        }

        return count;
    }

    bool IsShown(int glyph) => !char.IsWhiteSpace(_text.CharacterOf(glyph));

    bool IsOfRun(int glyph, int first) =>
        _text.Glyphs[glyph].Face == _text.Glyphs[first].Face && _text.Glyphs[glyph].IsAccent == _text.Glyphs[first].IsAccent;
}
