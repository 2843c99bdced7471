/*
 * Plays whole games through clicks and checks both sides of each online purchase: what the game
 * shows and grants, and what the server was asked and wrote down. Two programs can share one
 * server, so that one player's seat or score has to reach the other through it. Ballot purchases
 * are watched while the reply is held back, since nothing may be granted before the server has
 * answered. Tests that need another starting balance make a server of their own, and the static
 * helpers at the end repeat the click paths to a mayor's seat and a win.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Leaderboard;

namespace Orvanta.Server.Tests;

/// <summary>Whole games on one server.</summary>
public sealed class OnlinePlayTests : IDisposable
{
    readonly TestServer _server = new();

    // Whole games go by the real calendar.
    public OnlinePlayTests() => _server.Clock.Now = DateTimeOffset.UtcNow;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TwoPlayersSeeEachOtherAsMayors()
    {
        using var ann = Launch("Ann");
        using var bob = Launch("Bob");
        BuySeat(ann, "Berlin");
        BuySeat(bob, "Hamburg");

        // The seat costs one of three starting ballots, 3 - 1 = 2, and the purchase also lifts the
        // airport to level 2.
        Assert.Equal((2, 2), (ann.City("Berlin").airPortLevel, ann.App.Online.Account.userCoins));
        var purchase = Assert.Single(ann.AnalyticsEvents(), sent => sent.Name == "buy_mayor");
        // Text values of an event keep their JSON quotes while numbers stand bare, hence the
        // escaped quotes around the city only.
        Assert.Equal(("\"Berlin\"", "1"), (purchase["city_name"], purchase["bulletin_spend"]));
        Assert.Single(_server.Requests, request => request.Contains("amount=1&username=Ann&object=Mayor"));
        foreach (var (player, city, mayor) in new[] { (ann, "Hamburg", "Bob"), (bob, "Berlin", "Ann") })
        {
            player.Play(10);
            OpenSeat(player, city);

            // The buttons follow the price one frame after it arrives.
            player.Step();
            Assert.Contains(mayor, player.Texts());
            // A seat bought moments ago is still protected, so the other player is told to wait
            // and gets no button to buy it.
            Assert.Equal((true, false), (player.Sees(Tr("Mayor:CantPropose", "")), player.Sees(Tr("Mayor:Buy"))));
        }
    }

    [Fact]
    public void TwoPlayersSeeEachOtherOnTheLeaderboardThoughOneFinishedWhileTheServerWasDown()
    {
        using var ann = Launch("Ann");
        using var bob = Launch("Bob");
        _server.Fault = TestServer.IsDown;
        Win(ann, money: 9000);
        _server.Fault = null;
        // Ann's score could not be sent when she won. These seconds with the server back give her
        // game time to send it, and Bob's second place below proves that it arrived.
        ann.Play(16);
        ann.Settle();
        Win(bob, money: 5000);
        bob.Play(25);
        Assert.Contains($"{Tr("Set:YourPosition", 2)}", bob.Texts());

        bob.Click("podium");
        bob.Settle();

        Assert.Equal(["Ann", "Bob"], bob.All<UserInfoComponent>().Select(line => $"{line.OfType<Label>().First().Text}"));
    }

    [Fact]
    public void BallotsAreExchangedForMoneyAndPurgeAnAirportOnceTheServerHasTakenThem()
    {
        using var game = _server.Join("Ann", GameMode.Challenge(TestGame.QuietChallenge(), "Quiet"));
        var (money, berlin) = (game.Money, game.City("Berlin"));

        game.Click("ballots");
        // Three ballots do not cover five, so this click must leave no trace: the ledger at the
        // end holds a single exchange of one ballot.
        game.Click("exchange-5");
        AwaitTheServer(() => game.Click("exchange-1"), () =>
            Assert.Equal((money, false), (game.Money, game.Control("exchange-1").IsInteractable)));
        game.Overcrowd("Berlin");
        game.PlayUntil(() => game.World.Overload.Offered is not null);
        AwaitTheServer(() => game.Click("purge"), () =>
            Assert.Equal((berlin.Capacity + 1, false), (berlin.count, game.Control("accept-loss").IsInteractable)));

        // One ballot went to the exchange and one to the purge, 3 - 2 = 1. The money grew by the
        // exchange alone, and the purge emptied the airport.
        Assert.Equal((money + 2000, 0, 1), (game.Money, berlin.count, game.App.Online.Account.userCoins));
        // The part from "&charge=" on is cut off because it differs from run to run. The purge is
        // sent with a negative amount, yet the ledger checked next holds both entries as 1.
        Assert.Equal(["amount=1&username=Ann&object=Exchange", "amount=-1&username=Ann&object=Purge"],
            _server.Requests.Where(request => request.Contains("spendings"))
                .Select(request => request.Split('?')[1].Split("&charge=")[0]));
        Assert.Equal(["1 Exchange", "1 Purge"], _server.Spendings());

        // Holds the server's reply with an unfinished task, pays, and runs one frame, so that the
        // second action sees the game between request and answer. Only then is the reply released
        // and the game settled, which lets the caller check the final state.
        void AwaitTheServer(Action pay, Action meanwhile)
        {
            var answer = new TaskCompletionSource();
            _server.Held = answer.Task;
            pay();
            game.Step();
            meanwhile();
            answer.SetResult();
            game.Settle();
        }
    }

    [Theory]
    [InlineData("exchange")]
    [InlineData("confirmation")]
    [InlineData("purge")]
    public void ARefusedChargeGivesNothingAndTakesTheBalanceBackFromTheServer(string purchase)
    {
        using var poor = new TestServer("--startBallots", "0");
        using var game = poor.Join("Ann", GameMode.Challenge(TestGame.QuietChallenge(), "Quiet"));
        var (money, berlin, account) = (game.Money, game.City("Berlin"), game.App.Online.Account);
        (poor.FaultyPage, poor.Fault) = ("getUserCoins", TestServer.Answers("""{"userCoins":2}"""));
        // The faked reply makes the game believe in two ballots while the server holds none.
        // Without it the game would see that it cannot pay and the server would never get to
        // refuse.
        account.GetUserCoins();
        game.Settle();
        // The fault has to go before the purchase, so that both the refusal and the corrected
        // balance of 0 come from the real server.
        poor.Fault = null;
        Assert.Equal(2, account.userCoins);

        switch (purchase)
        {
            case "exchange":
                game.Click("ballots");
                game.Click("exchange-1");
                game.Settle();
                break;
            case "confirmation":
                game.Game.Online.BallotPurchases.UpgradeAirport(berlin);
                game.Click(Tr("Ballots:Pay", 1));
                game.Settle();
                break;
            case "purge":
                game.Overcrowd("Berlin");
                game.PlayUntil(() => game.World.Overload.Offered is not null);
                game.Click("purge");
                game.Settle();
                // The refused purge leaves the offer for Berlin standing, but with the balance
                // back at 0 its button can no longer be used.
                Assert.Equal((berlin, false), (game.World.Overload.Offered, game.Control("purge").IsInteractable));
                break;
        }

        Assert.Equal((money, 0, 0), (game.Money, berlin.airPortLevel, account.userCoins));
        // Only the purge case overcrowded Berlin, to one above its capacity, and a refusal must
        // leave those passengers there.
        Assert.Equal(purchase == "purge" ? berlin.Capacity + 1 : 0, berlin.count);
        Assert.True(game.Sees(Tr("Ballots:NotTaken")));
        Assert.DoesNotContain(poor.Requests, request => request.Contains("spendings"));
    }

    [Fact]
    public void EachOfTheFiveBallotPurchasesTakesBallotsAndNoMoney()
    {
        using var rich = new TestServer("--startBallots", "10");
        using var game = rich.Join("Ann", GameMode.Challenge(TestGame.QuietChallenge(), "Quiet"));
        var (buy, route, money) = (game.Game.Online.BallotPurchases, game.Connect("Berlin", "Hamburg"), game.Money);
        game.World.Cities.ShowCity(game.City("Frankfurt"));
        game.Play(2);

        Pay(1, () => buy.UpgradeAirport(game.City("Berlin")));
        Pay(1, () => buy.UpgradePlane(route.planes[0]));
        Pay(1, () => buy.AddPlane(route));
        game.DragRoute("Berlin", "Frankfurt");
        Pay(1, () => buy.OpenNewRoute(game.City("Berlin"), game.City("Frankfurt")));
        Pay(3, () => buy.UnlockCountry(game.Country("France")));

        // Four purchases at one ballot and one at three make 7 of the 10, which leaves 3.
        Assert.Equal((money, 3), (game.Money, game.App.Online.Account.userCoins));
        // The airport, the better plane and the added plane are all reported as "upgrade", so the
        // list has three of them, in the order of the purchases.
        Assert.Equal(["upgrade", "upgrade", "upgrade", "create_route", "country_opened"],
            game.AnalyticsEvents().Where(sent => sent["reason"] == "\"bulletin\"" && sent["payer"] == "true")
                .Select(sent => sent.Name));

        // The price has to match the one on the confirmation's button, since the button is found
        // by that text. While the reply is held the button must be disabled, or a second click
        // could charge twice.
        void Pay(int price, Action ask)
        {
            ask();
            var answer = new TaskCompletionSource();
            rich.Held = answer.Task;
            game.Click(Tr("Ballots:Pay", price));
            game.Step();
            Assert.False(game.Control(Tr("Ballots:Pay", price)).IsInteractable);
            answer.SetResult();
            game.Settle();
        }
    }

    static void OpenSeat(TestGame game, string city)
    {
        game.Settle();
        game.World.Cities.ShowCity(game.City(city));
        game.ClickCity(city);
        game.Click("mayor");
        game.Settle();
    }

    static void BuySeat(TestGame game, string city)
    {
        OpenSeat(game, city);
        game.Click(Tr("Mayor:Buy"));
        game.Settle();
        game.Click(Tr("Online:Back"));
        game.Strike(Key.Escape);
    }

    static void Win(TestGame game, int money)
    {
        // Two games can be alive in one test, and the lines below call this one's world directly,
        // so it has to be made the current one first.
        game.Runtime.MakeCurrent();
        game.Money = money;
        game.World.End.WinGame();
        game.Play(0.5);
        game.Settle();
    }

    /// <summary>A first run, from the consent panel into an all-countries game.</summary>
    TestProgram Launch(string name)
    {
        var program = new TestProgram(settings: _server.GameSettings) { FrameSeconds = 0.1f };
        program.NameProfile(name);
        program.Click(Tr("Consent:Accept"));
        // Settling is of use only once the sign-in has begun; before that there may be no request
        // to wait for.
        program.PlayUntil(() => program.App.Online.SignIn.Step != SignInStep.NotBegun);
        program.Settle();
        program.WaitForMenu();
        Assert.Contains(name, program.Texts());
        program.PlayMode(Tr("Menu:AllCountries"));
        program.Play(2);
        program.Settle();
        return program;
    }
}
