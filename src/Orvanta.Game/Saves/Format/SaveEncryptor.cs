using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Game.Saves.Format;

/// <summary>Turns text into Base64 cipher text and back. It keeps files from casual editing; it guards no secret.</summary>
public sealed class SaveEncryptor
{
    const int Iterations = 50;
    const int BlockBytes = 16;

    static readonly UnicodeEncoding _utf16 = new(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true);

    readonly byte[] _key;
    readonly byte[] _vector;

    [SuppressMessage("Security", "CA5379", Justification = "The file format fixes the key derivation.")]
    public SaveEncryptor(string password, string salt)
    {
        var derived = Rfc2898DeriveBytes.Pbkdf2(
            password, Encoding.ASCII.GetBytes(salt), Iterations, HashAlgorithmName.SHA1, 2 * BlockBytes);
        _key = derived[..BlockBytes];
        _vector = derived[BlockBytes..];
    }

    public string Encrypt(string text)
    {
        using var aes = Cipher();
        return Convert.ToBase64String(aes.EncryptCbc(_utf16.GetBytes(text), _vector));
    }

    /// <exception cref="InvalidDataException">The text is damaged, or was made with another password.</exception>
    public string Decrypt(string cipherText)
    {
        using var aes = Cipher();
        try
        {
            return _utf16.GetString(aes.DecryptCbc(Convert.FromBase64String(cipherText), _vector));
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException or DecoderFallbackException)
        {
            throw new InvalidDataException(failure.Message, failure);
        }
    }

    Aes Cipher()
    {
        var aes = Aes.Create();
        aes.Key = _key;
        return aes;
    }
}
