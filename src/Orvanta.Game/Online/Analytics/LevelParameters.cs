using Orvanta.Game.Model;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Online.Analytics;

/// <summary>What every event of a running game says about that game, and the counters of games started that it reads.</summary>
public sealed class LevelParameters(Simulation simulation, SettingsStore settings) : ILevelParameters
{
    const string LevelCount = "levelCount";

    GameMode Mode => simulation.Mode;

    /// <summary>The tutorial has no counter.</summary>
    (string LevelName, string GameMode, string? Counter) Kind => Mode switch
    {
        { IsTutorial: true } => ("0_tutorial", "tutorial", null),
        { IsFreeMode: true } => ("22222_freeMode", "sandbox", "gameModeCountFreeMode"),
        { IsAllCountries: true } => ("11111_allCountries", "allCountries", "gameModeCountAllCountries"),
        _ => (FormattableString.Invariant($"{Mode.challenge_id}_{Mode.challenge_name}"), "challenges", "gameModeCountChallenge"),
    };

    string LevelType => Mode.IsTutorial ? "" : (Mode.challenge_id / 100) switch
    {
        0 => "normal",
        1 => "quick",
        2 => "extreme",
        _ => "",
    };

    /// <summary>
    /// Counts a game that does not come from a save. The two long games count towards their mode only when restarted.
    /// </summary>
    public void CountNewGame(bool restarted)
    {
        Raise(LevelCount);
        if (Kind.Counter is { } counter && (restarted || !Mode.IsAllCountriesOrFree))
            Raise(counter);
    }

    public IEnumerable<(string Key, object Value)> Read() =>
    [
        ("level_name", Kind.LevelName),
        ("level_count", settings.GetInt(LevelCount)),
        ("level_type", LevelType),
        ("game_mode", Kind.GameMode),
        ("game_mode_count", Kind.Counter is { } counter ? settings.GetInt(counter, 1) : 1),
        ("cities", simulation.Registry.OpenedCitiesList.Count),
        ("current_soft_currency", int.CreateSaturating(simulation.GameData.Money)),
        ("countries", simulation.Registry.UnlockedCountries.Count),
        ("connected_cities", simulation.Registry.OpenedCitiesList.Count(city => city.connectedCities.Count > 0)),
    ];

    /// <summary>The counters start from 1, so the first game is reported as the second.</summary>
    void Raise(string counter) => settings.SetInt(counter, settings.GetInt(counter, 1) + 1);
}
