using Orvanta.Game.Saves;

namespace Orvanta.Game.Online.Account;

/// <summary>Scores that the server has not taken yet, oldest first. They are kept in the game prefs and outlive the run.</summary>
public sealed class OfflineRecords(SettingsStore gamePrefs)
{
    const string Key = "records";
    const string Separator = "$$$";

    public List<string> GetRecords() => [.. gamePrefs.GetString(Key).Split(Separator, StringSplitOptions.RemoveEmptyEntries)];

    public void SetRecords(string record) => Store([.. GetRecords(), record]);

    /// <summary>Removes one record; an equal one from another game stays.</summary>
    public void Remove(string record)
    {
        var records = GetRecords();
        if (records.Remove(record))
            Store(records);
    }

    void Store(List<string> records)
    {
        if (records.Count == 0)
            gamePrefs.DeleteString(Key);
        else
            gamePrefs.SetString(Key, string.Concat(records.Select(record => Separator + record)));
    }
}
