/*
 * Turns signals of the running game into named analytics events. The constructor also lends the
 * controller a LevelParameters, which adds the state of this game to the events sent until
 * OnDestroy takes it back. Start, finish and manual save flush the buffer at once, while opened
 * countries and cities may wait in it.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Saves;
using Orvanta.Game.World;

namespace Orvanta.Game.Online.Analytics;

/// <summary>Reports the course of one game: its start, the places it opens, its saves and its end.</summary>
public sealed class AnalyticsGameLoop : Component
{
    readonly AnalyticsController _analytics;
    readonly Simulation _simulation;
    readonly WorldColorizer _world;
    readonly LevelParameters _level;

    public AnalyticsGameLoop(AnalyticsController analytics, Simulation simulation, WorldColorizer world, SettingsStore settings)
    {
        (_analytics, _simulation, _world) = (analytics, simulation, world);
        // The field keeps the same object that the controller gets, so that OnDestroy can
        // recognise it.
        analytics.Level = _level = new LevelParameters(simulation, settings);
        world.Started.Listen(this, GameStarted);
        world.End.AnalyticsGameFinished.Listen(this, GameFinished);
        world.Countries.Reported.Listen(this, CountryOpened);
        world.Cities.Reported.Listen(this, CityOpened);
    }

    /// <summary>The player has saved by hand.</summary>
    /// <param name="loaded">Whether this game had been saved or loaded before.</param>
    public void GameSaved(bool loaded) => _analytics.CustomEvent("save_game", StartType(loaded), forceSendEventsBuffer: true);

    protected override void OnDestroy()
    {
        // Clears the parameters only if they are still this game's own; those set by another game
        // loop stay.
        if (_analytics.Level == _level)
            _analytics.Level = null;
    }

    /// <summary>
    /// Makes a new dictionary for each call, because CustomEvent adds the common parameters to the
    /// one it is given.
    /// </summary>
    static Dictionary<string, object> StartType(bool loaded) => new() { ["start_type"] = loaded ? "saved" : "new_game" };

    void GameStarted(GameOrigin origin)
    {
        // Counting comes before the event, so that level_start already carries the raised
        // counters. A loaded game leaves them as they are.
        if (origin != GameOrigin.Loaded)
            _level.CountNewGame(restarted: origin == GameOrigin.Restarted);
        _analytics.CustomEvent("level_start", StartType(origin == GameOrigin.Loaded), forceSendEventsBuffer: true);
    }

    /// <summary>
    /// Values must be of the types that IAnalyticsService names. A key set here, such as "cities",
    /// wins over the common parameter of the same name. The multiplier is the speed coefficient
    /// alone for a game with saves, and that coefficient times NoSavesBonus for one without.
    /// </summary>
    void GameFinished(string result)
    {
        var score = _simulation.Statistics;
        _analytics.CustomEvent("level_finish", new(StartType(score.isHaveSaving))
        {
            ["result"] = result,
            ["time"] = _world.ElapsedTime,
            ["cities"] = _simulation.Registry.OpenedCitiesList.Count,
            ["passengers"] = score.passengerTransported,
            ["money"] = score.money,
            ["infrastructure"] = score.infrastructure,
            ["remaining_time"] = score.rest_of_time,
            ["multiplier"] = (score.isHaveSaving ? 1 : GameStatistics.NoSavesBonus) * score.SpeedBonusCoefficient,
            ["score"] = score.summary,
        }, forceSendEventsBuffer: true);
    }

    void CountryOpened(Country country, Payment payment) => _analytics.CustomEvent("country_opened", new()
    {
        ["country_name"] = AnalyticsNames.Clean(country.name),
        ["reason"] = payment.Reason,
        ["value"] = payment.Value,
    });

    /// <summary>
    /// The city holds just an index, so its country's name is looked up in the geography.
    /// </summary>
    void CityOpened(City city, Payment payment) => _analytics.CustomEvent("city_opened", new()
    {
        ["city_name"] = AnalyticsNames.Clean(city.name),
        ["country_name"] = AnalyticsNames.Clean(_simulation.Geography.Countries[city.countryIndex].name),
        ["reason"] = payment.Reason,
        ["value"] = payment.Value,
    });
}
