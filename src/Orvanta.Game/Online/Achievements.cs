/*
 * Turns what happens in one simulation into reports of full progress to a games service. The
 * constructor subscribes to three bus signals that each stand for one achievement, and to the
 * opening of countries, which is judged by count. Results are not listened for: the caller runs
 * JudgeResults once a win is recorded. All these paths end in Unlock, which does nothing off
 * handheld devices.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Online.Account;
using Orvanta.Game.World;

namespace Orvanta.Game.Online;

/// <summary>
/// A member's name is the key under which Unlock looks up the service's id in the settings, so
/// renaming a member means renaming its key there too.
/// </summary>
public enum Achievement
{
    BasicControls,
    First,
    Ten,
    Close,
    BigPlane,
    LargeAirport,
    ManagementMaster,
    Reaction,
    ExperiencedExecutive,
    Fifty,
    Hundred,
    Incredible,
    ReliableTransporter,
    LegendaryTransporter,
}

/// <summary>Watches one game and reports its achievements to the games service, on handheld devices. It keeps no record.</summary>
public sealed class Achievements : Component
{
    const int FirstChallenge = 1;

    /// <summary>Antarctica and one country that opens as part of another.</summary>
    const int CountriesThatNeverOpen = 2;

    readonly Simulation _simulation;
    readonly IGamesService _gamesService;
    readonly OnlineSettings _settings;

    public Achievements(Simulation simulation, WorldColorizer world, IGamesService gamesService, OnlineSettings settings)
    {
        (_simulation, _gamesService, _settings) = (simulation, gamesService, settings);
        simulation.Bus.UnlockAchievementBigPlaneAction.Listen(this, () => Unlock(Achievement.BigPlane));
        simulation.Bus.UnlockAchievementLargeAirportAction.Listen(this, () => Unlock(Achievement.LargeAirport));
        simulation.Bus.UnlockAchievementCloseAction.Listen(this, () => Unlock(Achievement.Close));
        world.Countries.Opened.Listen(this, _ => JudgeCountries());
    }

    public void Unlock(Achievement achievement)
    {
        if (Runtime.IsHandheld)
            _gamesService.ReportProgress(_settings.AchievementIds[achievement.ToString()], percent: 100);
    }

    /// <summary>For the results screen, once a win has been recorded.</summary>
    /// <param name="isComplete">Whether every challenge of a list is passed.</param>
    public void JudgeResults(Func<ChallengeTypes, bool> isComplete)
    {
        var score = _simulation.Statistics;
        UnlockIf(score.challenge_id == FirstChallenge, Achievement.First);
        UnlockIf(isComplete(ChallengeTypes.normal), Achievement.ExperiencedExecutive);
        UnlockIf(isComplete(ChallengeTypes.quick), Achievement.Reaction);
        UnlockIf(isComplete(ChallengeTypes.extreme), Achievement.ManagementMaster);
        // Both limits are exclusive and judged apart: 1,000,001 passengers report both
        // achievements, exactly 100,000 report neither.
        UnlockIf(score.passengerTransported > 100_000, Achievement.ReliableTransporter);
        UnlockIf(score.passengerTransported > 1_000_000, Achievement.LegendaryTransporter);
    }

    void JudgeCountries()
    {
        var opened = _simulation.Registry.UnlockedCountries.Count;
        if (!_simulation.Mode.IsAllCountries || opened < 10)
            return;

        // One opening reports only the highest tier reached. If the map had 200 countries, 10 to
        // 49 opened would give Ten, 50 to 99 Fifty, 100 to 197 Hundred, and 198 (200 - 2) or more
        // Incredible.
        Unlock(opened switch
        {
            < 50 => Achievement.Ten,
            < 100 => Achievement.Fifty,
            _ when opened < _simulation.Geography.Countries.Count - CountriesThatNeverOpen => Achievement.Hundred,
            _ => Achievement.Incredible,
        });
    }

    void UnlockIf(bool earned, Achievement achievement)
    {
        if (earned)
            Unlock(achievement);
    }
}
