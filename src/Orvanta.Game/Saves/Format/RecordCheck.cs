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
    static readonly ConcurrentDictionary<(JsonSerializerOptions, Type), Shape> _shapes = new();

    /// <exception cref="JsonException">The text holds such a value, or is not JSON.</exception>
    public static void Run(ReadOnlySpan<byte> utf8, Type record, JsonSerializerOptions shapes)
    {
        var shape = _shapes.GetOrAdd((shapes, record), static key => Shape.Of(key.Item2, key.Item1, []));
        var reader = new Utf8JsonReader(utf8);
        if (reader.Read())
            Value(ref reader, shape);
    }

    static void Value(ref Utf8JsonReader reader, Shape shape)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                throw new JsonException("A value is null.");
            case JsonTokenType.StartObject when shape.Members is { } members:
                var next = 0;
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var member = Find(ref reader, members, ref next);
                    reader.Read();
                    if (member is { } known)
                        Value(ref reader, known);
                    else
                        reader.Skip();
                }

                break;
            case JsonTokenType.StartArray when shape.Element is { } element:
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    Value(ref reader, element);
                break;
            default:
                reader.Skip();
                break;
        }
    }

    /// <summary>A record is written in the order of its members, so the search starts after the member found last.</summary>
    static Shape? Find(ref Utf8JsonReader reader, (byte[] Name, Shape Shape)[] members, ref int next)
    {
        for (var tried = 0; tried < members.Length; tried++)
        {
            var i = (next + tried) % members.Length;
            if (reader.ValueTextEquals(members[i].Name))
            {
                next = i + 1;
                return members[i].Shape;
            }
        }

        return null;
    }

    /// <summary>
    /// What the check needs to know of a type: the members of an object, or the elements of a list. Found once for each type,
    /// and not again at each of the late game's hundred thousand values.
    /// </summary>
    sealed class Shape
    {
        public (byte[] Name, Shape Shape)[]? Members { get; private set; }
        public Shape? Element { get; private set; }

        /// <param name="found">The shapes found so far, which a type that holds itself finds again.</param>
        public static Shape Of(Type type, JsonSerializerOptions options, Dictionary<Type, Shape> found)
        {
            if (found.TryGetValue(type, out var known))
                return known;

            var shape = found[type] = new Shape();
            if (options.TryGetTypeInfo(type, out var info) && info.Kind == JsonTypeInfoKind.Object)
                shape.Members = [.. info.Properties.Select(member => (Encoding.UTF8.GetBytes(member.Name), Of(member.PropertyType, options, found)))];
            else if (info is { Kind: JsonTypeInfoKind.Enumerable, ElementType: { } element })
                shape.Element = Of(element, options, found);
            return shape;
        }
    }
}
