using System.Globalization;

namespace Orvanta.Game.Editor.Controls;

/// <summary>
/// Picks one entry of a long list. Typing narrows the list to the entries that begin so; text that is no entry is erased.
/// </summary>
public sealed class ChooseElementDropDownUI<T> : TextField where T : class
{
    readonly Func<IEnumerable<T>> _elements;
    readonly Func<T, Phrase> _caption;
    readonly Action<T?> _onPick;
    List<Entry> _entries = [];
    List<Entry> _matches = [];
    Popover? _list;

    /// <param name="elements">Asked each time the list opens.</param>
    /// <param name="onPick">Hears of every change, with null when the field was emptied.</param>
    public ChooseElementDropDownUI(Phrase placeholder, Func<IEnumerable<T>> elements, Func<T, Phrase> caption, Action<T?> onPick)
        : base(placeholder)
    {
        (_elements, _caption, _onPick) = (elements, caption, onPick);
        Padding = Padding with { Right = 52 };
        SelectsOnFocus = true;
        OnFocus = ShowAllElements;
        OnChange = Narrow;
        OnCommit = EndEdit;
    }

    public T? CurrentElement
    {
        get;
        set => (field, Text) = (value, value is null ? "" : _caption(value).ToString());
    }

    /// <summary>The caption of a first row that picks nothing, if there is to be one.</summary>
    public Phrase? NoneCaption { get; init; }

    /// <summary>Whether text that no entry begins with is erased at once, rather than when the field is left.</summary>
    public bool ErasesMismatch { get; init; }

    /// <summary>The entries that the open list offers.</summary>
    public IEnumerable<string> Matches => _matches.Select(entry => entry.Text);

    CompareInfo Collation => Runtime.Translator.Culture.CompareInfo;

    protected override void DrawOver(SKCanvas canvas) =>
        canvas.DrawIcon(IsFocused ? "magnify" : "chevron-down", new Vector2(Bounds.Right - 27, Bounds.MidY), 30, Theme.Muted);

    void ShowAllElements()
    {
        var order = Collation.GetStringComparer(CompareOptions.None);
        var entries = _elements().Select(element => new Entry(_caption(element).ToString(), element));
        _entries = [.. entries.OrderBy(entry => entry.Text, order)];
        ShowList(_entries);
    }

    void Narrow(string typed)
    {
        var matches = _entries.FindAll(
            entry => Collation.IsPrefix(entry.Text, typed, CompareOptions.IgnoreCase | CompareOptions.IgnoreNonSpace));
        if (matches.Count == 0 && ErasesMismatch)
            (Text, matches) = ("", _entries);
        ShowList(matches);
    }

    void ShowList(List<Entry> matches)
    {
        _matches = matches;
        _list?.Destroy();
        var rows = DropDown.EntryList<Entry>(entry => entry.Text, Choose, entry => entry.Element == CurrentElement);
        rows.Items = NoneCaption is null ? matches : [new Entry(NoneCaption.ToString(), null), .. matches];
        if (rows.Items.Count > 0)
            _list = Popover.Open(this, rows);
    }

    void Choose(Entry entry)
    {
        // Leaving the field then finds the text of what is picked, and has nothing to decide.
        _matches = [];
        Pick(entry.Element);
        Runtime.Input.Focus(null);
    }

    void EndEdit(string text)
    {
        _list?.Destroy();
        if (CurrentElement is null || text != _caption(CurrentElement).ToString())
            Pick(_matches.Find(entry => entry.Text.Equals(text, StringComparison.OrdinalIgnoreCase))?.Element);
    }

    void Pick(T? element)
    {
        var isChange = element != CurrentElement;
        CurrentElement = element;
        if (isChange)
            _onPick(element);
    }

    sealed record Entry(string Text, T? Element);
}
