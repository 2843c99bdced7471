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
    /// The same bytes, written to <paramref name="file"/> as they are made, with the JSON in <paramref name="json"/>, whose
    /// room is kept. A late game is tens of megabytes: held whole, its encrypted text would be nearly three times that,
    /// and buffers of such sizes made anew for every auto-save set off collections that pause the game.
    /// </summary>
    /// <param name="apart">Writes some members' values in place of the record, as <see cref="RecordJson.WriteUtf8{T}(T, MemoryStream, IJsonMembers)"/>.</param>
    /// <inheritdoc cref="RecordJson.Write"/>
    public void Encode<T>(T record, MemoryStream json, Stream file, IJsonMembers? apart = null)
    {
        var text = apart is null ? RecordJson.WriteUtf8(record, json) : RecordJson.WriteUtf8(record, json, apart);
        var frame = Nrbf.StringFrame(SaveEncryptor.EncryptedLength(text));
        file.Write(frame.AsSpan(..^1));
        encryptor.Encrypt(text, file);
        file.Write(frame.AsSpan(^1..));
    }

    /// <exception cref="InvalidDataException">Any of the layers is damaged.</exception>
    public T Decode<T>(byte[] file) => RecordJson.Read<T>(encryptor.Decrypt(Nrbf.ReadString(file)));
}
