using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Saves.Format;

/// <summary>The compact JSON of every stored record. Unknown keys are skipped and absent ones keep their defaults.</summary>
public static class RecordJson
{
    static readonly RecordShapes _shapes = new(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    static readonly JsonWriterOptions _writing = new() { Encoder = _shapes.Options.Encoder };

    /// <exception cref="InvalidDataException">The record holds a number that is not finite.</exception>
    public static string Write<T>(T record) => Encoding.UTF8.GetString(WriteUtf8(record));

    /// <inheritdoc cref="Write"/>
    public static ReadOnlySpan<byte> WriteUtf8<T>(T record)
    {
        using var json = new MemoryStream();
        Write(record, json);
        return json.GetBuffer().AsSpan(0, (int)json.Length);
    }

    /// <summary>
    /// Writes the JSON to <paramref name="json"/>. The serializer makes a record's whole text before the stream has any of
    /// it. <paramref name="apart"/>, if given, writes the values of some members instead of the record, in their places
    /// among the others, and the text then reaches the stream as it is made.
    /// </summary>
    /// <inheritdoc cref="Write"/>
    public static void Write<T>(T record, Stream json, IJsonMembers? apart = null)
    {
        try
        {
            if (apart is null)
            {
                JsonSerializer.Serialize(json, record, Shape<T>());
                return;
            }

            using var writer = new Utf8JsonWriter(json, _writing);
            writer.WriteStartObject();
            foreach (var member in Shape<T>().Properties)
            {
                var value = member.Get!(record!);
                if (member.ShouldSerialize?.Invoke(record!, value) == false)
                    continue;

                writer.WritePropertyName(member.Name);
                if (!apart.TryWrite(member.Name, writer))
                    JsonSerializer.Serialize(writer, value, member.PropertyType, _shapes);
            }

            writer.WriteEndObject();
        }
        catch (ArgumentException failure)
        {
            throw new InvalidDataException(failure.Message, failure);
        }
    }

    /// <summary>Reads a record in which no text, list or element is null.</summary>
    /// <exception cref="InvalidDataException">The text is not the JSON of such a record.</exception>
    public static T Read<T>(string json) => Read<T>(Encoding.UTF8.GetBytes(json));

    /// <inheritdoc cref="Read{T}(string)"/>
    public static T Read<T>(ReadOnlySpan<byte> utf8)
    {
        try
        {
            RecordCheck.Run(utf8, typeof(T), _shapes.Options);
            return JsonSerializer.Deserialize(utf8, Shape<T>())!;
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException(failure.Message, failure);
        }
    }

    static JsonTypeInfo<T> Shape<T>() => (JsonTypeInfo<T>)_shapes.GetTypeInfo(typeof(T))!;
}

/// <summary>Writes the values of some of a record's members from something other than the record.</summary>
public interface IJsonMembers
{
    /// <summary>
    /// Writes the value of the member of that name, if it is one of these, and says whether it did. A long value is
    /// flushed to the stream as it goes.
    /// </summary>
    bool TryWrite(string member, Utf8JsonWriter json);
}

[JsonSerializable(typeof(SaveObject))]
[JsonSerializable(typeof(SaveInfo))]
[JsonSerializable(typeof(SaveObjectUi))]
[JsonSerializable(typeof(SaveProgress))]
[JsonSerializable(typeof(StoredValues))]
sealed partial class RecordShapes : JsonSerializerContext;
