/*
 * Turns each event into a line of JSON, holds the lines in memory and appends them to the file in
 * batches. Report writes a batch when the buffer is full, and callers use SendBuffered for events
 * that should not wait.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orvanta.Game.Online.Analytics;

/// <summary>Where analytics events go. Values are texts, bools, 32-bit and 64-bit integers, or floats.</summary>
public interface IAnalyticsService
{
    void Report(string eventName, IReadOnlyDictionary<string, object> parameters);

    void SendBuffered();
}

/// <summary>The stand-in analytics service: one JSON line per event in the data folder. Nothing leaves the machine.</summary>
public sealed class AnalyticsFile(DataFolder data) : IAnalyticsService
{
    public const string Name = "analytics.jsonl";

    /// <summary>
    /// With 31 lines held, the next Report makes 32 and writes them all in one append.
    /// </summary>
    const int MostBuffered = 32;

    readonly CappedFile _file = new(data.PathOf(Name), maxBytes: 1024 * 1024);
    readonly List<string> _buffered = [];

    public void Report(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        // The text is built at once, so later changes to the caller's dictionary do not reach it.
        // A value of an unsupported type throws here, before anything is added.
        _buffered.Add(Line(eventName, parameters));
        if (_buffered.Count >= MostBuffered)
            SendBuffered();
    }

    public void SendBuffered()
    {
        // Without this check an empty buffer would append a blank line.
        if (_buffered.Count > 0)
            _file.TryAppendLine(string.Join('\n', _buffered));
        // Cleared without a look at the outcome of the append, so no line is tried twice.
        _buffered.Clear();
    }

    static string Line(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        var bytes = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the bytes are read, since disposing flushes what it
        // still holds.
        using (var json = new Utf8JsonWriter(bytes))
        {
            json.WriteStartObject();
            json.WriteString("event", eventName);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
                Write(json, key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    static void Write(Utf8JsonWriter json, string key, object value)
    {
        json.WritePropertyName(key);
        switch (value)
        {
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int or long:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case float number:
                // Always with a point, so that a reader can tell a float from an integer.
                json.WriteRawValue(number.ToString("0.0######", CultureInfo.InvariantCulture));
                break;
            // A double ends here too, so senders must cast it to float first.
            default:
                throw new ArgumentException($"The analytics parameter \"{key}\" cannot be a {value.GetType().Name}.", nameof(value));
        }
    }
}
