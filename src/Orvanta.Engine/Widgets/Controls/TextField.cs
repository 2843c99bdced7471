/*
 * Edits text that a TextBuffer holds and a cached TextBlock lays out. Keys and typed text pass
 * through Edit, which calls OnChange if the text has changed, while presses and drags only move
 * the caret or selection. Text that an input method is still composing is drawn at the caret but
 * stays out of the buffer until it arrives as typed. The focus opens and closes the host's text
 * entry, and losing it commits the text. ArrangeContent sets the scroll that drawing and hit
 * testing share through TextCorner.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>Typed text, with a caret, a selection, the clipboard and input methods.</summary>
public class TextField : Box
{
    const float BlinkSeconds = 1.06f;
    const float DoubleClickSeconds = 0.35f;

    readonly TextBuffer _buffer = new();
    readonly Label _placeholder;
    /// <summary>
    /// Owned by this field: the Block getter replaces and disposes of it, and OnDestroy disposes of
    /// the last one.
    /// </summary>
    TextBlock? _block;
    (string Text, float Width) _setFor;
    string _composing = "";
    Vector2 _scroll;
    double _lastTouched;
    /// <summary>
    /// Infinitely long ago, so that the first press cannot pass for a double click.
    /// </summary>
    double _lastPress = double.NegativeInfinity;

    public TextField(Phrase? placeholder = null)
    {
        Height = Theme.FieldHeight;
        MinWidth = 80;
        Fill = Theme.SoftFill;
        Radius = Theme.FieldRadius;
        Padding = (18, 11);
        _placeholder = Add(new Label(placeholder ?? Phrase.Empty, Theme.Caption) { Anchor = Anchor.TopEdge, Opacity = 0.8f });
    }

    /// <summary>Setting it does not call <see cref="OnChange"/>.</summary>
    public string Text
    {
        get => _buffer.Text;
        set
        {
            // An equal value leaves caret and selection alone, so a caller may set it repeatedly
            // while the player types. A new one puts the caret at the end; Filter and MaxLength
            // are not applied here.
            if (value != Text)
                _buffer.Reset(Markup.Strip(value));
        }
    }

    public int MaxLength { get; set; } = 200;

    /// <summary>Which characters may be typed or pasted.</summary>
    public Func<char, bool>? Filter { get; set; }

    /// <summary>Wraps its text and takes Enter as a new line. Give such a field a height.</summary>
    public bool Multiline { get; init; }

    /// <summary>Asks for an on-screen keyboard of digits, where there is one.</summary>
    public bool Numeric { get; init; }

    /// <summary>Shows a dot for each character and keeps the text off the clipboard.</summary>
    public bool Secret { get; init; }

    /// <summary>The click that enters the field selects all of it, for values that are replaced rather than corrected.</summary>
    public bool SelectsOnFocus { get; init; }

    /// <summary>Escape goes on to the window around it, for a field that the player did not enter by choice.</summary>
    public bool PassesEscape { get; set; }

    public Align Align { get; init; } = Align.Start;

    /// <summary>After every edit by the player.</summary>
    public Action<string>? OnChange { get; set; }

    /// <summary>When the player leaves the field, by a key or by clicking elsewhere.</summary>
    public Action<string>? OnCommit { get; set; }

    /// <summary>After <see cref="OnCommit"/>, when it was Enter that ended the typing.</summary>
    public Action? OnSubmit { get; set; }

    public Action? OnFocus { get; set; }
    public bool IsFocused => Runtime.Input.Focused == this;

    protected override bool BlocksPointer => true;
    protected override float DrawnOpacity => IsInteractable ? Opacity : Opacity * 0.6f;
    protected override SKColor DrawnFill => IsFocused ? Theme.Paper : Fill;

    /// <summary>
    /// Alignment shares out only spare width. Text wider than the field has none, and is placed by
    /// the scroll alone.
    /// </summary>
    Vector2 TextCorner => ContentBounds.TopLeft() - _scroll + new Vector2(
        Align.Share() * Math.Max(0, ContentBounds.Width - Block.Size.X), Multiline ? 0 : (ContentBounds.Height - Block.LineHeight) / 2);

    TextBlock Block
    {
        get
        {
            // One dot for each char keeps the buffer's indexes valid in the block.
            var shown = Secret ? new string('•', Text.Length) : Text;
            var wanted = (shown.Insert(_buffer.Caret, _composing), Multiline ? ContentBounds.Width : float.PositiveInfinity);
            // Layout is redone only when the shown text or the wrapping width differs from what
            // the block was made for.
            if (_block is null || _setFor != wanted)
            {
                _block?.Dispose();
                _setFor = wanted;
                _block = new TextBlock(_setFor.Text, Theme.Body, _setFor.Width);
            }

            return _block;
        }
    }

    /// <summary>
    /// Typed text asks for no room, so that it does not stretch the field.
    /// </summary>
    protected override Vector2 MeasureContent(Vector2 room) => Vector2.Zero;

    protected override void ArrangeContent(SKRect area)
    {
        _placeholder.Active = Text.Length + _composing.Length == 0;
        _placeholder.Align = Align;
        _placeholder.Anchor = Multiline ? Anchor.TopEdge : Anchor.Fill;
        base.ArrangeContent(area);

        // The text scrolls just far enough to keep the caret in view.
        var caret = IsFocused ? Block.CaretAt(_buffer.Caret + _composing.Length) : Vector2.Zero;
        var room = Vector2.Max(Vector2.Zero, area.Extent() - new Vector2(0, Block.LineHeight));
        // In an area 200 wide with the caret at 250, the scroll is held between 50 and 250, so it
        // moves from 0 to 50. The limit by the block's size pulls the text back after deletions,
        // and without the focus the scroll returns to 0.
        _scroll = Vector2.Max(Vector2.Zero, Vector2.Clamp(Vector2.Min(_scroll, Block.Size - area.Extent()), caret - room, caret));
    }

    protected override void Draw(SKCanvas canvas)
    {
        base.Draw(canvas);
        if (IsFocused)
            canvas.DrawRounded(SKRect.Inflate(Bounds, -1, -1), Radius, Paints.Stroke(Theme.Accent, 2.5f));

        canvas.Save();
        // The slack leaves room for a caret at the very edge, which is drawn one unit to either
        // side of its position.
        canvas.ClipRect(SKRect.Inflate(ContentBounds, 3, 4));
        if (IsFocused)
            DrawMarks(canvas);
        Block.Draw(canvas, TextCorner);
        canvas.Restore();
    }

    protected override void OnDestroy() => _block?.Dispose();

    protected internal override void OnFocusChanged(bool focused)
    {
        _composing = "";
        if (focused)
        {
            _lastTouched = Time.RealNow;
            // The host is given the field's place in pixels, not in stage units.
            var toPixels = SKMatrix.CreateScale(Runtime.Stage.PixelsPerUnit, Runtime.Stage.PixelsPerUnit);
            Runtime.Host.BeginTextEntry(SKRectI.Round(toPixels.MapRect(Bounds)), Numeric);
            OnFocus?.Invoke();
            return;
        }

        Runtime.Host.EndTextEntry();
        // A field destroyed while it has the focus ends text entry but commits nothing.
        if (!IsDestroyed)
            OnCommit?.Invoke(Text);
    }

    protected internal override bool OnPress(Press press)
    {
        if (!IsInteractable)
            return false;

        var index = Block.IndexAt(press.Position - TextCorner);
        // Must be worked out before the focus is taken, after which IsFocused no longer tells
        // whether this click entered the field.
        var selectsAll = (SelectsOnFocus && !IsFocused) || Time.RealNow - _lastPress < DoubleClickSeconds;
        Runtime.Input.Focus(this);
        _buffer.MoveTo(index);
        if (selectsAll)
            _buffer.SelectAll();
        _lastTouched = _lastPress = Time.RealNow;
        return true;
    }

    protected internal override void OnDrag(Press press)
    {
        // Until the press counts as a drag, the selection stays as OnPress left it, so a double
        // click keeps the whole text selected.
        if (press.IsDrag)
            _buffer.MoveTo(Block.IndexAt(press.Position - TextCorner), select: true);
    }

    protected internal override void OnText(InputEvent input)
    {
        // Any text event other than composing clears the unfinished word, so typed text takes its
        // place instead of standing beside it.
        _composing = input is TextComposing composing ? Markup.Strip(composing.Text) : "";
        if (input is TextTyped typed)
            Edit(() => Insert(typed.Text));
    }

    protected internal override bool OnKey(KeyPressed key)
    {
        if (PassesEscape && key.Key == Key.Escape && _composing.Length == 0)
            return false;

        // While an input method gathers a word, the keys are its own.
        if (_composing.Length == 0)
            Edit(() => Strike(key.Key, key.Modifiers.HasFlag(Modifiers.Shift), key.Modifiers.HasFlag(Modifiers.Control)));
        return true;
    }

    void Strike(Key key, bool shift, bool control)
    {
        // Movement keys are tried first; null means that the key does not move the caret. Holding
        // Shift keeps the other end of the selection where it is.
        if (CaretTarget(key, shift) is { } target)
            _buffer.MoveTo(target, select: shift);
        else if (key is Key.Backspace or Key.Delete)
            _buffer.DeleteTo(key == Key.Backspace ? _buffer.Previous : _buffer.Next);
        else if (key == Key.Enter && Multiline)
            Insert("\n");
        else if (key is Key.Enter or Key.Escape or Key.Tab)
            Leave(key, backwards: shift);
        else if (control && key == Key.A)
            _buffer.SelectAll();
        else if (control && key == Key.V)
            Insert(Runtime.Host.Clipboard);
        else if (control && key is Key.C or Key.X && _buffer.Selected.Length > 0 && !Secret)
            Copy(cut: key == Key.X);
    }

    int? CaretTarget(Key key, bool selecting)
    {
        // Without Shift, Left and Right first collapse a selection to its near end instead of
        // stepping a character.
        var collapses = !selecting && _buffer.Selected.Length > 0;
        return key switch
        {
            Key.Left => collapses ? _buffer.Selection.Start : _buffer.Previous,
            Key.Right => collapses ? _buffer.Selection.End : _buffer.Next,
            Key.Up => Block.IndexAt(Block.CaretAt(_buffer.Caret) - new Vector2(0, Block.LineHeight / 2)),
            Key.Down => Block.IndexAt(Block.CaretAt(_buffer.Caret) + new Vector2(0, Block.LineHeight * 1.5f)),
            Key.Home => 0,
            Key.End => Text.Length,
            _ => null,
        };
    }

    void Copy(bool cut)
    {
        Runtime.Host.Clipboard = _buffer.Selected;
        // With a selection, DeleteTo ignores its index. Strike calls Copy only when something is
        // selected.
        if (cut)
            _buffer.DeleteTo(_buffer.Caret);
    }

    void Leave(Key key, bool backwards)
    {
        // This field is listed even if it can no longer be used, so that its own position can be
        // found.
        var fields = Runtime.Stage.Descendants().OfType<TextField>()
            .Where(field => field == this || (field.IsInteractable && field.IsReachable)).ToList();
        // Going backwards adds the count less one: from the first of 3 fields, (0 + 2) % 3 is the
        // last. Enter and Escape have no next field and just drop the focus.
        var next = key == Key.Tab ? fields[(fields.IndexOf(this) + (backwards ? fields.Count - 1 : 1)) % fields.Count] : null;
        Runtime.Input.Focus(next);
        next?._buffer.SelectAll();
        if (key == Key.Enter)
            OnSubmit?.Invoke();
    }

    void Insert(string text)
    {
        // Line breaks depend on Multiline alone and skip Filter; other control characters are
        // dropped.
        var allowed = string.Concat(
            Markup.Strip(text).Where(c => c == '\n' ? Multiline : !char.IsControl(c) && Filter?.Invoke(c) != false));
        // If nothing passes, the selection stays instead of being replaced by nothing.
        if (allowed.Length > 0)
            _buffer.Insert(allowed, MaxLength);
    }

    void Edit(Action change)
    {
        var before = Text;
        _lastTouched = Time.RealNow;
        change();
        // Caret moves and copying leave the text equal and report nothing. Neither does a change
        // that ends with the focus gone, as when OnCommit sets Text during Leave.
        if (Text != before && IsFocused)
            OnChange?.Invoke(Text);
    }

    void DrawMarks(SKCanvas canvas)
    {
        // An unfinished word is marked in place of the selection.
        var (start, end) = _composing.Length > 0 ? (_buffer.Caret, _buffer.Caret + _composing.Length) : _buffer.Selection;
        var (from, to) = (TextCorner + Block.CaretAt(start), TextCorner + Block.CaretAt(end));
        // One rectangle for each line: the first starts at the selection's start, the last stops
        // at its end, and those between span the content. The margin of 1 absorbs rounding as line
        // heights add up.
        for (var y = from.Y; start < end && y < to.Y + 1; y += Block.LineHeight)
        {
            var (left, right) = (y == from.Y ? from.X : ContentBounds.Left, y > to.Y - 1 ? to.X : ContentBounds.Right);
            canvas.DrawRect(left, y, right - left, Block.LineHeight, Paints.Fill(Theme.AccentSoft));
        }

        var caret = TextCorner + Block.CaretAt(_buffer.Caret + _composing.Length);
        // Counting from the last touch keeps the caret visible for the first 0.53 s after each
        // edit or press.
        if ((Time.RealNow - _lastTouched) % BlinkSeconds < BlinkSeconds / 2)
            canvas.DrawRect(caret.X - 1, caret.Y + 2, 2, Block.LineHeight - 4, Paints.Fill(Theme.Accent));
    }
}
