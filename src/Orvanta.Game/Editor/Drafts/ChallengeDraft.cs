using Orvanta.Atlas;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Balance;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Editor.Drafts;

/// <summary>
/// A challenge being edited, in either editor. It starts as a copy of the whole record and controls write only what the
/// player changes, so values that an editor cannot show, or could show only rounded, come out as they went in.
/// </summary>
public sealed class ChallengeDraft
{
    readonly Language _author;

    public ChallengeDraft(SaveObjectUi record, EditorKind editor, Language author)
    {
        Editor = editor;
        Values = record.Copy();
        _author = author;

        // The constructor's files from before there were translations are all in Russian.
        var home = editor == EditorKind.Constructor ? Language.Russian : author;
        Name = new TranslatedText(record.namesTransl, record.challengeName, home);
        Description = new TranslatedText(record.descriptTransl, record.challengeDescription, home);
        Goal = new GoalDraft(record);
        Timeline = new Timeline(Values.editorEvents);
        Thresholds = new Thresholds(Values.numberCityMultList, editor);
    }

    public EditorKind Editor { get; }

    /// <summary>The single values: the balance, the start, the difficulty. Texts, goal and events have their own drafts.</summary>
    public SaveObjectUi Values { get; }

    public TranslatedText Name { get; }
    public TranslatedText Description { get; }
    public GoalDraft Goal { get; }
    public Timeline Timeline { get; }
    public Thresholds Thresholds { get; }

    /// <summary>The file name to save under, without its extension.</summary>
    public string SaveName { get; set; } = "";

    /// <summary>The kinds of event that may be added. A game has one list of goal countries at most.</summary>
    public IEnumerable<EventSlot> OfferedKinds => Enum.GetValues<EventSlot>().Where(kind => kind != EventSlot.CountryDeadline
        || (Editor == EditorKind.Constructor && !Goal.ListsCountries && !Timeline.Events.Any(e => e.Has(EventSlot.CountryDeadline))));

    /// <inheritdoc cref="ChallengeCheck.HasNowhereToBegin"/>
    public bool HasNowhereToBegin(WorldMap map) =>
        ChallengeCheck.HasNowhereToBegin(Values with { editorEvents = [.. Timeline.Events] }, map);

    /// <summary>A new challenge, with the balance of the default game.</summary>
    public static ChallengeDraft New(GameSettings balance, EditorKind editor, Language author)
    {
        var rates = balance.Rates;
        var isConstructor = editor == EditorKind.Constructor;
        var record = new SaveObjectUi
        {
            startMoney = (long)rates.StartMoneyCount,
            FirstTimeEvent = balance.firstTimeEvent,
            EventInterval = balance.eventInterval,
            ConflictInterval = balance.conflictInterval,
            minPopulationK = rates.minPopulationK,
            localFly = balance.localFly,
            baseSpeed = rates.baseSpeed,
            secondsTillNextCity = rates.secondsTillNextCity,
            passangerGrowthCoefficient = isConstructor ? 0.0001f : rates.passangerGrowthCoefficient,
            numberCityMultList = [.. balance.cityTime.Skip(isConstructor ? 1 : 0)],
            passangerGenerationTime = rates.passangerGenerationTime,
            costWayKm = rates.costWayKm,
            costWayKmMultiplCountry = rates.costWayKmMultiplCountry,
            costPassengerKm = rates.costPassengerKm,
            costPassengerKmMultiplCountry = rates.costPassengerKmMultiplCountry,
            primaryCountryPrice = rates.primaryCountryPrice,
            multiplierCountryPrice = rates.multiplierCountryPrice,
            primaryAirportPrice = rates.primaryAirportPrice,
            multiplierAirportPrice = rates.multiplierAirportPrice,
            primaryPlanePrice = rates.primaryPlanePrice,
            multiplierPlanePrice = rates.multiplierPlanePrice,
        };
        return new ChallengeDraft(record, editor, author);
    }

    public void ChooseCondition(int condition)
    {
        Goal.Condition = condition;

        // A goal of opening countries is no use while none may be opened.
        if (Editor == EditorKind.Constructor && condition is WinCondition.GoalCountries or WinCondition.CountryCount)
            Values.openCountryVariant = Math.Max(1, Values.openCountryVariant);
    }

    /// <summary>The record as it stands. It shares nothing with the draft, which can be edited on.</summary>
    public SaveObjectUi Build()
    {
        var record = Values with
        {
            challengeName = Name.Plain(_author),
            challengeDescription = Description.Plain(_author),
            namesTransl = [.. Name.Translations],
            descriptTransl = [.. Description.Translations],
            numberCityMultList = [.. Thresholds.Times],
            editorEvents = [.. Timeline.Events],
            SaveEdited = Editor == EditorKind.Player,
        };
        Goal.Save(record);
        return record.Copy();
    }
}
