using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Game.Saves.Format;

/// <summary>UTF-8 text in, as it is made; the Base64 cipher text of its UTF-16 out. Nothing here grows with the text.</summary>
public sealed class TextEncryption : WriteOnlyStream
{
    /// <summary>How much of the text is encrypted at a time: small enough to be no large object.</summary>
    const int PieceChars = 16 << 10;

    readonly Decoder _decoder = Encoding.UTF8.GetDecoder();
    readonly char[] _chars = new char[PieceChars];
    readonly Aes _aes;
    readonly CryptoStream _base64;
    readonly CryptoStream _cipher;
    bool _isClosed;

    internal TextEncryption(Aes aes, byte[] key, byte[] vector, Stream destination)
    {
        _aes = aes;
        _base64 = new CryptoStream(destination, new ToBase64Transform(), CryptoStreamMode.Write, leaveOpen: true);
        _cipher = new CryptoStream(_base64, aes.CreateEncryptor(key, vector), CryptoStreamMode.Write, leaveOpen: true);
    }

    /// <summary>The UTF-16 code units of the text so far.</summary>
    public long TextLength { get; private set; }

    public override bool CanWrite => !_isClosed;

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        ObjectDisposedException.ThrowIf(_isClosed, this);
        while (!buffer.IsEmpty)
        {
            // A character cut at the end of the piece is kept by the decoder for the next one.
            _decoder.Convert(buffer, _chars, flush: false, out var used, out var made, out _);
            Encrypt(made);
            buffer = buffer[used..];
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && !_isClosed)
        {
            _isClosed = true;
            _decoder.Convert([], _chars, flush: true, out _, out var made, out _);
            Encrypt(made);
            // The cipher pads its last block into the Base64, which then writes its own last group.
            _cipher.Dispose();
            _base64.Dispose();
            _aes.Dispose();
        }

        base.Dispose(disposing);
    }

    void Encrypt(int chars)
    {
        _cipher.Write(MemoryMarshal.AsBytes(_chars.AsSpan(0, chars)));
        TextLength += chars;
    }
}
