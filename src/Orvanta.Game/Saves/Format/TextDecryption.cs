using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Game.Saves.Format;

/// <summary>
/// The Base64 cipher text of so many bytes of a file in, piece by piece; the same UTF-8 text out as
/// <see cref="SaveEncryptor.Decrypt"/> gives. Nothing here grows with the text.
/// </summary>
public sealed class TextDecryption : IDisposable
{
    /// <summary>The room that <see cref="Read"/> needs: one character of UTF-8 at the most.</summary>
    public const int LeastBytes = 4;

    const int BlockBytes = 16;
    const int WholeGroup = 64;

    /// <summary>How much cipher text is read at a time: a multiple of four, and small enough to be no large object.</summary>
    const int PieceBytes = 16 << 10;

    readonly Stream _source;
    readonly ICryptoTransform _cipher;
    readonly Decoder _utf16 = new UnicodeEncoding(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true).GetDecoder();
    readonly Encoder _utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetEncoder();
    readonly byte[] _base64 = new byte[PieceBytes];
    readonly byte[] _cipherText = new byte[PieceBytes];
    readonly byte[] _plain = new byte[PieceBytes];
    readonly char[] _chars = new char[PieceBytes];
    long _left;
    int _base64Kept;
    int _charsAt;
    int _charsEnd;
    bool _hasEnded;

    internal TextDecryption(ICryptoTransform cipher, Stream source, long length) => (_cipher, _source, _left) = (cipher, source, length);

    /// <summary>Fills some of <paramref name="utf8"/>, which must hold <see cref="LeastBytes"/> at least; 0 once the text has ended.</summary>
    /// <exception cref="InvalidDataException">The text is damaged, or was made with another password.</exception>
    public int Read(Span<byte> utf8)
    {
        try
        {
            while (true)
            {
                _utf8.Convert(_chars.AsSpan(_charsAt, _charsEnd - _charsAt), utf8, flush: _hasEnded, out var used, out var made, out _);
                _charsAt += used;
                if (made > 0 || _hasEnded)
                    return made;
                DecryptPiece();
            }
        }
        catch (Exception failure) when (failure is CryptographicException or EncoderFallbackException or DecoderFallbackException)
        {
            throw new InvalidDataException(failure.Message, failure);
        }
    }

    public void Dispose() => _cipher.Dispose();

    void DecryptPiece()
    {
        var read = _source.ReadAtLeast(_base64.AsSpan(_base64Kept, (int)Math.Min(PieceBytes - _base64Kept, _left)), 1, throwOnEndOfStream: false);
        _left -= read;
        if (read == 0 && _left > 0)
            throw new InvalidDataException("The file is cut short.");

        // Until the last piece, whole groups of Base64 that make whole blocks: 64 characters are 48 bytes, three blocks.
        var isLast = _left == 0;
        var base64 = _base64.AsSpan(0, _base64Kept + read);
        var whole = isLast ? base64 : base64[..(base64.Length / WholeGroup * WholeGroup)];
        if (Base64.DecodeFromUtf8(whole, _cipherText, out var consumed, out var cipherBytes, isLast) != OperationStatus.Done
            || consumed != whole.Length || cipherBytes % BlockBytes != 0)
            throw new InvalidDataException("The text is not Base64.");
        base64[consumed..].CopyTo(_base64);
        _base64Kept = base64.Length - consumed;

        // The cipher keeps the last block back until it knows that no more follow, and then takes its padding off.
        var plain = isLast
            ? _cipher.TransformFinalBlock(_cipherText, 0, cipherBytes)
            : _plain.AsSpan(0, _cipher.TransformBlock(_cipherText, 0, cipherBytes, _plain, 0));
        _utf16.Convert(plain, _chars, flush: isLast, out _, out var chars, out _);
        (_charsAt, _charsEnd, _hasEnded) = (0, chars, isLast);
    }
}
