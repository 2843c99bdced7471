/*
 * Capitalises only the first char, by culture: Turkish turns "izmir" into "İzmir".
 */
using System.Globalization;

namespace Orvanta.Engine;

public static class StringExtensions
{
    public static string FirstCharToUpper(this string input, CultureInfo culture) =>
        input.Length == 0 ? input : char.ToUpper(input[0], culture) + input[1..];
}
