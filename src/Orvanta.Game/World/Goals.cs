using System.Globalization;
using Orvanta.Game.Model;
using Orvanta.Game.Model.Balance;
using static Orvanta.Game.Model.WinCondition;

namespace Orvanta.Game.World;

/// <summary>What it takes to put the goals of a saved game back.</summary>
/// <param name="List">The goal list in force, a challenge's or a script's; empty when there is none.</param>
/// <param name="GoalsLeft">The goal countries still to be drawn and opened.</param>
public sealed record GoalState(Country? Goal, Country? Next, IReadOnlyList<Country> List, long GoalsLeft);

/// <summary>The win condition at work: what the player must do, by when, and whether that has won or lost the game.</summary>
public sealed class Goals : Component
{
    const int NewsSeconds = 60;

    readonly Simulation _simulation;
    readonly CountryOpening _countries;
    readonly GameEnd _end;
    readonly GoalChain _chain;
    List<Country> _countryGoals = [];
    long _goalsLeft;

    internal Goals(Simulation simulation, CountryOpening countries, GameClock clock, GameEnd end)
    {
        (_simulation, _countries, Clock, _end) = (simulation, countries, clock, end);
        _chain = new GoalChain(simulation, countries);
        _goalsLeft = Settings.number;
        _countryGoals = Openable(Settings.targetCountries.Select(simulation.Geography.FindCountry).OfType<Country>());
        HasList = WinCondition == GoalCountries && Settings.targetCountries.Count > 0;
        clock.SecondsLeft = Math.Max(0, StartingTime);

        countries.Entered.Listen(this, OnCountryOpened);
        clock.SecondPassed.Listen(this, TestMoney);
        clock.CountedDown.Listen(this, RemindOfGoal);
        clock.TimeIsUp.Listen(this, OnTimeUp);
    }

    public int WinCondition => Settings.winConditionNumber;
    public GameClock Clock { get; }
    public Country? CountryGoal => _chain.Goal;

    /// <summary>The goals come from a list, a challenge's or a script's, which overrules the win condition's own clock.</summary>
    public bool HasList { get; private set; }

    public long CountriesLeft => Math.Max(0, Settings.number - _simulation.Registry.UnlockedCountries.Count);

    public long MoneyLeft =>
        long.CreateSaturating(Int128.Max(0, (Int128)Settings.number - (long)Math.Round(_simulation.GameData.Money)));

    /// <summary>The HUD's two lines, which follow the game by themselves.</summary>
    public Phrase GoalLine => field ??= Live(() => GoalTexts.GoalLine(this));

    /// <inheritdoc cref="GoalLine"/>
    public Phrase ClockLine => field ??= Live(() => GoalTexts.ClockLine(this));

    public bool ShowsClock => HasList || WinCondition is not (None or FreeMode);

    /// <summary>The free mode has no goal, but nothing happens in it until the player has chosen where to begin.</summary>
    public bool AwaitsFirstCountry => WinCondition == FreeMode && _simulation.Registry.UnlockedCountries.Count == 0;

    /// <summary>Whether there is a goal country for the camera to fly to.</summary>
    public bool CanShowGoal => CountryGoal is not null;

    /// <summary>One minute is left to open this country.</summary>
    public Signal<Country> GoalNear { get; } = new();

    /// <summary>The goal country was opened.</summary>
    public Signal CancelCountryMessage { get; } = new();

    public GoalState State => new(_chain.Goal, _chain.Next, HasList ? [.. _countryGoals] : [], _goalsLeft);

    TempSettings Settings => _simulation.Settings;
    bool DrawsGoals => !HasList && WinCondition is AllCountries or GoalCountries;
    int GoalSeconds => int.TryParse(Settings.goal, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;

    int StartingTime => WinCondition switch
    {
        Survive => int.CreateSaturating(Settings.number),
        GoalCountries when HasList => int.CreateSaturating(Settings.number),
        GoalCountries or CountryCount or Money => GoalSeconds,
        _ => Settings.secondsForNextCountry,
    };

    /// <summary>Sets the first goal of a new game, if opening its first country has not, and starts the clock.</summary>
    public void Start()
    {
        if (HasList)
            TakeGoalFromList();
        else if (WinCondition == GoalCountries && CountryGoal is null)
            _chain.Begin([.. _countries.Remaining]);
        StartClock(countsFirstTick: !HasList && WinCondition is AllCountries or Money);
    }

    /// <summary>Takes up the goals of a saved game, testing nothing.</summary>
    public void Resume(GoalState state)
    {
        (_chain.Goal, _chain.Next, _goalsLeft) = (StillClosed(state.Goal), StillClosed(state.Next), state.GoalsLeft);
        if (state.List.Count > 0)
            (_countryGoals, HasList) = (Openable(state.List), true);
        StartClock(countsFirstTick: false);
    }

    /// <summary>
    /// A script's goal list, which replaces the game's own goal and clock: the first country named, then the others from the
    /// last back. Nothing happens while a list runs, or when all of these are open.
    /// </summary>
    public void StartCountryDeadline(IEnumerable<Country> targets, int seconds)
    {
        var goals = Openable(targets.Reverse());
        if (HasList || goals.FindLast(country => !country.unlock) is not { } first)
            return;

        (_countryGoals, HasList, _chain.Goal, _chain.Next) = (goals, true, first, null);
        Settings.addTime = Clock.SecondsLeft = Math.Max(0, seconds);
        StartClock(countsFirstTick: false);
    }

    void StartClock(bool countsFirstTick)
    {
        Clock.Limit = WinCondition switch
        {
            _ when HasList => TimeLimit.Deadline,
            None or FreeMode => TimeLimit.None,
            Survive => TimeLimit.Survival,
            AllCountries when Settings.secondsForNextCountry <= 0 || !_countries.Remaining.Any() => TimeLimit.None,
            _ => TimeLimit.Deadline,
        };
        Clock.Start(countsFirstTick);
    }

    void OnCountryOpened(Country country, bool withCapital)
    {
        if (WinCondition == CountryCount && CountriesLeft == 0)
            _end.WinGame();

        if (country == CountryGoal)
            ReachGoal(withCapital);
        else if (DrawsGoals && CountryGoal is null)
            _chain.Begin(_countries.Frontier);
        else if (DrawsGoals && country == _chain.Next)
            _chain.ReplaceNext();
    }

    void ReachGoal(bool withCapital)
    {
        CancelCountryMessage.Raise();
        if (HasList)
        {
            Clock.Extend(withCapital ? Settings.addTime : 0);
            TakeGoalFromList();
            return;
        }

        var counted = WinCondition == GoalCountries;
        Clock.Extend(!counted ? Settings.secondsForNextCountry : withCapital ? GoalSeconds : 2L * Settings.secondsForNextCountry);
        _chain.Advance();
        if ((counted && --_goalsLeft <= 0) || CountryGoal is null)
            _end.WinGame();
    }

    void TakeGoalFromList()
    {
        _chain.Goal = _countryGoals.Find(country => !country.unlock);
        if (CountryGoal is null)
            _end.WinGame();
    }

    void TestMoney()
    {
        if (WinCondition == Money && !HasList && MoneyLeft == 0)
            _end.WinGame();
    }

    void RemindOfGoal()
    {
        if (Clock.SecondsLeft == NewsSeconds && (HasList || WinCondition == AllCountries) && CountryGoal is { } goal)
            GoalNear.Raise(goal);
    }

    void OnTimeUp()
    {
        if (Clock.Limit == TimeLimit.Survival)
            _end.WinGame();
        else
            _end.GameOver(GoalTexts.TimeUp(this));
    }

    List<Country> Openable(IEnumerable<Country> goals) => [.. goals.Select(_countries.StandIn).OfType<Country>()];

    Country? StillClosed(Country? goal) => goal is not null && _countries.StandIn(goal) is { unlock: false } closed ? closed : null;
}
