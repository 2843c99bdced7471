/*
 * Tests which achievements a game earns, and when. Each test plays a game on a set device, by
 * unlocking countries, upgrading, carrying passengers or winning challenges, and then reads the
 * earned ids from the achievements file through Earned. Most of them need the handheld setup, as a
 * desktop game earns nothing for its countries.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Scenarios.Challenges;

namespace Orvanta.Game.Tests.Online;

public sealed class AchievementTests
{
    static readonly TestSetup Handheld = new() { Device = Device.Handheld };

    [Fact]
    public void TheAllCountriesGameEarnsOneAtTenFiftyAHundredAndEveryCountry()
    {
        using var game = TestGame.AllCountries(Handheld);
        var earnedAt = new Dictionary<string, int>();

        foreach (var country in game.Simulation.Geography.Countries)
        {
            game.World.Countries.UnLockCountry(country);
            // Runs after each unlock. TryAdd keeps the first count at which an id was seen, so
            // later reads of the same file don't overwrite it.
            Array.ForEach(Earned(game), id => earnedAt.TryAdd(id, game.Simulation.Registry.UnlockedCountries.Count));
        }

        Assert.Equal([("ten", 10), ("fifty", 50), ("hundred", 100), ("incredible", game.Simulation.Registry.UnlockedCountries.Count)],
            earnedAt.Select(entry => (entry.Key, entry.Value)));
    }

    /// <summary>
    /// Each case breaks one condition only: the right device in the wrong mode, then the right mode
    /// on the wrong device. Fifteen countries are more than the ten that would otherwise earn the
    /// first achievement.
    /// </summary>
    [Theory]
    [InlineData(Device.Handheld, GameMode.FreeModeId)]
    [InlineData(Device.Desktop, GameMode.AllCountriesId)]
    public void CountriesEarnNothingInOtherModesOrOnADesktop(Device device, int mode)
    {
        using var game = new TestGame(new GameMode { challenge_id = mode }, new TestSetup { Device = device });

        foreach (var country in game.Simulation.Geography.Countries.Take(15))
            game.World.Countries.UnLockCountry(country);

        Assert.Empty(Earned(game));
    }

    [Fact]
    public void TopUpgradesAndALastSecondRescueEarnTheirs()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge(), Handheld);
        var berlin = game.City("Berlin");
        var plane = game.Connect("Berlin", "Hamburg").planes[0].Plane;

        game.Overcrowd("Berlin");
        // The countdown must already be running, and then run for 4.5 seconds, before the upgrades
        // relieve the city. A rescue without that wait would not test the last-second case.
        game.PlayUntil(() => berlin.timer.count);
        game.Play(4.5);
        while (berlin.airPortLevel < berlin.TopLevel)
            berlin.LvlUp(withBallots: false);
        // Gives the game a few frames to notice that the city is no longer overcrowded.
        game.Play(0.2);
        while (plane.CanUpgrade)
            plane.LevelUp(withBallots: false);

        Assert.Equal(["big_plane", "close", "large_airport"], Earned(game).Order());
    }

    /// <summary>
    /// The limits must be exceeded: exactly 100,000 earns nothing. Passing the million earns both
    /// ids, the smaller one first.
    /// </summary>
    [Theory]
    [InlineData(100_000, "")]
    [InlineData(100_001, "reliable_transporter")]
    [InlineData(1_000_001, "reliable_transporter legendary_transporter")]
    public void TheResultsScreenHonoursThePassengersCarried(int passengers, string expected)
    {
        using var game = TestGame.AllCountries(Handheld);
        game.Simulation.Bus.PassengersUnloaded.Raise(passengers);

        game.World.End.WinGame();
        // The win is followed by one frame before the file is read.
        game.Step();

        Assert.Equal(expected, string.Join(' ', Earned(game)));
    }

    [Theory]
    [InlineData(ChallengeTypes.normal, "first experienced_executive")]
    [InlineData(ChallengeTypes.quick, "reaction")]
    [InlineData(ChallengeTypes.extreme, "management_master")]
    public void AListIsHonouredAtTheWinOfItsLastChallenge(ChallengeTypes list, string expected)
    {
        // One folder serves all games of the loop, so each game finds the wins of those before it.
        // Declared first, it is deleted after everything else is closed.
        using var folder = new TemporaryFolder();
        var setup = Handheld with { DataFolder = folder.Path };
        string[] earned = [];

        foreach (var entry in ChallengeVariants.Load(TestHost.Content).Of(list))
        {
            // Checked before each further win: until the last challenge only "first" may have been
            // earned, so an honour given too early fails here.
            Assert.Empty(earned.Except(["first"]));
            // Disposed at the end of each turn, so the next game opens the folder only after this
            // one has let go of it.
            using var game = TestGame.Challenge(ShippedChallenges.Find(entry.challenge_id)!, setup);
            game.World.End.WinGame();
            game.Step();
            earned = Earned(game);
        }

        Assert.Equal(expected, string.Join(' ', earned));
    }

    /// <summary>
    /// A missing file means that nothing has been earned yet, and gives an empty array.
    /// </summary>
    internal static string[] Earned(TestHost host) => host.Runtime.Data.Has(LocalGamesService.AchievementsFile)
        ? File.ReadAllLines(host.Runtime.Data.PathOf(LocalGamesService.AchievementsFile))
        : [];
}
