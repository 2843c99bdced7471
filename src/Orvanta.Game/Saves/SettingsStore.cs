using System.Text;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Saves;

/// <summary>
/// Typed values by key, in one small file that is rewritten at every change. When the disk refuses, the game goes on with
/// what is in memory.
/// </summary>
/// <param name="codeword">Scrambles the file's text; an empty one leaves it plain.</param>
public sealed class SettingsStore(string path, string codeword, Log log)
{
    bool _wasUnreadable;

    StoredValues Values => field ??= Load();

    public string GetString(string key, string fallback = "") => Get(Values.StringData, key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(Values.IntData, key, fallback);

    /// <summary>The floats are volumes, so one that was never stored is 1.</summary>
    public float GetFloat(string key) => Get(Values.FloatData, key, 1);

    public bool GetBool(string key, bool fallback = false) => Get(Values.BoolData, key, fallback);

    public void SetString(string key, string value) => Set(Values.StringData, key, value);

    public void SetInt(string key, int value) => Set(Values.IntData, key, value);

    public void SetFloat(string key, float value) => Set(Values.FloatData, key, value);

    public void SetBool(string key, bool value) => Set(Values.BoolData, key, value);

    public bool HasKey(string key) =>
        IndexOf(Values.StringData, key) >= 0 || IndexOf(Values.IntData, key) >= 0
        || IndexOf(Values.FloatData, key) >= 0 || IndexOf(Values.BoolData, key) >= 0;

    public void DeleteString(string key)
    {
        if (Values.StringData.RemoveAll(item => item.Key == key) > 0)
            Write(Values);
    }

    static int IndexOf<T>(List<StoredValue<T>> items, string key) => items.FindIndex(item => item.Key == key);

    static T Get<T>(List<StoredValue<T>> items, string key, T fallback) =>
        IndexOf(items, key) is >= 0 and var index ? items[index].Value ?? fallback : fallback;

    void Set<T>(List<StoredValue<T>> items, string key, T value)
    {
        var index = IndexOf(items, key);
        if (index < 0)
            items.Add(new(key, value));
        else
            items[index] = new(key, value);
        Write(Values);
    }

    StoredValues Load()
    {
        var text = "";
        if (!File.Exists(path) || (_wasUnreadable = !log.Try($"Cannot read {path}", () => text = File.ReadAllText(path))))
            return new StoredValues();

        try
        {
            return RecordJson.Read<StoredValues>(Scramble(text));
        }
        catch (InvalidDataException failure)
        {
            log.Warning("SAVE FILE IN WRONG FORMAT, CREATING NEW SAVE FILE : " + failure.Message);
            var empty = new StoredValues();
            Write(empty);
            return empty;
        }
    }

    void Write(StoredValues values)
    {
        // A file that was merely locked at the start still holds the player's settings, and memory does not.
        if (!_wasUnreadable)
            log.TryWrite(path, () => Encoding.UTF8.GetBytes(Scramble(RecordJson.Write(values))));
    }

    /// <summary>Its own inverse.</summary>
    string Scramble(string text) =>
        codeword.Length == 0 ? text : string.Concat(text.Select((unit, i) => (char)(unit ^ codeword[i % codeword.Length])));
}
