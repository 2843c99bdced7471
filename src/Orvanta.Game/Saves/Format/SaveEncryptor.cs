using System.Buffers;
using System.Buffers.Text;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Game.Saves.Format;

/// <summary>Text to Base64 cipher text of its UTF-16, and back. It keeps files from casual editing; it guards no secret.</summary>
public sealed class SaveEncryptor
{
    const int Iterations = 50;
    const int BlockBytes = 16;

    static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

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

    /// <summary>How many bytes <see cref="Encrypt"/> makes of a text.</summary>
    public static int EncryptedLength(ReadOnlySpan<byte> utf8) => EncryptedLength(Encoding.UTF8.GetCharCount(utf8));

    /// <summary>How many bytes the encryption makes of a text of so many UTF-16 code units.</summary>
    /// <exception cref="InvalidDataException">The text is too long for a file.</exception>
    public static int EncryptedLength(long utf16Length)
    {
        var padded = (sizeof(char) * utf16Length / BlockBytes + 1) * BlockBytes;
        var length = (padded + 2) / 3 * 4;
        return length <= Array.MaxLength ? (int)length : throw new InvalidDataException("The text is too long to be stored.");
    }

    /// <summary>A late game is tens of megabytes, so every step works in the one buffer of <see cref="EncryptedLength"/>.</summary>
    public void Encrypt(ReadOnlySpan<byte> utf8, Span<byte> cipherText)
    {
        using var aes = Cipher();
        var length = sizeof(char) * Encoding.UTF8.GetChars(utf8, MemoryMarshal.Cast<byte, char>(cipherText));
        length = aes.EncryptCbc(cipherText[..length], _vector, cipherText);
        Base64.EncodeToUtf8InPlace(cipherText, length, out _);
    }

    /// <summary>
    /// A stream that takes UTF-8 text and writes the same bytes as <see cref="Encrypt(ReadOnlySpan{byte}, Span{byte})"/>
    /// to <paramref name="destination"/> as they are made, the last of them when it is disposed.
    /// </summary>
    public TextEncryption EncryptTo(Stream destination) => new(Cipher(), _key, _vector, destination);

    /// <summary>Reads the next <paramref name="length"/> bytes of <paramref name="cipherText"/> as they are wanted.</summary>
    public TextDecryption DecryptFrom(Stream cipherText, long length)
    {
        using var aes = Cipher();
        return new TextDecryption(aes.CreateDecryptor(_key, _vector), cipherText, length);
    }

    /// <summary>The text as UTF-8.</summary>
    /// <exception cref="InvalidDataException">The text is damaged, or was made with another password.</exception>
    public byte[] Decrypt(ReadOnlySpan<byte> cipherText)
    {
        var buffer = new byte[Base64.GetMaxDecodedFromUtf8Length(cipherText.Length)];
        if (Base64.DecodeFromUtf8(cipherText, buffer, out _, out var length) != OperationStatus.Done)
            throw new InvalidDataException("The text is not Base64.");

        using var aes = Cipher();
        try
        {
            // The padding is taken off here: the cipher would do it in a copy of the whole text.
            aes.DecryptCbc(buffer.AsSpan(0, length), _vector, buffer, PaddingMode.None);
            var text = MemoryMarshal.Cast<byte, char>(WithoutPadding(buffer.AsSpan(0, length)));
            var utf8 = new byte[_strictUtf8.GetByteCount(text)];
            _strictUtf8.GetBytes(text, utf8);
            return utf8;
        }
        catch (Exception failure) when (failure is CryptographicException or EncoderFallbackException)
        {
            throw new InvalidDataException(failure.Message, failure);
        }
    }

    /// <summary>PKCS #7: each byte of the padding holds its length.</summary>
    static Span<byte> WithoutPadding(Span<byte> padded) =>
        padded is [.., > 0 and <= BlockBytes and var count] && count % sizeof(char) == 0 && !padded[^count..].ContainsAnyExcept(count)
            ? padded[..^count]
            : throw new CryptographicException("The padding is wrong.");

    Aes Cipher()
    {
        var aes = Aes.Create();
        aes.Key = _key;
        return aes;
    }
}
