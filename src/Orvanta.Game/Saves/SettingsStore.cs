using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Saves.Records;

namespace Orvanta.Game.Saves;

/// <summary>
/// Typed values by key, in one small file that is rewritten at every change. When the disk refuses, the game goes on with
/// what is in memory; a damaged file is set aside and the store starts empty.
/// </summary>
/// <param name="codeword">Scrambles the file's text; an empty one leaves it plain.</param>
public sealed class SettingsStore(string path, string codeword, Log log)
{
    // A few dozen keys take a kilobyte or two; the rest is room for some 100,000 scores kept while offline, of about 40 bytes.
    const long MostBytes = 4 << 20;

    bool _wasUnreadable;
    bool _resetUntold;

    // Writes from another thread may overtake or be overtaken by those of the game's: each is numbered, and one that
    // comes after a later one is dropped. The lock keeps two writers off the same staged file.
    readonly Lock _disk = new();
    int _changes;
    int _written;
    bool _isBehind;
    Task _writing = Task.CompletedTask;

    // Changes made together are written once, when the last of them is made.
    int _together;
    bool _isChangedTogether;

    StoredValues Values => field ??= Load();

    public string GetString(string key, string fallback = "") => Get(Values.StringData, key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(Values.IntData, key, fallback);

    /// <summary>The floats are volumes, so one that was never stored is 1.</summary>
    public float GetFloat(string key) => Get(Values.FloatData, key, 1);

    public bool GetBool(string key, bool fallback = false) => Get(Values.BoolData, key, fallback);

    public void SetString(string key, string value) => Set(Values.StringData, key, value);

    public void SetInt(string key, int value) => Set(Values.IntData, key, value);

    /// <summary>
    /// Sets it at once and writes the file on another thread, for a value set in the middle of play: a small file still
    /// waits for the disk, which may be flushing other files, and a frame must not.
    /// </summary>
    public void SetIntInBackground(string key, int value) => InBackground(Put(Values.IntData, key, value));

    /// <summary>
    /// Writes the values again, in the background, if the disk refused the last write, which left some only in memory: one
    /// that is not set again would go with the program.
    /// </summary>
    public void CatchUpInBackground()
    {
        lock (_disk)
        {
            if (!_isBehind)
                return;
        }

        InBackground(Write(Values));
    }

    /// <summary>Waits for the writes in the background, however they end.</summary>
    public void FinishWriting() => Task.WaitAny(_writing);

    /// <summary>Removes what a write that was cut off, by the end of the last run, left beside the file.</summary>
    public void ClearCutWrite()
    {
        FinishWriting();
        lock (_disk)
            log.TryDelete(path + SafeFile.TemporarySuffix);
    }

    public void SetFloat(string key, float value) => Set(Values.FloatData, key, value);

    public void SetBool(string key, bool value) => Set(Values.BoolData, key, value);

    public bool HasKey(string key) =>
        IndexOf(Values.StringData, key) >= 0 || IndexOf(Values.IntData, key) >= 0
        || IndexOf(Values.FloatData, key) >= 0 || IndexOf(Values.BoolData, key) >= 0;

    /// <summary>True once after a damaged file was replaced by an empty store, so that the player hears of it once.</summary>
    public bool TakeResetNotice()
    {
        _ = Values;
        (var untold, _resetUntold) = (_resetUntold, false);
        return untold;
    }

    public void DeleteString(string key)
    {
        if (Values.StringData.RemoveAll(item => item.Key == key) > 0)
            Changed()?.Invoke();
    }

    /// <summary>Makes the changes of <paramref name="changes"/> with one write of the file, after the last.</summary>
    public void Together(Action changes)
    {
        _together++;
        try
        {
            changes();
        }
        finally
        {
            _together--;
        }

        if (_together == 0 && _isChangedTogether)
        {
            _isChangedTogether = false;
            Write(Values)?.Invoke();
        }
    }

    void InBackground(Action? write)
    {
        if (write is not null)
            _writing = _writing.ContinueWith(_ => write(), TaskScheduler.Default);
    }

    static int IndexOf<T>(List<StoredValue<T>> items, string key) => items.FindIndex(item => item.Key == key);

    static T Get<T>(List<StoredValue<T>> items, string key, T fallback) =>
        IndexOf(items, key) is >= 0 and var index ? items[index].Value ?? fallback : fallback;

    void Set<T>(List<StoredValue<T>> items, string key, T value) => Put(items, key, value)?.Invoke();

    /// <summary>Changes the value in memory; the write of the file that follows, null when the file is not to be touched.</summary>
    Action? Put<T>(List<StoredValue<T>> items, string key, T value)
    {
        var index = IndexOf(items, key);
        if (index < 0)
            items.Add(new(key, value));
        else
            items[index] = new(key, value);
        return Changed();
    }

    /// <summary>The write that a change calls for: none yet while changes are made together.</summary>
    Action? Changed()
    {
        if (_together == 0)
            return Write(Values);
        _isChangedTogether = true;
        return null;
    }

    StoredValues Load()
    {
        var (file, text) = (new FileInfo(path), "");
        if (!file.Exists)
            return new StoredValues();
        if (file.Length > MostBytes)
            return Reset("It is too large.");
        if (_wasUnreadable = !log.Try($"Cannot read {path}", () => text = File.ReadAllText(path)))
            return new StoredValues();

        try
        {
            // A float beyond its range is read as infinite, which no later write of the file could store.
            var values = RecordJson.Read<StoredValues>(WithoutNulls(Scramble(text)));
            return values.FloatData.All(item => float.IsFinite(item.Value)) ? values : Reset("A number is out of range.");
        }
        catch (InvalidDataException failure)
        {
            return Reset(failure.Message);
        }
    }

    /// <summary>
    /// Drops the entries of the lists whose value is null, as a later version may store under a key that this one does not
    /// know: such an entry holds nothing to read, and the other values are sound. Text that is no tree of JSON is left to the
    /// reader.
    /// </summary>
    static string WithoutNulls(string json)
    {
        try
        {
            if (JsonNode.Parse(json) is not JsonObject root)
                return json;
            foreach (var items in root.Select(member => member.Value).OfType<JsonArray>())
            {
                foreach (var empty in items.Where(item => item is JsonObject entry && entry.TryGetPropertyValue("Value", out var value) && value is null).ToList())
                    items.Remove(empty);
            }

            return root.ToJsonString();
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            // Not JSON, or an object with a member twice, which the tree does not hold.
            return json;
        }
    }

    /// <summary>Puts the damaged file aside, where the player's values might yet be rescued, and starts an empty one.</summary>
    StoredValues Reset(string damage)
    {
        log.Warning("SAVE FILE IN WRONG FORMAT, CREATING NEW SAVE FILE : " + damage);
        _wasUnreadable = !log.Try($"Cannot set {path} aside", () => GuardedDisk.SetAside(path));
        var empty = new StoredValues();
        Write(empty)?.Invoke();
        _resetUntold = !_wasUnreadable;
        return empty;
    }

    /// <summary>The write of the values as they stand now, to run on any thread.</summary>
    Action? Write(StoredValues values)
    {
        // A file that was merely locked at the start still holds the player's settings, and memory does not.
        if (_wasUnreadable)
            return null;

        var (bytes, change) = (Encoding.UTF8.GetBytes(Scramble(RecordJson.Write(values))), ++_changes);
        return () =>
        {
            lock (_disk)
            {
                if (change < _written)
                    return;
                _written = change;
                _isBehind = !log.TryWrite(path, () => bytes);
            }
        };
    }

    /// <summary>Its own inverse.</summary>
    string Scramble(string text) =>
        codeword.Length == 0 ? text : string.Concat(text.Select((unit, i) => (char)(unit ^ codeword[i % codeword.Length])));
}
