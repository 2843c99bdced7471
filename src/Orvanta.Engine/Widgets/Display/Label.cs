namespace Orvanta.Engine.Widgets;

/// <summary>Shows a phrase in the current language. Text too large for its room shrinks, and as a last resort is cut short.</summary>
public class Label(Phrase text, TextStyle? style = null) : Widget
{
    const float SmallestShare = 0.6f;
    const float ShrinkStep = 0.04f;

    readonly Dictionary<Vector2, TextBlock> _fitted = [];
    ShapedText? _shaped;
    TextBlock? _natural;
    (string Text, Language Language, Align Align, bool Wraps) _setFor;
    float _typedShare = 1;

    public Label(TextStyle? style = null) : this(Phrase.Empty, style)
    {
    }

    public Phrase Text { get; set; } = text;
    public TextStyle Style { get; set; } = style ?? Theme.Body;

    /// <summary>In place of the style's colour.</summary>
    public SKColor? Color { get; set; }

    public Align Align { get; set; } = Align.Start;
    public bool Wraps { get; set; }
    public bool Underlined { get; set; }

    /// <summary>The size at which the text is drawn, as a share of the style's.</summary>
    public float Shrinkage => Fit(ContentBounds.Extent()).FontSize / Style.Size;

    /// <summary>Whether some of the text does not show even at the smallest size.</summary>
    public bool IsCut => !Fits(Shaped(), ContentBounds.Extent(), Style.Size * SmallestShare);

    /// <summary>Changes the text letter by letter.</summary>
    public Tween TypeIn(Phrase words, float seconds, Clock clock = Clock.Real)
    {
        (Text, _typedShare) = (words, 0);
        return Animate(seconds, clock, share => _typedShare = share, nameof(Text)).With(Ease.Linear);
    }

    protected override Vector2 MeasureContent(Vector2 room)
    {
        // A line that shrinks keeps its full height, so that it does not move its neighbours.
        var block = Fit(room);
        return Wraps ? block.Size : new Vector2(Math.Min(_natural!.Size.X, room.X), Math.Min(_natural.Size.Y, room.Y));
    }

    protected override void Draw(SKCanvas canvas)
    {
        if (canvas.QuickReject(Bounds))
            return;

        var area = ContentBounds;
        var block = Fit(area.Extent());
        var corner = area.TopLeft() + (area.Extent() - block.Size) * new Vector2(Align.Share(), 0.5f);
        block.Draw(canvas, corner, Color ?? Style.Color);
        if (Underlined)
            canvas.DrawRect(corner.X, corner.Y + block.Size.Y - 2, block.Size.X, block.FontSize / 14, Paints.Fill(Color ?? Style.Color));
    }

    protected override void OnDestroy() => Forget();

    static bool Within(TextBlock block, Vector2 room) => block.Size.X <= room.X + 0.5f && block.Size.Y <= room.Y + 0.5f;

    ShapedText Shaped()
    {
        var words = Text.Marked(Runtime.Translator);
        var wanted = (_typedShare < 1 ? words[..(int)(words.Length * _typedShare)] : words, Runtime.Translator.Language, Align, Wraps);
        if (_shaped is null || _setFor != wanted || _shaped.Style != Style)
        {
            Forget();
            _setFor = wanted;
            _shaped = new ShapedText(_setFor.Text, Style, Runtime);
            _natural = new TextBlock(_shaped, Style.Size, float.PositiveInfinity, Align);
        }

        return _shaped;
    }

    TextBlock Fit(Vector2 room)
    {
        var shaped = Shaped();
        if (Within(_natural!, room))
            return _natural!;

        // A layout's sums leave a room a rounding error off from one frame to the next, and the height of a line that does
        // not wrap counts only up to its own: rooms that make no difference share one setting of the text.
        room = new Vector2(MathF.Round(room.X, 2), MathF.Round(Wraps ? room.Y : Math.Min(room.Y, _natural!.Size.Y), 2));
        if (_fitted.TryGetValue(room, out var known))
            return known;

        // One layout asks about a few rooms only; more than that are left over from a resize.
        if (_fitted.Count > 8)
            Forget();
        return _fitted[room] = Squeeze(shaped, room);
    }

    TextBlock Squeeze(ShapedText shaped, Vector2 room)
    {
        for (var share = 1f; share > SmallestShare; share -= ShrinkStep)
        {
            // Whether a word is split is dearer to tell than whether the block fits.
            if (Set(shaped, room, Style.Size * share) is var block && Within(block, room) && !block.SplitsAWord)
                return block;
        }

        // A word longer than a line even at the smallest size, such as a folder's path, splits anyway: shrinking the rest
        // for it helps no one.
        var smallest = Style.Size * SmallestShare;
        var splitsAnyway = Wraps && Set(shaped, room, smallest).SplitsAWord;
        for (var share = 1f; splitsAnyway && share > SmallestShare; share -= ShrinkStep)
        {
            if (Set(shaped, room, Style.Size * share) is var block && Within(block, room))
                return block;
        }

        for (var length = shaped.Text.Length; length > 0 && !Fits(shaped, room, smallest); length -= 1 + length / 16)
            shaped = new ShapedText(_setFor.Text[..(length - 1)].TrimEnd() + "…", Style, Runtime);
        return Set(shaped, room, smallest);
    }

    bool Fits(ShapedText shaped, Vector2 room, float size) => Within(Set(shaped, room, size), room);

    TextBlock Set(ShapedText shaped, Vector2 room, float size) => new(shaped, size, Wraps ? room.X : float.PositiveInfinity, Align);

    void Forget()
    {
        _natural?.Dispose();
        foreach (var block in _fitted.Values)
            block.Dispose();
        _fitted.Clear();
    }
}
