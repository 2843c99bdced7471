using System.Formats.Nrbf;

namespace Orvanta.Game.Saves.Format;

/// <summary>
/// The two MS-NRBF streams that the game's files are: one string, or one list of strings. Reading builds no object that the
/// stream names, and refuses any other shape with an <see cref="InvalidDataException"/>.
/// </summary>
public static class Nrbf
{
    const string ListOfStrings =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    const int RootId = 1;
    const int ItemsId = 2;
    const int HeaderBytes = 17;

    /// <summary>After the header, the record's type and its id.</summary>
    const int StringLengthAt = HeaderBytes + 1 + sizeof(int);

    /// <summary>How many bytes at the start of a stream of one string tell how long it is.</summary>
    public const int HeadBytes = StringLengthAt + 5;

    /// <summary>The length of a stream of one string, through its end record, as told by its first bytes.</summary>
    /// <param name="head">The first <see cref="HeadBytes"/> bytes, or the whole stream if it is shorter.</param>
    /// <exception cref="InvalidDataException">They do not begin a stream of one string.</exception>
    public static long StreamLength(ReadOnlySpan<byte> head)
    {
        var (start, length) = StringPlace(head);
        return start + length + 1;
    }

    /// <summary>Where the string's bytes begin in a stream of one string, and how many there are, as told by its first bytes.</summary>
    /// <inheritdoc cref="StreamLength"/>
    public static (long Start, long Length) StringPlace(ReadOnlySpan<byte> head)
    {
        if (head.Length > StringLengthAt && head[0] == (byte)SerializationRecordType.SerializedStreamHeader
            && head[HeaderBytes] == (byte)SerializationRecordType.BinaryObjectString)
        {
            // Seven bits at a time, the lowest first; a set high bit says that another byte follows.
            var length = 0L;
            for (var i = 0; i < HeadBytes - StringLengthAt && StringLengthAt + i < head.Length; i++)
            {
                var part = head[StringLengthAt + i];
                length |= (long)(part & 0x7F) << (7 * i);
                if (part < 0x80)
                    return (StringLengthAt + i + 1, length);
            }
        }

        throw new InvalidDataException("The file is cut short, or holds another kind of record.");
    }

    /// <summary>The byte that ends every stream.</summary>
    public const byte End = (byte)SerializationRecordType.MessageEnd;

    /// <summary>A stream of one string of so many bytes, which the caller is to write into <paramref name="text"/>.</summary>
    public static byte[] BlankString(int length, out Span<byte> text)
    {
        var frame = StringFrame(length);
        var stream = new byte[frame.Length + length];
        frame.AsSpan(..^1).CopyTo(stream);
        stream[^1] = frame[^1];
        text = stream.AsSpan(frame.Length - 1, length);
        return stream;
    }

    /// <summary>A stream of one string of so many bytes without them: they go before its last byte.</summary>
    public static byte[] StringFrame(int length) => Stream(writer =>
    {
        writer.Record(SerializationRecordType.BinaryObjectString, RootId);
        writer.Write7BitEncodedInt(length);
    });

    public static byte[] WriteList(IReadOnlyList<string> items) => Stream(writer =>
    {
        writer.Record(SerializationRecordType.SystemClassWithMembersAndTypes, RootId);
        writer.Write(ListOfStrings);
        writer.Write(3);
        writer.Write("_items");
        writer.Write("_size");
        writer.Write("_version");
        // The members' types: a string array (6) and two primitives (0), which are both Int32 (8).
        writer.Write([6, 0, 0, 8, 8]);
        writer.Record(SerializationRecordType.MemberReference, ItemsId);
        writer.Write(items.Count);
        writer.Write(items.Count);

        writer.Record(SerializationRecordType.ArraySingleString, ItemsId);
        writer.Write(items.Count);
        for (var i = 0; i < items.Count; i++)
            writer.String(ItemsId + 1 + i, items[i]);
    });

    /// <summary>The string's bytes where they lie. The general decoder would make two copies of twice their size.</summary>
    public static ReadOnlySpan<byte> ReadString(byte[] stream)
    {
        if (stream.Length > StringLengthAt && stream[0] == (byte)SerializationRecordType.SerializedStreamHeader
            && stream[HeaderBytes] == (byte)SerializationRecordType.BinaryObjectString)
        {
            using var reader = new BinaryReader(new MemoryStream(stream) { Position = StringLengthAt });
            try
            {
                var (length, start) = (reader.Read7BitEncodedInt(), (int)reader.BaseStream.Position);
                if (length >= 0 && length < stream.Length - start && stream[start + length] == (byte)SerializationRecordType.MessageEnd)
                    return stream.AsSpan(start, length);
            }
            catch (Exception failure) when (failure is EndOfStreamException or FormatException)
            {
                throw new InvalidDataException(failure.Message, failure);
            }
        }

        throw new InvalidDataException("The file is cut short, or holds another kind of record.");
    }

    public static List<string> ReadList(byte[] stream) => Read(stream, root =>
    {
        // A few bytes can claim billions of unused places, so the capacity is held against the size of the file.
        if (root is not ClassRecord list || !list.TypeNameMatches(typeof(List<string>))
            || list.GetArrayRecord("_items") is not SZArrayRecord<string> items || items.Length > stream.Length)
            return null;

        var size = list.GetInt32("_size");
        return size >= 0 && size <= items.Length ? [.. items.GetArray().Take(size).OfType<string>()] : null;
    });

    static List<string> Read(byte[] stream, Func<SerializationRecord, List<string>?> shape)
    {
        List<string>? value;
        try
        {
            value = shape(NrbfDecoder.Decode(new MemoryStream(stream, writable: false)));
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // The decoder reports damage through half a dozen unrelated exception types.
            throw new InvalidDataException(failure.Message, failure);
        }

        return value ?? throw new InvalidDataException("The file holds another kind of record.");
    }

    static byte[] Stream(Action<BinaryWriter> writeRoot)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Record(SerializationRecordType.SerializedStreamHeader, RootId);
        // No header array, format version 1.0.
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
        writeRoot(writer);
        writer.Write((byte)SerializationRecordType.MessageEnd);
        return stream.ToArray();
    }

    static void Record(this BinaryWriter writer, SerializationRecordType type, int id)
    {
        writer.Write((byte)type);
        writer.Write(id);
    }

    static void String(this BinaryWriter writer, int id, string text)
    {
        writer.Record(SerializationRecordType.BinaryObjectString, id);
        writer.Write(text);
    }
}
