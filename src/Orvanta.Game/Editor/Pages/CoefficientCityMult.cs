/*
 * Shows the draft's thresholds as a grid of chips above a row that adds new ones. Adding, removing
 * and retyping all go to the draft's thresholds first and then call Refill, which builds the grid
 * anew from them. The widget keeps no copy of the times, so a change that skips Refill would leave
 * the chips out of date.
 */
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;

namespace Orvanta.Game.Editor.Pages;

/// <summary>The list of city ages at which passenger numbers step up. In the constructor its entries can also be retyped.</summary>
sealed class CoefficientCityMult : Widget
{
    const int Digits = 5;

    readonly ChallengeDraft _draft;
    readonly TextField _inputTime;
    readonly Grid _entries = new(4) { Gap = new Vector2(10) };
    readonly Row _adder;

    public CoefficientCityMult(ChallengeDraft draft)
    {
        _draft = draft;
        _inputTime = new TextField(Tr("Editor:ThresholdPlaceholder"))
        {
            Name = "threshold",
            Grow = 1,
            Numeric = true,
            MaxLength = Digits,
            Filter = char.IsAsciiDigit,
            OnSubmit = AddTime,
        };
        _adder = new Row(10, _inputTime, new IconButton("plus", AddTime, ButtonStyle.Primary, Theme.FieldHeight));
        Add(Form.Section(Tr("Editor:Thresholds"), "stairs-up", Form.Hint(Tr("Editor:ThresholdsHint")), _entries, _adder));
        Refill();
    }

    Thresholds Thresholds => _draft.Thresholds;

    void AddTime()
    {
        // Text that is not a whole number adds nothing, yet the field is emptied either way.
        if (TypedNumber.Whole(_inputTime.Text) is { } seconds)
            Thresholds.AddTime(seconds);
        _inputTime.Text = "";
        Refill();
    }

    void RemoveTime(int index)
    {
        Thresholds.RemoveAt(index);
        Refill();
    }

    /// <summary>
    /// Each chip holds the index it was built with. After a removal or a change these indexes may
    /// point at other times, so the chips are rebuilt rather than patched.
    /// </summary>
    void Refill()
    {
        _entries.Clear();
        (_entries.Active, _adder.Interactable) = (Thresholds.Times.Count > 0, !Thresholds.IsFull);
        foreach (var (index, seconds) in Thresholds.Times.Index())
            _entries.Add(Form.Chip(Entry(index, seconds), $"remove {seconds}", () => RemoveTime(index)));
    }

    Widget Entry(int index, int seconds)
    {
        if (_draft.Editor == EditorKind.Player)
            return new Label(Formatted(seconds, "0"));

        // Stays null until something is typed, and becomes null again when the field is emptied,
        // so a commit in either state leaves the threshold as it was.
        int? retyped = null;
        var field = new NumberField($"threshold {seconds}", seconds, typed => retyped = typed, Digits)
        {
            WhenEmpty = null,
            Width = null,
            Fill = Theme.AccentSoft,
        };
        field.OnCommit += _ =>
        {
            if (retyped is not { } time)
                return;

            Thresholds.Change(index, time);
            Refill();
        };
        return field;
    }
}
