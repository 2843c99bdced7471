using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Editor.Saving;

/// <summary>
/// The player's own challenges. Whatever their files claim, none of them can pass for a built-in challenge or a mode.
/// </summary>
public sealed class UserLibrary(Stores stores)
{
    public ChallengeFolder Folder => stores.UserChallenges;

    /// <summary>The oldest file first. Each record carries the full name of its file, by which its saved games are found.</summary>
    public List<ChallengeFile> ReadAll() => Folder.ReadAll().ConvertAll(file => Own(file.Name, file.Record));

    /// <summary>As <see cref="ReadAll"/>, with the files that cannot be read among them.</summary>
    public List<IListedFile> ReadListing() =>
        Folder.ReadListing().ConvertAll(listed => listed is ChallengeFile file ? Own(file.Name, file.Record) : listed);

    /// <summary>Writes the challenge and discards the games that were saved from the file it replaces. Null when it failed.</summary>
    public ChallengeFile? Write(string name, SaveObjectUi record)
    {
        var replaces = Folder.IsTaken(name);
        if (!Folder.Write(name, record with { challenge_id = 0 }))
            return null;

        if (replaces)
            stores.Slots.ClearFileSaves(name + ChallengeFolder.Extension);
        return Own(name, record);
    }

    static ChallengeFile Own(string name, SaveObjectUi record) =>
        new(name, record with { challenge_id = 0, saveCountryName = name + ChallengeFolder.Extension });
}
