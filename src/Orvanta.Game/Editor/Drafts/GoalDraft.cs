using System.Globalization;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Editor.Drafts;

/// <summary>The two numbers that a win condition is made of. Not every condition uses both.</summary>
public sealed class GoalTerms
{
    public int Amount { get; set; }
    public int Seconds { get; set; }
}

/// <summary>The win condition being edited. Each condition keeps its own entries, so looking at another one loses nothing.</summary>
public sealed class GoalDraft
{
    public GoalDraft(SaveObjectUi record)
    {
        Condition = record.PlayedCondition is >= WinCondition.None and <= WinCondition.Money
            ? record.PlayedCondition
            : WinCondition.None;
        Countries = [.. record.winCountryStrings];
        IsRandom = Countries.Count == 0;

        var number = Math.Max(0, record.number);
        (Terms.Amount, Terms.Seconds) = IsTimeOnly ? (0, number) : (number, record.GoalSeconds);
    }

    /// <summary>One of <see cref="WinCondition"/>, from none to money.</summary>
    public int Condition { get; set; }

    /// <summary>Whether the game picks the goal countries, rather than <see cref="Countries"/> listing them.</summary>
    public bool IsRandom { get; set; }

    public List<string> Countries { get; }

    public GoalTerms Survive { get; } = new();
    public GoalTerms RandomCountries { get; } = new();
    public GoalTerms ListedCountries { get; } = new();
    public GoalTerms CountryCount { get; } = new();
    public GoalTerms Money { get; } = new();

    public bool ListsCountries => Condition == WinCondition.GoalCountries && !IsRandom;

    /// <summary>The entries of the chosen condition.</summary>
    public GoalTerms Terms => Condition switch
    {
        WinCondition.Survive => Survive,
        WinCondition.GoalCountries => IsRandom ? RandomCountries : ListedCountries,
        WinCondition.CountryCount => CountryCount,
        WinCondition.Money => Money,
        _ => new GoalTerms(),
    };

    public bool LacksTime => Condition != WinCondition.None && Terms.Seconds == 0;

    /// <summary>Whether the countries, their number or the sum of money are still to be entered.</summary>
    public bool LacksTarget => ListsCountries ? Countries.Count == 0 : Condition > WinCondition.Survive && Terms.Amount == 0;

    bool IsTimeOnly => Condition == WinCondition.Survive || ListsCountries;

    /// <summary>Switches between the two forms of the goal countries, emptying the one that is left.</summary>
    public void SetRandom(bool isRandom)
    {
        if (isRandom == IsRandom)
            return;

        IsRandom = isRandom;
        Countries.Clear();
        ListedCountries.Seconds = RandomCountries.Seconds = RandomCountries.Amount = 0;
    }

    public void Save(SaveObjectUi record)
    {
        record.winConditionNumber = Condition;
        record.winCountryStrings = ListsCountries ? [.. Countries] : [];
        record.number = IsTimeOnly ? Terms.Seconds : Terms.Amount;
        record.stringTargetCountry =
            IsTimeOnly || Condition == WinCondition.None ? "" : Terms.Seconds.ToString(CultureInfo.InvariantCulture);
    }
}
