using Orvanta.Game.Model;

namespace Orvanta.Game.World;

public enum EndingKind
{
    Won,
    Deadline,
    Overload,
}

/// <summary>How a game ended.</summary>
/// <param name="LeadsToResults">The results screen follows: at once after a win, after the game-over pop-up otherwise.</param>
public sealed record GameEnding(EndingKind Kind, Phrase Title, Phrase Body, bool LeadsToResults);

/// <summary>Ends the game, once: stops time for good, fills in the score keeper and says how it went.</summary>
public sealed class GameEnd : Component
{
    readonly Simulation _simulation;
    readonly GameClock _clock;

    internal GameEnd(Simulation simulation, GameClock clock) => (_simulation, _clock) = (simulation, clock);

    /// <summary>Null while the game goes on.</summary>
    public GameEnding? Ending { get; private set; }

    public Signal<GameEnding> Ended { get; } = new();

    /// <summary>Carries "win", "lose" or "leave". A missed deadline is not reported.</summary>
    public Signal<string> AnalyticsGameFinished { get; } = new();

    bool LossHasResults => _simulation.Mode.IsAllCountries || _simulation.Mode.IsTutorial;

    public void WinGame() => Finish(new GameEnding(EndingKind.Won, Tr("Set:YouWin"), Empty, LeadsToResults: true), "win");

    public void GameOver(City overloaded) =>
        Finish(Loss(EndingKind.Overload, Tr("Set:GameOver", overloaded.DisplayName.Upper())), "lose");

    /// <summary>The player walks away from a game that is still going on, to the menu or to a restart.</summary>
    public void SendGameLeavedEvent()
    {
        if (Ending is not null)
            return;

        RecordScore(mostMoney: int.MaxValue);
        AnalyticsGameFinished.Raise("leave");
    }

    internal void GameOver(Phrase missedGoal) => Finish(Loss(EndingKind.Deadline, missedGoal), report: null);

    GameEnding Loss(EndingKind kind, Phrase body) => new(kind, Tr("Set:GameOverTitle"), body, LossHasResults);

    void Finish(GameEnding ending, string? report)
    {
        if (Ending is not null)
            return;

        Ending = ending;
        Time.Hold(this);
        RecordScore(mostMoney: ending.Kind == EndingKind.Won ? long.MaxValue : int.MaxValue);
        Ended.Raise(ending);
        if (report is not null)
            AnalyticsGameFinished.Raise(report);
    }

    void RecordScore(long mostMoney)
    {
        _simulation.Statistics.money = Math.Clamp((long)_simulation.GameData.Money, 0, mostMoney);
        _simulation.Statistics.rest_of_time = _clock.Limit == TimeLimit.Deadline ? _clock.SecondsLeft : 0;
    }
}
