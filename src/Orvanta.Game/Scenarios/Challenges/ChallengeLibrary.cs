using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Scenarios.Challenges;

/// <summary>A built-in challenge as its list shows it. The record says whether it is open and whether it was won.</summary>
public sealed record ListedChallenge(SaveObjectUi Record, SlotSprite Picture)
{
    // Built-in challenges hold text keys in their lists of translations.
    const int KeyPosition = 2;

    /// <summary>What the game scene and the leaderboard know it by: a text key, or for a record without one its plain name.</summary>
    public string NameKey => Record.namesTransl.ElementAtOrDefault(KeyPosition) ?? Record.challengeName;

    public Phrase Name => Text(Record.namesTransl, Record.NameIn);
    public Phrase Description => Text(Record.descriptTransl, Record.DescriptionIn);

    static Phrase Text(List<string> texts, Func<int, string> written) =>
        texts.ElementAtOrDefault(KeyPosition) is { } key && Runtime.Current.Translator.Has(key)
            ? Tr(key)
            : PerLanguage(language => written((int)language));
}

/// <summary>The built-in challenges: the catalogue's entries, matched with their files and with the player's progress.</summary>
/// <param name="isDeveloper">A developer plays the writable copies, which the constructor edits.</param>
public sealed class ChallengeLibrary(ChallengeVariants catalogue, Stores stores, bool isDeveloper)
{
    public int Count => catalogue.All.Count();

    /// <summary>A list in the order of play. An entry whose file is missing or damaged is left out.</summary>
    public List<ListedChallenge> Read(ChallengeTypes list)
    {
        var passed = stores.Progress.Read().Passed(list);
        return
        [
            .. from entry in catalogue.Of(list).Index()
               let record = Read(entry.Item)
               where record is not null
               select new ListedChallenge(
                   record with { lockChallenge = entry.Index <= passed, IsPassed = entry.Index < passed }, entry.Item.slotSprite),
        ];
    }

    /// <summary>
    /// Opens the next of its list.
    /// A player's own challenge that merely shares a built-in one's file name counts for nothing.
    /// </summary>
    public void RecordWin(int challengeId, string fileName)
    {
        if (catalogue.Find(fileName) is { } entry && catalogue.Find(challengeId) == entry)
            stores.Progress.RecordWin(entry.List, entry.Position);
    }

    public bool IsComplete(ChallengeTypes list) => stores.Progress.Read().Passed(list) >= catalogue.Of(list).Count;

    SaveObjectUi? Read(FileObject entry)
    {
        var record = (isDeveloper ? stores.BuiltInChallenges.Read(entry.FileName) : null) ?? stores.ShippedChallenges.Read(entry.FileName);
        return record is { SaveEdited: false } ? record with { challenge_id = entry.challenge_id, saveCountryName = entry.FileName } : null;
    }
}
