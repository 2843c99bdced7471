/*
 * Runs the whole game program by clicks against a test server that is made anew for each test case
 * and disposed after it. Each test sets the server's Fault to decide how requests are answered,
 * then reads the screen to see whether the game went online and which results it shows.
 */
using Orvanta.Game;
using Orvanta.Game.Online.Account;

namespace Orvanta.Server.Tests;

/// <summary>The start-up and the results screen against a real server.</summary>
public sealed class MenuTests : IDisposable
{
    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMenuOpensOnlineOrElseAfterAFewSecondsOffline(bool serverHangs)
    {
        // The reply never comes and the wait ends only with the request itself, so the menu can
        // open only if the game stops waiting for it.
        if (serverHangs)
            _server.Fault = context => Task.Delay(Timeout.Infinite, context.RequestAborted);
        using var game = new TestProgram(settings: AppSettings.Load(TestHost.Content) with { ServerUrl = _server.Url });
        game.Click(Tr("Consent:Accept"));
        game.PlayUntil(() => game.App.Online.SignIn.Step != SignInStep.NotBegun);
        if (!serverHangs)
            game.Settle();

        game.WaitForMenu();
        Assert.Equal(!serverHangs, game.App.Online.Account.IsOnline);
    }

    [Fact]
    public void TheResultsShowOnlyThePositionAndTheRecordOfTheirOwnGame()
    {
        using var game = _server.Join("Amelia");
        WinAndCount(money: 5000);
        Assert.True(game.Sees(Tr("Set:NewPersonalBest")));
        game.Play(5);
        Assert.True(game.Sees(Tr("Set:YourPosition", 1)));

        game.Click(Tr("Menu:Restart"));
        _server.Fault = TestServer.IsDown;
        // 10 is below the 5000 of the first game, and the server is down, so a record or a
        // position seen now could only be left over from that game.
        WinAndCount(money: 10);
        Assert.False(game.Sees(Tr("Set:NewPersonalBest")));
        game.Play(6);
        Assert.False(game.Sees(Tr("Set:YourPosition", "")));
        Assert.DoesNotContain(game.All<IconButton>(), button => button.Name == "podium");

        void WinAndCount(int money)
        {
            game.Money = money;
            game.World.End.WinGame();
            game.Step(2);
            game.Settle();
            game.PlayUntil(() => game.Sees(Tr("Set:WithoutSaving")));
            game.Play(1);
        }
    }
}
