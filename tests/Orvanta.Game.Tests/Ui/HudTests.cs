/*
 * Tests what the player meets on top of the map in a running game: the low-money warning, the
 * pulse of the speed button, the order in which Escape acts, and the overload and loss dialogs
 * that hold the clock. Each test builds its own game and plays it forward by a set number of
 * seconds.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Ui.Hud;

namespace Orvanta.Game.Tests.Ui;

public sealed class HudTests
{
    /// <summary>
    /// The limit is inclusive: 200 still warns and 200.5 does not. In the tutorial not even 0 does.
    /// </summary>
    [Theory]
    [InlineData(200, false, true)]
    [InlineData(200.5, false, false)]
    [InlineData(0, true, false)]
    public void LittleMoneyIsWarnedOfOutsideTheTutorial(double money, bool tutorial, bool warned)
    {
        using var game = new TestGame(tutorial ? GameMode.Tutorial() : GameMode.AllCountries());
        game.Money = money;
        Assert.Equal(warned, game.All<LowMoneyAlert>().Count > 0);
    }

    [Fact]
    public void TheSpeedButtonPulsesAfterEightIdleSecondsOfRunningTime()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge());
        var button = game.Game.Hud.SpeedButton;
        // These five seconds must not count as idle. If they did, the next 7.5 would make 12.5 and
        // the button would already pulse; as it is, the pulse comes only after one second more, at
        // 8.5.
        using (game.Runtime.Time.Hold(game.Game))
            game.Play(5);
        game.Play(7.5);
        Assert.Equal(1, button.Scale);
        game.Play(1);
        Assert.True(button.Scale > 1.2f);

        game.MovePointer(new Vector2(600, 600));
        game.Play(1.6);
        Assert.Equal(1, button.Scale);
    }

    [Fact]
    public void EscapeClosesAPanelBeforeItPauses()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge());
        var pauses = 0;
        game.Game.Hud.PauseWanted.Listen(game.Game, () => pauses++);
        game.ClickCity("Berlin");
        game.Strike(Key.Escape);
        // The first Escape only clears the selection. The second finds nothing open and so asks
        // for the pause.
        Assert.Equal((null, 0), (game.Map.Selection.Current, pauses));
        game.Strike(Key.Escape);
        Assert.Equal(1, pauses);
    }

    [Fact]
    public void TheOverloadOfferHoldsTimeUntilAnsweredAndAScoredLossLeadsOnlyToTheResults()
    {
        using var game = TestGame.AllCountries();
        // One ballot pays for the purge at the first overload, and at the second the button is
        // dead.
        game.World.Overload.Purse = new TestPurse(ballots: 1);
        game.Overcrowd("Berlin");
        game.PlayUntil(() => game.Sees(Tr("Overload:Title")));
        // Escape must not dismiss the offer; time stays held until a button answers it.
        game.Strike(Key.Escape);
        Assert.False(game.Runtime.Time.IsRunning);
        game.Click("purge");
        Assert.True(game.Runtime.Time.IsRunning);

        game.Overcrowd("Berlin");
        game.PlayUntil(() => game.Sees(Tr("Overload:Title")));
        Assert.False(game.Control("purge").Interactable);
        game.Click("accept-loss");
        Assert.True(game.Sees("BERLIN") && !game.Sees(Tr("GameOver:Restart")));

        var wanted = false;
        game.Game.GameOver.ResultsWanted.Listen(game.Game, () => wanted = true);
        game.Click("game-over-next");
        Assert.True(wanted);
        Assert.False(game.Runtime.Time.IsRunning);
    }
}
