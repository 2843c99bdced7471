/*
 * Keeps the built rows in _rows by index, and takes the content's height from the item count
 * without measuring a row. Each arrange works out the range in view, destroys rows outside it,
 * builds the missing ones and places them by index.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>A list of any length with rows of one height. Only the rows in view exist.</summary>
public sealed class ScrollList<T>(float rowHeight, Func<T, Widget> buildRow) : Scroller
{
    readonly Dictionary<int, Widget> _rows = [];

    /// <summary>Setting it builds the rows anew and keeps the scroll position.</summary>
    public IReadOnlyList<T> Items
    {
        get;
        set
        {
            field = value;
            // An entry left here would be found by its index and go on showing the old item.
            _rows.Clear();
            Clear();
        }
    } = [];

    public float Gap { get; init; }

    float Pitch => rowHeight + Gap;

    public void ScrollToRow(int index) => ScrollTo(index * Pitch);

    protected override Vector2 MeasureScrolled(float width) => new(0, Math.Max(0, Items.Count * Pitch - Gap));

    protected override void ArrangeScrolled(SKRect content)
    {
        // With a pitch of 50 and content starting 120 above the window, first is 2, the row that
        // the top edge cuts.
        var first = Math.Max(0, (int)((Bounds.Top - content.Top) / Pitch));
        var last = Math.Min(Items.Count - 1, (int)((Bounds.Bottom - content.Top) / Pitch));
        foreach (var (index, row) in _rows)
        {
            if ((index < first || index > last) && _rows.Remove(index))
                row.Destroy();
        }

        for (var index = first; index <= last; index++)
        {
            if (!_rows.TryGetValue(index, out var row))
                _rows[index] = row = Add(buildRow(Items[index]));
            row.Place(SKRect.Create(content.Left, content.Top + index * Pitch, content.Width, rowHeight));
        }
    }
}
