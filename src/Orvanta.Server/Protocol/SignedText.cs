using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Orvanta.Server.Protocol;

/// <summary>
/// Recovers the plain text of a signed request. Anyone can compute a moon, so a match shows that the text arrived whole and
/// says nothing about who sent it.
/// </summary>
public static partial class SignedText
{
    const int MoonLength = 32;

    public static string Read(string moon, string data)
    {
        // A printable character plus a digit of the moon is always written with two hexadecimal digits.
        if (moon.Length != MoonLength || data.Length % 2 != 0 || !data.All(char.IsAsciiHexDigit))
            throw new RefusedException(Refusal.BadRequest);

        var text = Unscramble(moon, Convert.FromHexString(data));
        return IsMoonOf(text, moon) ? text : throw new RefusedException(Refusal.BadRequest);
    }

    static string Unscramble(string moon, byte[] bytes)
    {
        var text = new StringBuilder();
        for (var i = 0; i < bytes.Length; i++)
        {
            var character = (char)(byte)(bytes[i] - moon[i % MoonLength]);
            // Each digit of the moon is a filler: it says that the character before it was moved up by one.
            if (text.Length > 0 && moon.Contains(character)) text[^1]--;
            else text.Append(character);
        }
        return text.ToString();
    }

    static bool IsMoonOf(string text, string moon)
    {
        var time = TimeField().Match(text);
        if (!time.Success) return false;

        // The client reads its clock twice, so the moon may be of the next second.
        var seconds = long.Parse(time.Groups[1].ValueSpan, CultureInfo.InvariantCulture);
        return moon == Moon(seconds, text) || moon == Moon(seconds + 1, text);
    }

    [SuppressMessage("Security", "CA5351", Justification = "The protocol's checksum; nothing is trusted because of it.")]
    static string Moon(long seconds, string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(seconds.ToString(CultureInfo.InvariantCulture) + text)));

    [GeneratedRegex("&time=([0-9]{1,12})", RegexOptions.RightToLeft)]
    private static partial Regex TimeField();
}
