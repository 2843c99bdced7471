/*
 * Offers the win conditions in a selector and, below it, the fields for the chosen one. Choosing a
 * condition or switching between random and listed countries changes the draft first and then
 * calls Refill, which discards the fields and builds new ones. The fields write into the goal's
 * terms that were current when they were built, so a change of condition must always be followed
 * by a refill.
 */
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Editor.Saving;
using Orvanta.Game.Model;

namespace Orvanta.Game.Editor.Pages;

/// <summary>Picks the win condition, and shows the entries that the chosen one needs.</summary>
sealed class WinConditionPanel : Widget
{
    /// <summary>Every country that can be opened, less the one that a game starts with.</summary>
    const int MostCountries = 173;

    readonly ChallengeDraft _draft;
    readonly PlacePickers _pickers;
    readonly Column _entries = new(gap: 14);

    public WinConditionPanel(ChallengeDraft draft, PlacePickers pickers)
    {
        (_draft, _pickers) = (draft, pickers);
        // Captions are made for the numbers 0 up to Money, so a position in the selector is the
        // condition's number. A condition numbered above Money would not be offered.
        Phrase[] conditions = [.. Enumerable.Range(0, WinCondition.Money + 1).Select(GoalCaptions.Name)];
        var selector = new Selector(conditions, Goal.Condition, ChooseWinparametr) { Name = "condition" };
        Add(Form.Section(Tr("Editor:WinCondition"), "trophy", selector, _entries));
        Refill();
    }

    GoalDraft Goal => _draft.Goal;
    bool IsInConstructor => _draft.Editor == EditorKind.Constructor;

    void ChooseWinparametr(int condition)
    {
        _draft.ChooseCondition(condition);
        Refill();
    }

    void SetRandom(bool isRandom)
    {
        Goal.SetRandom(isRandom);
        Refill();
    }

    void Refill()
    {
        _entries.Clear();
        _entries.Add(Form.Hint(GoalCaptions.Hint(Goal.Condition)));
        // Terms is read anew here, after the draft has taken the change, so the fields never write
        // into those of the previous choice.
        _entries.AddRange(Entries(Goal.Terms));
    }

    Widget[] Entries(GoalTerms terms) => Goal.Condition switch
    {
        WinCondition.Survive => [TimeLine(Tr("Editor:SurviveTime"), terms)],
        WinCondition.GoalCountries =>
        [
            new Tabs([Tr("Set:WinConditions4.1"), Tr("Set:WinConditions4.2")], form => SetRandom(form == 0))
            {
                // The first tab stands for random countries, the second for a list, matching the
                // test in the callback above.
                Selected = Goal.IsRandom ? 0 : 1,
            },
            TimeLine(Tr("Editor:TimePerCountry"), terms),
            Goal.IsRandom ? CountLine(terms) : new ListOfCountriesPanel("goalCountries", Goal.Countries, _pickers),
        ],
        WinCondition.CountryCount => [CountLine(terms), MinutesLine(terms)],
        WinCondition.Money =>
        [
            Form.Line(Tr("Editor:GoalMoney"), new NumberField("goal.amount", terms.Amount, typed => terms.Amount = typed ?? 0)),
            TimeLine(Tr("Editor:TimeLimit"), terms),
        ],
        _ => [],
    };

    Row TimeLine(Phrase caption, GoalTerms terms) =>
        Form.Line(
            caption, new TimeCheker("goal", terms.Seconds, time => terms.Seconds = time, tooManySeconds: IsInConstructor ? 0 : 59));

    /// <summary>
    /// An emptied field counts as 0. The limit depends on the editor: the player's lowers a typed
    /// 500 to 173, while the constructor keeps 179 but turns 180 or more into 0 instead of the
    /// nearest allowed number.
    /// </summary>
    Row CountLine(GoalTerms terms) =>
        Form.Line(Tr("Editor:CountryCount"), new NumberField("goal.amount", terms.Amount, typed => terms.Amount = typed ?? 0, digits: 4)
        {
            Limit = typed => !IsInConstructor ? Math.Min(typed, MostCountries) : typed < ConstructorSaving.CountLimit ? typed : 0,
        });

    /// <summary>
    /// The terms hold seconds, but whole minutes are shown and typed. A stored 150 appears as 2,
    /// and typing 2 stores 120; the odd seconds survive only while the field is left alone.
    /// </summary>
    static Row MinutesLine(GoalTerms terms) => Form.Line(
        Tr("Editor:TimeLimitMinutes"),
        new NumberField("goal.minutes", terms.Seconds / 60, typed => terms.Seconds = (typed ?? 0) * 60, TimeCheker.MinuteDigits));
}
