using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.Game.Editor.Drafts;

/// <summary>Reads the numbers that players type. None is ever negative, and none overflows.</summary>
public static partial class TypedNumber
{
    /// <summary>Digits, perhaps with a point and zeros after them; a leading minus is dropped. Null for anything else.</summary>
    public static int? Whole(string text, int max = int.MaxValue) =>
        Fraction(text) is { } value && double.IsInteger(value) ? (int)Math.Min(value, max) : null;

    /// <summary>Digits with one point or comma at most; a leading minus is dropped. Null for anything else.</summary>
    public static double? Fraction(string text)
    {
        var digits = text.Trim().TrimStart('-').Replace(',', '.');
        var isNumber = double.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value);
        return isNumber && double.IsFinite(value) ? value : null;
    }

    /// <summary>
    /// A number as that language shows it, with grouped thousands and perhaps a unit. A point or a comma that groups no
    /// thousands is the decimal one. No digits at all read as 0.
    /// </summary>
    public static double? AsShown(string text, CultureInfo culture)
    {
        var number = NotOfANumber().Replace(text, "").TrimEnd('.', ',');
        var group = culture.NumberFormat.NumberGroupSeparator;
        if (GroupedThousands().Match(number) is { Success: true } grouped && grouped.Groups["group"].Value == group)
            number = number.Replace(group, "", StringComparison.Ordinal);
        return number.Length == 0 ? 0 : Fraction(number);
    }

    [GeneratedRegex("[^0-9.,]")]
    private static partial Regex NotOfANumber();

    [GeneratedRegex(@"^[1-9]\d{0,2}(?<group>[.,])\d{3}(\k<group>\d{3})*((?!\k<group>)[.,]\d+)?$")]
    private static partial Regex GroupedThousands();
}
