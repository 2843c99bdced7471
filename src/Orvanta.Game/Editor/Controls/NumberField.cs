using System.Globalization;
using Orvanta.Game.Editor.Drafts;

namespace Orvanta.Game.Editor.Controls;

/// <summary>A field for a whole number that is never negative. It reports as the player types, and tidies up when they leave.</summary>
sealed class NumberField : TextField
{
    public NumberField(string name, int? value, Action<int?> onChange, int digits = 9, string format = "0")
    {
        (Name, MaxLength, Filter) = (name, digits, char.IsAsciiDigit);
        (Numeric, SelectsOnFocus, Align, Width) = (true, true, Align.Center, 56 + 16 * digits);
        Show();
        OnChange = text => onChange(value = TypedNumber.Whole(text) is { } typed ? Limit(typed) : WhenEmpty);
        OnCommit = _ => Show();

        void Show() => Text = value?.ToString(format, CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>What becomes of a number that is too large.</summary>
    public Func<int, int> Limit { get; init; } = typed => typed;

    /// <summary>What an empty field counts as.</summary>
    public int? WhenEmpty { get; init; } = 0;
}
