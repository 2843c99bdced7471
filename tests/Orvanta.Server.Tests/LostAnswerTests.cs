/*
 * Cuts off, holds back or delays the server's answers to charges and checks that the balance, the
 * ledger and the goods handed over still agree. The client notes each open charge under the
 * "pendingCharges" preference and settles it with the server later, at the latest after a new
 * login. Tests therefore wait for that entry to empty, or start another client on the same data
 * folder to take it over. LoseAnswer spoils the answer of one page, while Held keeps a request
 * waiting until its task completes, so that a client can be disposed in between.
 */
using Orvanta.Game;
using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Mayors;
using Orvanta.Game.Online.Protocol;

namespace Orvanta.Server.Tests;

/// <summary>Charges whose answer never reaches the game: the server's balance, its ledger and what the game gave agree.</summary>
public sealed class LostAnswerTests : IDisposable
{
    const int StartBallots = 20;

    readonly TestServer _server = new("--startBallots", $"{StartBallots}");

    // The seat's times are read against the real calendar.
    public LostAnswerTests() => _server.Clock.Now = DateTimeOffset.UtcNow;

    /// <summary>
    /// Pairs each of the four purchases with every kind of loss, so a new Loss value is covered
    /// without a change here.
    /// </summary>
    public static MatrixTheoryData<string, Loss> Purchases =>
        new(["exchange", "purge", "seat", "rename"], Enum.GetValues<Loss>());

    public void Dispose() => _server.Dispose();

    [Theory]
    [MemberData(nameof(Purchases))]
    public void AChargeWhoseAnswerIsLostIsSettledByWhatTheServerHolds(string purchase, Loss loss)
    {
        using var game = new TestGame(GameMode.Challenge(TestGame.QuietChallenge(), "Quiet"), settings: QuickToGiveUp());
        game.SignIn(game.App.Online, "Ann");
        var (account, money, berlin) = (game.App.Online.Account, game.Money, game.City("Berlin"));
        // Taken before the purchase as the baseline for the checks below. Only an unsent request
        // leaves the charge untaken; after any other loss the server has the ballot.
        var (level, passengers, isTaken) = (berlin.airPortLevel, berlin.count, loss != Loss.Unsent);

        switch (purchase)
        {
            case "exchange":
                game.Click("ballots");
                Pay("setUserCoins", "exchange-1");
                break;
            case "purge":
                game.Overcrowd("Berlin");
                // The purge can be bought only once the overcrowded airport has led to an offer.
                game.PlayUntil(() => game.World.Overload.Offered is not null);
                Pay("setUserCoins", "purge");
                break;
            case "seat":
                game.World.Cities.ShowCity(berlin);
                game.ClickCity("Berlin");
                game.Click("mayor");
                game.Settle();
                Pay("updateMayor", $"{Tr("Mayor:Buy")}");
                break;
            case "rename":
                game.Add(new PlayerName(account));
                game.Step();
                game.Click("Ann");
                game.TypeInto(game.Find<TextField>(), "Anna");
                Pay("change_user_name", $"{Tr("Pop:ChangeNameButton")}");
                break;
        }

        var name = isTaken && purchase == "rename" ? "Anna" : "Ann";
        // The ledger names an exchange and a purge like the test's own key with a capital first
        // letter, such as "Purge"; the seat and the rename have names of their own.
        var spending = purchase switch { "seat" => "Mayor", "rename" => "Rename", _ => char.ToUpperInvariant(purchase[0]) + purchase[1..] };
        Assert.Equal((name, StartBallots - (isTaken ? 1 : 0)), (account.username, _server.BallotsOf(name)));
        Assert.Equal(isTaken ? [$"1 {spending}"] : [], _server.Spendings());
        Assert.Equal(_server.BallotsOf(name), account.userCoins);
        // A charge that was taken gives one message whatever was bought; an untaken one gives the
        // failure text of its own purchase.
        Assert.True(game.Sees(isTaken ? Tr("Ballots:TakenLate") : purchase switch
        {
            "seat" => Tr("Mayor:Failed"),
            "rename" => Tr("Pop:ChangeNameFailed"),
            _ => Tr("Ballots:NotTaken"),
        }));
        // The goods arrive late but only once: an exchange adds 2000 in all, and nothing if the
        // charge was not taken.
        Assert.Equal(money + (isTaken && purchase == "exchange" ? 2000 : 0), game.Money);
        // Only a purge that was paid for empties the airport; an unpaid one leaves it one
        // passenger over its capacity.
        Assert.Equal(purchase != "purge" ? passengers : isTaken ? 0 : berlin.Capacity + 1, berlin.count);
        // A seat lifts the airport to level 2 but never lowers one that is already higher.
        Assert.Equal(isTaken && purchase == "seat" ? Math.Max(level, 2) : level, berlin.airPortLevel);
        if (isTaken && purchase == "seat")
            Assert.Equal((true, false), (game.Sees(SeatTimes.WholeTerm), game.Sees(Tr("Mayor:Expired"))));

        // The game goes on under the name that the server holds.
        var heard = new Heard();
        account.GetUserCoins(heard);
        game.Settle();
        Assert.Equal(StartBallots - (isTaken ? 1 : 0), Assert.Single(heard.Answers)?.userCoins);

        void Pay(string page, string button)
        {
            // Set before the click, since the click sends the request whose answer is to be lost.
            _server.LoseAnswer = (page, loss);
            game.Click(button);
            game.Step();
            Assert.True(game.Sees(Tr("Ballots:OnItsWay")));
            SettleCharges(game.App.Stores.Preferences);
        }

        void SettleCharges(Orvanta.Game.Saves.SettingsStore preferences)
        {
            // An empty entry means that no charge is open any more, so the checks on balance and
            // goods can follow.
            Within(() => preferences.GetString("pendingCharges").Length == 0, () => game.Settle());
            Assert.Equal("", preferences.GetString("pendingCharges"));
        }
    }

    [Fact]
    public void AChargeThatAGameWasLeftWithIsGivenBackAtTheNextStart()
    {
        using var folder = new TemporaryFolder();
        var answer = new TaskCompletionSource();
        using (var left = new Client(_server, "Ann", folder.Path).SignIn())
        {
            _server.Held = answer.Task;
            left.Account.Charge(2, "Exchange", () => true, _ => { });
            // The client may go only after its request has reached the server; disposed earlier,
            // it might leave no charge to settle.
            Within(() => _server.Requests.Any(request => request.Contains("setUserCoins")), () => left.Step());
        }
        // Released only now, the request takes its ballots when no client is left to hear the
        // answer.
        answer.SetResult();
        Within(() => _server.BallotsOf("Ann") < StartBallots, () => Thread.Sleep(10));
        Assert.Equal(StartBallots - 2, _server.BallotsOf("Ann"));

        // No profile name is given, so this client signs in with the profile that the first one
        // left in the folder.
        using var next = new Client(_server, dataFolder: folder.Path).SignIn();
        next.Settle();

        Assert.Equal((StartBallots, StartBallots), (_server.BallotsOf("Ann"), next.Account.userCoins));
        // The goods were never handed over, so the two ballots come back, the player is told and
        // the ledger stays empty.
        Assert.Equal([$"{Tr("Ballots:Returned", 2)}"], next.Errors);
        Assert.Equal("", next.Stores.Preferences.GetString("pendingCharges"));
        Assert.Empty(_server.Spendings());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASeatThatAGameWasLeftWithRaisesItsAirportAtTheNextLoginAsASeatWhoseAnswerCame(bool isGameRunningAtLogin)
    {
        using var folder = new TemporaryFolder();
        // The games share this data folder, which carries the open charge and then the owed
        // airport level from one to the next.
        var setup = new TestSetup { DataFolder = folder.Path };
        var quiet = GameMode.Challenge(TestGame.QuietChallenge(), "Quiet");
        var answer = new TaskCompletionSource();
        int level;
        using (var left = new TestGame(quiet, setup, _server.GameSettings))
        {
            left.SignIn(left.App.Online, "Ann");
            level = left.City("Berlin").airPortLevel;
            left.World.Cities.ShowCity(left.City("Berlin"));
            left.ClickCity("Berlin");
            left.Click("mayor");
            left.Settle();
            _server.Held = answer.Task;
            left.Click($"{Tr("Mayor:Buy")}");
            Within(() => _server.Requests.Any(request => request.Contains("updateMayor")), () => left.Step());
        }
        answer.SetResult();
        Within(() => _server.BallotsOf("Ann") < StartBallots, () => Thread.Sleep(10));

        // Without a running game the login settles the charge from a bare client, and the raise
        // has to wait in the folder for the next game.
        if (!isGameRunningAtLogin)
        {
            using var menu = new Client(_server, dataFolder: folder.Path).SignIn();
            menu.Settle();
            Assert.Equal([$"{Tr("Ballots:Settled", 1)}"], menu.Errors);
        }
        using (var next = new TestGame(quiet, setup, _server.GameSettings))
        {
            if (isGameRunningAtLogin)
            {
                next.SignIn(next.App.Online);
                next.Settle();
                Assert.True(next.Sees(Tr("Ballots:Settled", 1)));
            }

            // An airport at level 1 is expected at 2, and one at level 3 would stay there.
            var (berlin, raised) = (next.City("Berlin"), Math.Max(level, 2));
            Assert.Equal((raised, next.Simulation.Settings.airportLevelCapacity[raised]), (berlin.airPortLevel, berlin.Capacity));
            Assert.Equal(["1 Mayor"], _server.Spendings());

            // The seat raises one airport once.
            next.Game.Restart();
            // The raise was used up by the game that received it, so a restart, like the later
            // game below, begins at the original level.
            next.Step(2);
            Assert.Equal(level, next.City("Berlin").airPortLevel);
        }
        using var later = new TestGame(quiet, setup, _server.GameSettings);
        Assert.Equal(level, later.City("Berlin").airPortLevel);
    }

    [Fact]
    public void AChargeIsSettledForTheAccountThatMadeItAtThatAccountsNextLogin()
    {
        using var folder = new TemporaryFolder();
        var answer = new TaskCompletionSource();
        string profile;
        using (var left = new Client(_server, "Ann", folder.Path).SignIn())
        {
            // Bob's client writes its own profile into the same folder, so Ann's is kept here to
            // be put back for her next login.
            profile = File.ReadAllText(left.Runtime.Data.PathOf(LocalGamesService.ProfileFile));
            _server.Held = answer.Task;
            left.Account.Charge(2, "Exchange", () => true, _ => { });
            Within(() => _server.Requests.Any(request => request.Contains("setUserCoins")), () => left.Step());
        }
        answer.SetResult();
        Within(() => _server.BallotsOf("Ann") < StartBallots, () => Thread.Sleep(10));

        using (var bob = new Client(_server, "Bob", folder.Path).SignIn())
        {
            bob.Settle();
            Assert.Empty(bob.Errors);
            // Bob's login must leave Ann's open charge alone: he is told nothing and the entry
            // stays for her.
            Assert.NotEmpty(bob.Stores.Preferences.GetString("pendingCharges"));
            File.WriteAllText(bob.Runtime.Data.PathOf(LocalGamesService.ProfileFile), profile);
        }

        using var next = new Client(_server, dataFolder: folder.Path).SignIn();
        next.Settle();
        Assert.Equal(("Ann", StartBallots, StartBallots), (next.Account.username, _server.BallotsOf("Ann"), next.Account.userCoins));
        Assert.Equal([$"{Tr("Ballots:Returned", 2)}"], next.Errors);
        Assert.Equal(StartBallots, _server.BallotsOf("Bob"));
        Assert.Equal("", next.Stores.Preferences.GetString("pendingCharges"));
    }

    [Fact]
    public void AChargeThatAnOlderVersionLeftWithoutItsAccountIsSettledForTheFirstAccountToLogIn()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        // Send goes past the account's own bookkeeping, so the server holds this charge while the
        // client has no note of it.
        Assert.NotNull(ann.Send(EnumWebLeaderboardAction.SET_USER_COINS, $"&username=Ann&coins=-2&charge=older"));
        // The note is written by hand and names no account, so the next login on this client has
        // to claim it.
        ann.Stores.Preferences.SetString("pendingCharges", "older 2 Exchange 2 paying");

        ann.SignIn().Settle();

        Assert.Equal(StartBallots, _server.BallotsOf("Ann"));
        Assert.Equal([$"{Tr("Ballots:Returned", 2)}"], ann.Errors);
        Assert.Equal("", ann.Stores.Preferences.GetString("pendingCharges"));
    }

    [Fact]
    public void ASpendingWhoseAnswerWasLostIsSentAgainAtTheNextLogin()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        // Only the ledger entry is lost here; the charge before it goes through, which is why the
        // purchase still reports that it was taken.
        _server.LoseAnswer = ("spendings", Loss.Unsent);
        bool? taken = null;

        ann.Account.Charge(1, "Exchange", () => true, isTaken => taken = isTaken);
        Within(() => ann.Stores.Preferences.GetString("pendingCharges").Length == 0, () => ann.Settle());

        Assert.True(taken);
        Assert.Equal(["1 Exchange"], _server.Spendings());
        // The lost answer cut the connection, and the login that followed it sent the spending again.
        Assert.Equal(2, _server.Requests.Count(request => request.Contains("?action=login")));
    }

    [Fact]
    public void ASpendingLeftOnItsWayByAnAccountRenamedElsewhereIsEnteredUnderItsNewName()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        _server.FaultyPage = "spendings";
        // The handler removes itself on its first call, so just one spending fails, and by then
        // the account already has its new name on the server.
        _server.Fault = context =>
        {
            _server.Fault = null;
            _server.RenameElsewhere("Ann", "Anne");
            return TestServer.IsDown(context);
        };

        ann.Account.Charge(1, "Exchange", () => true, _ => { });
        ann.Settle();
        Assert.Empty(_server.Spendings());
        // The request still carries the old name and fails; settling afterwards signs in again,
        // which brings the new name and sends the waiting spending under it.
        Assert.Null(ann.Ask((a, me) => a.GetUserCoins(me)));
        ann.Settle();

        Assert.Equal("Anne", ann.Account.username);
        Assert.Equal(["1 Exchange"], _server.Spendings());
        Assert.Equal("", ann.Stores.Preferences.GetString("pendingCharges"));
    }

    [Fact]
    public void AnAccountRenamedOnAnotherDeviceGoesOnUnderItsNewName()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        _server.RenameElsewhere("Ann", "Anne");

        // The old name is no longer known, so this one request is lost before the client learns
        // the new name.
        Assert.Null(ann.Ask((a, me) => a.GetUserCoins(me)));
        ann.Settle();

        Assert.Equal(("Anne", StartBallots), (ann.Account.username, ann.Ask((a, me) => a.GetUserCoins(me))?.userCoins));
    }

    /// <summary>Waits for what another thread does, however loaded the machine.</summary>
    static void Within(Func<bool> done, Action meanwhile)
    {
        // Uses the machine's clock, because the server's clock is set by the tests. When the time
        // runs out it returns without an error, so the assertions after each call have to catch
        // the failure.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!done() && DateTime.UtcNow < until)
            meanwhile();
    }

    AppSettings QuickToGiveUp()
    {
        var settings = _server.GameSettings;
        // A third of the server's lateness makes the client give up well before a late answer
        // arrives.
        return settings with { Online = settings.Online with { TimeLimitSeconds = (float)TestServer.Lateness.TotalSeconds / 3 } };
    }

    sealed class Heard : IHaveWebCallback
    {
        public List<ItemAnswer?> Answers { get; } = [];

        public void AuthWebCallback(EnumWebLeaderboardAction action, ItemAnswer? itemAnswer) => Answers.Add(itemAnswer);
    }
}
