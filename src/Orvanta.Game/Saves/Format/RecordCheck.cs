using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Orvanta.Game.Saves.Format;

/// <summary>
/// Refuses in a record's JSON a null where a member that the record knows or a list's element stands, which the serializer
/// would take. What stands under a key that the record does not know is skipped unread, null or not.
/// </summary>
static class RecordCheck
{
    static readonly ConcurrentDictionary<JsonTypeInfo, (byte[] Name, Type Type)[]> _members = new();

    /// <exception cref="JsonException">The text holds such a value, or is not JSON.</exception>
    public static void Run(ReadOnlySpan<byte> utf8, Type record, JsonSerializerOptions shapes)
    {
        var reader = new Utf8JsonReader(utf8);
        if (reader.Read())
            Value(ref reader, record, shapes);
    }

    static void Value(ref Utf8JsonReader reader, Type type, JsonSerializerOptions shapes)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                throw new JsonException("A value is null.");
            case JsonTokenType.StartObject when Shape(type, shapes) is { Kind: JsonTypeInfoKind.Object } shape:
                var members = _members.GetOrAdd(shape, static shape =>
                    [.. shape.Properties.Select(member => (Encoding.UTF8.GetBytes(member.Name), member.PropertyType))]);
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var member = Find(ref reader, members);
                    reader.Read();
                    if (member is { } known)
                        Value(ref reader, known, shapes);
                    else
                        reader.Skip();
                }

                break;
            case JsonTokenType.StartArray when Shape(type, shapes) is { Kind: JsonTypeInfoKind.Enumerable, ElementType: { } element }:
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    Value(ref reader, element, shapes);
                break;
            default:
                reader.Skip();
                break;
        }
    }

    static Type? Find(ref Utf8JsonReader reader, (byte[] Name, Type Type)[] members)
    {
        foreach (var (name, type) in members)
        {
            if (reader.ValueTextEquals(name))
                return type;
        }

        return null;
    }

    static JsonTypeInfo? Shape(Type type, JsonSerializerOptions shapes) =>
        shapes.TryGetTypeInfo(type, out var shape) ? shape : null;
}
