using System.Globalization;

namespace Orvanta.Game.Model;

/// <summary>Keeps the score of the running game from what the bus reports.</summary>
public sealed class GameStatistics : Component
{
    public const float NoSavesBonus = 1.5f;

    const string AllCountriesName = "Unlock all countries";

    readonly GameMode _mode;
    bool _isSetChallenge;

    public GameStatistics(GameMode mode, LogicEventSystem bus)
    {
        _mode = mode;
        bus.PassengersUnloaded.Listen(this, count => passengerTransported = int.CreateSaturating((long)passengerTransported + count));
        bus.UserAction.Listen(this, action => infrastructure = int.CreateSaturating(infrastructure + Invested(action)));
    }

    public int passengerTransported { get; private set; }

    /// <summary>Spent on routes, planes and airports, less what was sold. May be negative.</summary>
    public int infrastructure { get; private set; }

    /// <summary>The money at the end of the game.</summary>
    public long money { get; set; }

    /// <summary>The seconds left on the goal clock at the end of the game.</summary>
    public int rest_of_time { get; set; }

    /// <summary>Manual saves made and loads done.</summary>
    public int savesCount { get; set; }

    public int challenge_id { get; private set; }
    public string challenge_name { get; private set; } = "";
    public bool isHaveSaving => savesCount > 0;

    /// <summary>Built-in games are named by a text key; a player's own challenge by the name itself.</summary>
    public Phrase GetChallengeName() => Runtime.Translator.Has(challenge_name) ? Tr(challenge_name) : challenge_name;

    /// <summary>1 plus the share of a timed challenge's budget that was left over.</summary>
    public float SpeedBonusCoefficient => TimeBudget() is > 0 and var budget ? 1 + (float)Math.Round(rest_of_time / budget, 2) : 1;

    /// <summary>The total before the bonus for playing without saves.</summary>
    public long summary
    {
        get
        {
            var counters = int.CreateSaturating((long)passengerTransported + Math.Max(infrastructure, 0));
            var points = long.CreateSaturating((Int128)Math.Max(money, 0) + rest_of_time + counters);
            return (long)Math.Round(SpeedBonusCoefficient * points);
        }
    }

    public long GetFinalScore() => isHaveSaving ? summary : (long)Math.Round(summary * NoSavesBonus);

    /// <summary>Only the first call of a game counts.</summary>
    public void SetChallengeID(int id)
    {
        if (_isSetChallenge) return;
        (_isSetChallenge, challenge_id) = (true, id);
        challenge_name = id == GameMode.AllCountriesId ? AllCountriesName : _mode.challenge_name;
    }

    /// <summary>The load itself counts as one more save.</summary>
    public void LoadFromSave(int passengers, int infrastructure, int savesCount) =>
        (passengerTransported, this.infrastructure, this.savesCount) = (passengers, infrastructure, int.CreateSaturating(savesCount + 1L));

    static long Invested(EventUserAction action) => action.user_action switch
    {
        EnumUserActions.BUY_ROUTE or EnumUserActions.BUY_AIRCRAFT => action.param1,
        EnumUserActions.UPGRADE_AIRCRAFT or EnumUserActions.UPGRADE_AIRPORT_CITY => action.param1,
        EnumUserActions.SELL_ROUTE => -(long)action.param1,
        EnumUserActions.SELL_AIRCRAFT => -(long)IntegerIn(action.param2),
        _ => 0,
    };

    static int IntegerIn(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    float TimeBudget()
    {
        if (_mode.IsAllCountriesOrFree || _mode.saveObjectUi is not { } record) return 0;
        return record.PlayedCondition switch
        {
            WinCondition.GoalCountries when record.winCountryStrings.Count > 0 =>
                (float)record.number * record.winCountryStrings.Count,
            WinCondition.GoalCountries => (float)IntegerIn(record.stringTargetCountry) * record.number,
            WinCondition.CountryCount or WinCondition.Money => IntegerIn(record.stringTargetCountry),
            _ => 0,
        };
    }
}
