using System.Security.Cryptography;
using System.Text;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Online.Account;

/// <summary>A player as a store's games service knows them. Not a record, so that printing it does not give away the id.</summary>
public sealed class GamesProfile(string userId, string displayName)
{
    public string UserId => userId;
    public string DisplayName => displayName;
}

/// <summary>The store's games service.</summary>
public interface IGamesService
{
    /// <summary>Null when the sign-in fails or the player declines it.</summary>
    GamesProfile? SignIn();

    void ReportProgress(string achievementId, int percent);
}

/// <summary>The stand-in games service: a profile with a random id, and a list of achievements, both in the data folder.</summary>
public sealed class LocalGamesService(DataFolder data, Log log) : IGamesService
{
    public const string ProfileFile = "profile.txt";
    public const string AchievementsFile = "achievements.txt";

    public GamesProfile? SignIn()
    {
        GamesProfile? profile = null;
        log.Try("Cannot sign in to the local profile", () =>
        {
            if (Lines(ProfileFile) is not [{ Length: > 0 } userId, var name])
            {
                // Not from the seeded sources: two players who pick the same seed are still two players.
                userId = RandomNumberGenerator.GetHexString(32, lowercase: true);
                name = "Pilot" + RandomNumberGenerator.GetString("0123456789", 5);
                Write(ProfileFile, [userId, name]);
                // The id is the key to the player's account.
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(data.PathOf(ProfileFile), UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }

            profile = new GamesProfile(userId, name);
        });
        return profile;
    }

    public void ReportProgress(string achievementId, int percent) => log.Try("Cannot record an achievement", () =>
    {
        var earned = Lines(AchievementsFile);
        if (percent >= 100 && !earned.Contains(achievementId))
            Write(AchievementsFile, [.. earned, achievementId]);
    });

    string[] Lines(string name) => data.Has(name) ? File.ReadAllLines(data.PathOf(name)) : [];

    void Write(string name, string[] lines) => data.Replace(name, Encoding.UTF8.GetBytes(string.Join('\n', lines) + '\n'));
}
