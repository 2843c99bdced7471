/*
 * Shows the chosen option and, on a click, a popover with all of them. The focus drives
 * everything: a click takes or gives it up, and OnFocusChanged builds or destroys the list to
 * match. Pick gives up the focus, then stores and reports the new index.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>One of a list, picked from a popover.</summary>
public sealed class DropDown : Pressable
{
    const float RowHeight = 52;
    const int RowsAboveSelected = 3;

    readonly Action<int>? _onChange;
    Popover? _list;

    public DropDown(IReadOnlyList<Phrase> options, int selected = 0, Action<int>? onChange = null) : base(null)
    {
        (Options, Selected, _onChange) = (options, selected, onChange);
        Height = Theme.FieldHeight;
        Fill = Theme.SoftFill;
        Radius = Theme.FieldRadius;
        Padding = new Insets(Left: 18, Right: 12);
        OnClick = () => Runtime.Input.Focus(Runtime.Input.Focused == this ? null : this);
        // An index outside Options, as after a shorter list is set, shows an empty caption instead
        // of throwing.
        Add(new Label(Live(() => Options.ElementAtOrDefault(Selected) ?? Phrase.Empty), Theme.Strong) { Grow = 1 });
        Add(new Icon("chevron-down", 30, Theme.Muted));
    }

    public IReadOnlyList<Phrase> Options { get; set; }
    public int Selected { get; set; }

    /// <summary>A list of entries as a popover shows them, for any control that offers choices.</summary>
    public static ScrollList<T> EntryList<T>(Func<T, Phrase> caption, Action<T> onPick, Func<T, bool>? isSelected = null) =>
        new(RowHeight, item => new Pressable(() => onPick(item), new Label(caption(item)))
        {
            Fill = isSelected?.Invoke(item) == true ? Theme.AccentSoft : SKColors.Empty,
            Radius = 10,
            Padding = (12, 0),
        });

    // The list is open exactly while the control has the focus.
    protected internal override void OnFocusChanged(bool focused)
    {
        _list?.Destroy();
        if (!focused)
            return;

        var entries = EntryList<int>(index => Options[index], Pick, index => index == Selected);
        // The entries are indexes, not phrases, so two options with the same caption stay
        // distinct.
        entries.Items = [.. Enumerable.Range(0, Options.Count)];
        // With option 10 selected the list is asked to scroll to row 7, which leaves three rows of
        // context above it.
        entries.ScrollToRow(Selected - RowsAboveSelected);
        _list = Popover.Open(this, entries);
    }

    protected override void Update()
    {
        // A popover may be destroyed by something other than a focus change. The focus is then
        // dropped as well, or the next click would only give it up and open nothing.
        if (Runtime.Input.Focused == this && _list is { IsDestroyed: true })
            Runtime.Input.Focus(null);
    }

    protected internal override bool OnKey(KeyPressed key)
    {
        // The other keys do nothing here but still count as handled.
        if (key.Key == Key.Escape)
            Runtime.Input.Focus(null);
        return true;
    }

    void Pick(int index)
    {
        // This comes before the comparison so that picking the current option also closes the
        // list.
        Runtime.Input.Focus(null);
        if (index == Selected)
            return;

        Selected = index;
        _onChange?.Invoke(index);
    }
}
