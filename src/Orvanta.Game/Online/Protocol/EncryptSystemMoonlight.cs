using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Game.Online.Protocol;

/// <summary>
/// Signs requests: the plain text is scrambled with its own checksum, the "moon", and both are sent. This hides nothing and
/// proves nothing, but the server expects it.
/// </summary>
public sealed class EncryptSystemMoonlight(TimeProvider clock)
{
    /// <summary>The moon's last digit is never used as a filler.</summary>
    const int FillerChoices = 31;

    readonly Random _rand = new();

    /// <summary>The current unix time in seconds, as the protocol writes it.</summary>
    public string Now => clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

    [SuppressMessage("Security", "CA5351", Justification = "The protocol fixes MD5.")]
    public static string Md5Sum(string strToEncrypt) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));

    /// <summary>The two parameters that end a signed address.</summary>
    public string Sign(string plainText)
    {
        var moon = Md5Sum(Now + plainText);
        return $"&moon={moon}&data=%22{EncryptString(plainText, moon)}%22";
    }

    public string EncryptString(string text, string moon) => string.Concat(text
        .SelectMany(character => EncryptVerifyFragmentWithKey(moon, (byte)character))
        .Select((fragment, index) => ((byte)(fragment + moon[index % moon.Length])).ToString("X", CultureInfo.InvariantCulture)));

    /// <summary>Moves a byte up until it is no digit of the moon, and follows it with one such digit for each step.</summary>
    IEnumerable<byte> EncryptVerifyFragmentWithKey(string moon, byte fragment)
    {
        var steps = 0;
        for (; moon.Contains((char)fragment); steps++)
            fragment++;

        yield return fragment;
        for (; steps > 0; steps--)
            yield return (byte)moon[_rand.Next(FillerChoices)];
    }
}
