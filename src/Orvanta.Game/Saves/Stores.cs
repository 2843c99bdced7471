using Orvanta.Game.Saves.Format;

namespace Orvanta.Game.Saves;

/// <summary>Everything that the game keeps between runs. There is one for the whole program; making it touches no file.</summary>
public sealed class Stores
{
    public Stores(Runtime runtime, AppSettings settings)
    {
        var (data, log) = (runtime.Data, runtime.Log);
        var codec = new RecordCodec(settings);
        Settings = new SettingsStore(data.PathOf("saveDataSettings.txt"), settings.SettingsCodeword, log);
        GamePrefs = new SettingsStore(data.PathOf("saveData.txt"), settings.PrefsCodeword, log);
        Preferences = new SettingsStore(data.PathOf("preferences.json"), codeword: "", log);
        Slots = new SlotFiles(data, codec, log);
        EditedChallenges = new EditedChallenges(data, log);
        Progress = new ProgressFile(data, codec, log);
        ShippedChallenges = new ChallengeFolder(runtime.Content.Root, codec, log);
        BuiltInChallenges = new ChallengeFolder(data.Root, codec, log, holdsProgress: true);
        UserChallenges = new ChallengeFolder(data.PathOf("/UserChallenges"), codec, log);
    }

    /// <summary>
    /// Settles what writes that the last run was stopped in left behind: the slots' staged files, and the temporary files
    /// beside the settings and the progress.
    /// </summary>
    public void SettleCutWrites()
    {
        Slots.SettleStagedWrites();
        foreach (var store in new[] { Settings, GamePrefs, Preferences })
            store.ClearCutWrite();
        Progress.ClearCutWrites();
    }

    /// <summary>The options, the first-run flags and the analytics counters.</summary>
    public SettingsStore Settings { get; }

    /// <summary>The best progress of each mode, the results kept while offline, and the answered chat invitation.</summary>
    public SettingsStore GamePrefs { get; }

    /// <summary>What belongs to this installation rather than to the player's games, such as the account's name and id.</summary>
    public SettingsStore Preferences { get; }

    public SlotFiles Slots { get; }
    public EditedChallenges EditedChallenges { get; }
    public ProgressFile Progress { get; }

    /// <summary>The built-in challenges as they come with the game, to be read only.</summary>
    public ChallengeFolder ShippedChallenges { get; }

    /// <summary>The writable copies of the shipped challenges.</summary>
    public ChallengeFolder BuiltInChallenges { get; }

    public ChallengeFolder UserChallenges { get; }
}
