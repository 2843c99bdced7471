namespace Orvanta.Game.Saves.Records;

/// <summary>The content of a key-value file: one list for each type of value, in the order the keys were first stored.</summary>
sealed class StoredValues
{
    public List<StoredValue<string>> StringData { get; set; } = [];
    public List<StoredValue<int>> IntData { get; set; } = [];
    public List<StoredValue<float>> FloatData { get; set; } = [];
    public List<StoredValue<bool>> BoolData { get; set; } = [];
}

sealed record StoredValue<T>(string Key, T Value);
