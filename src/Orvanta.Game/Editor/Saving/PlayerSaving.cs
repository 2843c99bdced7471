using Orvanta.Atlas;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Editor.Saving;

/// <summary>How the player's editor checks and saves its draft. Under a new name, the file that was opened stays.</summary>
/// <param name="openedName">The file being edited; null for a new challenge.</param>
public sealed class PlayerSaving(ChallengeDraft draft, string? openedName, UserLibrary library, WorldMap map)
{
    /// <summary>Whether saving would replace a file other than the one being edited.</summary>
    public bool WouldOverwrite => draft.SaveName != openedName && library.Folder.IsTaken(draft.SaveName);

    /// <summary>Everything that stands in the way of saving, one line each.</summary>
    public List<Phrase> CheckParameters()
    {
        var goal = draft.Goal;
        var condition = GoalCaptions.Name(goal.Condition) + Punctuation.Colon;
        List<Phrase> errors = [];
        if (draft.Name.IsEmpty)
            errors.Add(Tr("Set:ChallengeName"));
        if (draft.Description.IsEmpty)
            errors.Add(Tr("Set:ChallengeDescription"));
        if (goal.LacksTime)
            errors.Add(condition + Tr("Set:InputTime"));
        if (goal.LacksTarget)
            errors.Add(condition + (goal.Condition == WinCondition.Money ? Tr("Set:InputMoney") : Tr("Set:InputCountryNumber")));
        if (!goal.LacksTime && !goal.LacksTarget && ChallengeCheck.Refusal(draft.Build(), map) is { } refusal)
            errors.Add(refusal);
        if (ChallengeFolder.IsReserved(draft.SaveName))
            errors.Add(Tr("Set:ReservedName"));
        return errors;
    }

    /// <summary>Null when the file could not be written.</summary>
    /// <param name="playerName">Empty while the player is not signed in. A challenge keeps its first author.</param>
    public ChallengeFile? Save(string playerName)
    {
        var record = draft.Build();
        if (record.authorName.Length == 0)
            record.authorName = playerName;
        return library.Write(draft.SaveName, record);
    }
}
