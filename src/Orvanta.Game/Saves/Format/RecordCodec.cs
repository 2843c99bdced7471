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

    /// <exception cref="InvalidDataException">Any of the layers is damaged.</exception>
    public T Decode<T>(byte[] file) => RecordJson.Read<T>(encryptor.Decrypt(Nrbf.ReadString(file)));
}
