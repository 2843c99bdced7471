/*
 * Covers the ways out of a running game: the pause menu, the restart and the results after a win.
 * The pause tests watch Runtime.Time, which must stand still while a window is open. The results
 * tests set the money, call WinGame and play on until the count has ended, so their waiting times
 * follow the pace of that count. The last test goes back to the menu to see what was recorded as
 * passed.
 */
using Orvanta.Game.Model.Challenges;
using Orvanta.Game.Scenarios.Results;
using Orvanta.Game.Ui.Pause;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Menus;

public sealed class PauseAndResultsTests
{
    [Fact]
    public void EscapePausesStepsBackAndResumesAtNormalSpeed()
    {
        using var game = TestGame.AllCountries();
        var time = game.Runtime.Time;
        // Speeding up first makes the end of the test tell: resuming gives a scale of 1, not the
        // speed chosen before.
        game.Click("speed");
        Escape();
        game.Click(Tr("Menu:Load"));
        game.Play(1);

        Escape();
        Assert.True(game.Sees(Tr("Menu:Continue")));
        Assert.Equal(0, time.Scale);

        Escape();
        Assert.Empty(game.All<MenuUIController>());
        Assert.Equal(1, time.Scale);

        // The pause after the key lets the page finish its change before the next click or look.
        void Escape()
        {
            game.Strike(Key.Escape);
            game.Play(0.6);
        }
    }

    [Fact]
    public void ClosingOverAnotherWindowLeavesTheGamePaused()
    {
        using var game = TestGame.AllCountries();
        // This window stays open below the pause menu. Closing the menu therefore must not start
        // the time again.
        game.Game.WindowLayer.Add(new Modal()).Show();
        game.Game.Hud.PauseWanted.Raise();
        game.Click(Tr("Menu:Continue"));
        game.Play(1);

        Assert.Empty(game.All<MenuUIController>());
        Assert.False(game.Runtime.Time.IsRunning);
    }

    [Fact]
    public void RestartAsksFirstAndBothWaysOutAreReported()
    {
        using var game = TestGame.AllCountries();
        var first = game.Game;
        game.Click("pause");
        game.Click(Tr("Menu:Restart"));
        game.Click(Tr("Online:Cancel"));
        Assert.Same(first, game.Game);

        // The question's button bears the same caption as the entry, so the second click is the
        // confirmation.
        game.Click(Tr("Menu:Restart"));
        game.Click(Tr("Menu:Restart"));
        Assert.Equal(GameOrigin.Restarted, game.Game.Origin);

        game.Click("pause");
        game.Click(Tr("Menu:Exit"));
        game.WaitForMenu();
        // The restart and the exit each report the game they end, which makes two events.
        Assert.Equal(2, game.AnalyticsEvents().Count(sent => sent.Name == "level_finish" && sent.Text("result") == "leave"));
    }

    /// <summary>
    /// The count reaches the money of 5 first. An unsaved game then climbs to 8, while one that was
    /// saved stays at 5 and gets another prompt.
    /// </summary>
    [Theory]
    [InlineData(false, 8, "Set:WithoutSaving")]
    [InlineData(true, 5, "Set:CompleteChallengePromt")]
    public void TheCountEndsOnTheFinalScore(bool saves, long finalScore, string prompt)
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge());
        if (saves)
            game.Game.Saves.SaveGame(1);
        game.Money = 5;
        game.World.End.WinGame();

        game.Play(15.4);
        Assert.Equal(5, game.Find<EndOfChallenge>().ShownTotal);
        game.Play(7);
        Assert.Equal(finalScore, game.Find<EndOfChallenge>().ShownTotal);
        Assert.True(game.Sees(Tr(prompt)));
        Assert.False(game.Sees(Tr("Set:SpeedBonus")));
    }

    [Fact]
    public void TheSpeedBonusCountsThoughNoScoreIsPosted()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge() with
        {
            winConditionNumber = 4,
            number = 1_000_000,
            stringTargetCountry = "100",
        });
        // The win has to fall on this very second, since the expected "+90%" and the total of 2850
        // belong to 90 seconds left.
        game.PlayUntil(() => game.World.Clock.SecondsLeft == 90);
        game.Money = 910;
        game.World.End.WinGame();
        game.Play(22);

        Assert.True(game.Sees(Tr("Set:SpeedBonus") + " +90%"));
        Assert.Equal(2850, game.Find<EndOfChallenge>().ShownTotal);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyABuiltInChallengeCountsAsPassed(bool isBuiltIn, int passed)
    {
        using var game = TestProgram.AtMenu();
        var first = game.App.Challenges.Read(ChallengeTypes.normal)[0];
        // The copy differs in its challenge_id alone. With 0 it is won in the same way, but it
        // adds nothing to the progress.
        game.App.Menus.StartGame(isBuiltIn ? first.Record : first.Record with { challenge_id = 0 }, first.NameKey);
        game.WaitForGame().World.End.WinGame();
        game.Click(Tr("Menu:Exit"));
        game.WaitForMenu();

        Assert.Equal(passed, game.App.Stores.Progress.Read().Normal);
        Assert.Equal(isBuiltIn, game.Sees(first.Name));
    }
}
