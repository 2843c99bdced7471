namespace Orvanta.Game.Ui.Menus;

/// <summary>The arrows and the counter under a paged list. Pages count from 1, and a list of one page shows nothing here.</summary>
public sealed class Pager : Row
{
    readonly IconButton _previousButton, _nextButton;
    readonly Label _numberText = new(Theme.Action with { Color = Theme.NightText }) { Width = 120, Align = Align.Center };

    /// <param name="turnTo">Is asked for a page, and answers by calling <see cref="Show"/>.</param>
    public Pager(Action<int> turnTo)
    {
        _previousButton = new IconButton("chevron-left", () => turnTo(Page - 1), ButtonStyle.Night) { Shortcut = Key.Left };
        _nextButton = new IconButton("chevron-right", () => turnTo(Page + 1), ButtonStyle.Night) { Shortcut = Key.Right };
        Anchor = Anchor.Center;
        AddRange([Place(_previousButton), _numberText, Place(_nextButton)]);

        // The counter stays in the middle when an arrow is hidden.
        static Widget Place(Widget arrow) => new(arrow) { Width = arrow.Width, Height = arrow.Height };
    }

    public int Page { get; private set; } = 1;

    /// <summary>Goes to the page nearest to the wanted one, and returns what is on it.</summary>
    public T[] Show<T>(IEnumerable<T> items, int pageSize, int wanted)
    {
        var pages = items.Chunk(pageSize).ToList();
        Page = Math.Clamp(wanted, 1, Math.Max(1, pages.Count));
        (_previousButton.Active, _nextButton.Active) = (Page > 1, Page < pages.Count);
        _numberText.Text = pages.Count > 1 ? $"{Page}/{pages.Count}" : "";
        return pages.ElementAtOrDefault(Page - 1) ?? [];
    }
}
