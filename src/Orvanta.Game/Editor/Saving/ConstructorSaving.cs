using System.Globalization;
using Orvanta.Atlas;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Editor.Saving;

/// <summary>Where a challenge that is being edited lies.</summary>
public sealed record ChallengeOrigin(string Name, bool IsBuiltIn);

/// <summary>
/// How the constructor checks and saves its draft. It writes over no file but its own, and saving an opened challenge under a
/// new name renames it. Each save answers with the reason for its refusal, or with null when the file is written.
/// </summary>
public sealed class ConstructorSaving(ChallengeDraft draft, ChallengeOrigin? opened, Stores stores, WorldMap map, Random random)
{
    /// <summary>One more than the most countries that a goal may count.</summary>
    public const int CountLimit = 180;

    readonly UserLibrary _library = new(stores);
    readonly HashSet<ChallengeOrigin> _ownFiles = opened is null ? [] : [opened];
    ChallengeOrigin? _opened = opened;

    public Phrase? Save()
    {
        var target = new ChallengeOrigin(draft.SaveName, IsBuiltIn: false);
        var record = Build(target);
        if (Refusal(record, target) is { } refusal)
            return refusal;

        var edited = _opened is { IsBuiltIn: false } ? _opened : null;
        if (edited is null)
            record.randomCode = (random.NextSingle() * 1000).ToString(CultureInfo.InvariantCulture) + target.Name;
        if (_library.Write(target.Name, record) is null)
            return Tr("Editor:WriteFailed");

        _ownFiles.Add(target);
        if (edited is not null)
            Supersede(edited, target);
        return null;
    }

    /// <summary>For developers: writes a built-in challenge into the writable folder.</summary>
    public Phrase? AdminSaveChallenge()
    {
        var target = new ChallengeOrigin(draft.SaveName, IsBuiltIn: true);
        var record = Build(target);
        if (Refusal(record, target) is { } refusal)
            return refusal;
        if (!stores.BuiltInChallenges.Write(target.Name, record))
            return Tr("Editor:WriteFailed");

        _ownFiles.Add(target);
        return null;
    }

    SaveObjectUi Build(ChallengeOrigin target)
    {
        var record = draft.Build() with { saveCountryName = target.Name, developerCheck = target.IsBuiltIn };
        record.startCountry = map.FindCountry(record.startCountry)?.Name ?? "";

        // A game has one list of goal countries. When there are two, the one on the timeline becomes the win condition.
        if (record.winCountryStrings.Count > 0 && record.editorEvents.FindLast(HasTargets) is { } deadline)
        {
            (record.winCountryStrings, record.number) = (deadline.targetContries, deadline.targetTime);
            record.editorEvents.RemoveAll(HasTargets);
        }

        return record;

        static bool HasTargets(EditorEvent scripted) => scripted.targetContries.Count > 0;
    }

    Phrase? Refusal(SaveObjectUi record, ChallengeOrigin target)
    {
        var hasStart = record.startCountry.Length > 0;
        if (!CheckWinCondition(hasStart))
        {
            var lacksCountries = record.winConditionNumber == WinCondition.GoalCountries && record.winCountryStrings.Count == 0;
            return lacksCountries && (target.IsBuiltIn || !hasStart) ? Tr("Set:ChooseCountry") : Tr("Set:WrongWinCondition");
        }

        if (!ChallengeFolder.IsValidName(target.Name) || !target.Name.All(char.IsAsciiLetterOrDigit))
            return Tr("Set:CorrectName");
        if (ChallengeFolder.IsReserved(target.Name))
            return Tr("Set:ReservedName");
        if (draft.Name.IsEmpty)
            return Tr("Set:WrongChallengeName");
        if (!_ownFiles.Contains(target) && (target.IsBuiltIn ? stores.BuiltInChallenges : stores.UserChallenges).IsTaken(target.Name))
            return Tr("Set:Namealreadyinuse");
        return ChallengeCheck.Refusal(record, map);
    }

    bool CheckWinCondition(bool hasStart)
    {
        var goal = draft.Goal;
        return !goal.LacksTarget && goal.Condition switch
        {
            WinCondition.GoalCountries when goal.IsRandom => hasStart && goal.Terms.Amount < map.Countries.Count,
            WinCondition.CountryCount => goal.Terms.Amount < CountLimit && !goal.LacksTime,
            _ => true,
        };
    }

    /// <summary>Only once the new file is safely written do the old name and the old version's saved games go.</summary>
    void Supersede(ChallengeOrigin old, ChallengeOrigin written)
    {
        stores.EditedChallenges.SaveEditedChallengeCode(draft.Values.randomCode);
        stores.Slots.CheckChangeSave(stores.EditedChallenges);
        if (old == written)
            return;

        stores.Slots.ClearFileSaves(old.Name + ChallengeFolder.Extension);
        stores.UserChallenges.Delete(old.Name);
        _ownFiles.Remove(old);
        _opened = written;
    }
}
