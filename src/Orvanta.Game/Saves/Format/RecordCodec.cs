namespace Orvanta.Game.Saves.Format;

/// <summary>The format of saves, summaries, challenges and progress: JSON, encrypted, as the one string of an MS-NRBF stream.</summary>
public sealed class RecordCodec(SaveEncryptor encryptor)
{
    public RecordCodec(AppSettings settings) : this(new SaveEncryptor(settings.SavePassword, settings.SaveSalt)) { }

    /// <inheritdoc cref="RecordJson.Write"/>
    public byte[] Encode<T>(T record)
    {
        var json = RecordJson.WriteUtf8(record);
        var file = Nrbf.BlankString(SaveEncryptor.EncryptedLength(json), out var text);
        encryptor.Encrypt(json, text);
        return file;
    }

    /// <summary>
    /// The same bytes, written to <paramref name="file"/> as they are made. A late game is tens of megabytes, and buffers
    /// of such sizes, made for a save, set off collections that pause the game: with <paramref name="apart"/> to write the
    /// large members, nothing here holds the text whole. The JSON is made twice, once to learn the length that the file
    /// gives before the text.
    /// </summary>
    /// <param name="apart">Writes some members' values in place of the record, as <see cref="RecordJson.Write{T}(T, Stream, IJsonMembers)"/>.</param>
    /// <exception cref="InvalidDataException">The record holds a number that is not finite, or changed while it was written.</exception>
    public void Encode<T>(T record, Stream file, IJsonMembers? apart = null)
    {
        var length = new Utf16Count();
        RecordJson.Write(record, length, apart);
        var frame = Nrbf.StringFrame(SaveEncryptor.EncryptedLength(length.Length16));

        file.Write(frame.AsSpan(..^1));
        var text = encryptor.EncryptTo(file);
        using (text)
            RecordJson.Write(record, text, apart);
        if (text.TextLength != length.Length16)
            throw new InvalidDataException("The game changed while it was being saved.");

        file.Write(frame.AsSpan(^1..));
    }

    /// <exception cref="InvalidDataException">Any of the layers is damaged.</exception>
    public T Decode<T>(byte[] file) => RecordJson.Read<T>(encryptor.Decrypt(Nrbf.ReadString(file)));

    /// <summary>
    /// Gives <paramref name="read"/> the text of a file as it is decrypted, so that a large one is never held whole. A file
    /// that announces more than <paramref name="maxBytes"/> is damaged.
    /// </summary>
    /// <exception cref="InvalidDataException">Any of the layers is damaged.</exception>
    public T DecodeStreamed<T>(Stream file, long maxBytes, Func<TextDecryption, T> read)
    {
        var head = new byte[Math.Min(Nrbf.HeadBytes, file.Length)];
        file.ReadExactly(head);
        var (start, length) = Nrbf.StringPlace(head);
        if (start + length + 1 > maxBytes)
            throw new InvalidDataException("It is too large.");
        if (start + length + 1 > file.Length)
            throw new InvalidDataException("It is cut short.");

        file.Position = start + length;
        if (file.ReadByte() != Nrbf.End)
            throw new InvalidDataException("The file is cut short, or holds another kind of record.");
        file.Position = start;
        using var text = encryptor.DecryptFrom(file, length);
        return read(text);
    }
}
