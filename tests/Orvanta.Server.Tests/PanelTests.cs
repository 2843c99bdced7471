/*
 * Puts single online panels into a light client, without the whole game around them, and clicks
 * them with a real server answering. Most tests first sign a client in, add the panel under test,
 * and then compare the client's account, its error messages and the requests the server received.
 * Where the server has to misbehave, FaultyPage picks the requests and Fault the reply, and both
 * stay in force until they are set again. An account starts with three ballots unless a test
 * starts its own server with another number.
 */
using Orvanta.Game;
using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Ballots;
using Orvanta.Game.Online.Leaderboard;
using Orvanta.Game.Online.Mayors;

namespace Orvanta.Server.Tests;

/// <summary>The online panels, clicked, with the real server behind them.</summary>
public sealed class PanelTests : IDisposable
{
    /// <summary>
    /// A version far above the client's own makes the version check find the client outdated.
    /// </summary>
    readonly TestServer _server = new("--latestVersion", "99.0");

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AfterARefusalTheTypedNameIsRegistered()
    {
        using var first = new Client(_server, "Ann").SignIn();
        // The first client already holds the name, so this sign-in is refused with error 8 and the
        // panel has to ask for another.
        using var second = new Client(_server, "Ann").SignIn();
        second.Add(new SignInPanels(second.Online.SignIn));
        second.Step();
        Assert.True(second.Sees(Tr("SERVER:ERROR:8")));

        // Two characters are below the minimum of three, which the server refuses with another
        // error than a taken name.
        Register("An");
        Assert.True(second.Sees(Tr("SERVER:ERROR:3")));
        Register("Änn e2");

        // The letter outside A-Z and the space are dropped from the typed name, so "Änn e2" is
        // registered as "nne2".
        Assert.Equal((SignInStep.Settled, true, "nne2"), (second.Online.SignIn.Step, second.Account.IsOnline, second.Account.username));
        second.Play(6.1);
        Assert.Empty(second.Texts());

        void Register(string name)
        {
            second.TypeInto(second.Find<TextField>(), name);
            second.Click(Tr("Login:Register"));
            second.Settle();
        }
    }

    [Theory]
    [InlineData("secret", true)]
    [InlineData("wrong", false)]
    public void AnAccountMadeWithAPasswordOpensOnlyToIt(string password, bool opens)
    {
        // With "Ann" taken, every later client that asks for it is refused, and so gets the panel
        // from which the password form is opened.
        using var taken = new Client(_server, "Ann").SignIn();
        using var first = LogIn("secret", Tr("Login:SignUp"));
        Assert.True(first.Account is { IsOnline: true, username: "Carol" });

        using var second = LogIn(password, Tr("Login:LogIn"));
        // A wrong password leaves the sign-in open. Choosing to play offline ends it, so both
        // cases reach Settled and differ only in being online.
        if (!opens)
            second.Click(Tr("Login:Offline"));

        Assert.Equal((SignInStep.Settled, opens), (second.Online.SignIn.Step, second.Account.IsOnline));

        Client LogIn(string typed, Phrase button)
        {
            var client = new Client(_server, "Ann").SignIn();
            client.Add(new SignInPanels(client.Online.SignIn));
            client.Click(Tr("Login:UsePassword"));
            client.Step();
            client.TypeInto(client.Find<TextField>("player-name"), "Carol");
            client.TypeInto(client.Find<TextField>("password"), typed);
            client.Click(button);
            client.Settle();
            return client;
        }
    }

    [Fact]
    public void ARenameSaysWhyItFailedRunsOneAtATimeAndCostsABallot()
    {
        using var bob = new Client(_server, "Bob").SignIn();
        using var ann = new Client(_server, "Ann").SignIn();
        ann.Add(new PlayerName(ann.Account));
        ann.Click("Ann");
        Assert.True(ann.Find<TextField>().IsFocused);
        ann.Strike(Key.Escape);
        Assert.Empty(ann.All<TextField>());
        ann.Click("Ann");

        Rename("Bob");
        (_server.FaultyPage, _server.Fault) = ("change_user_name", TestServer.Answers("?"));
        // A reply that cannot be read carries no error number, so the panel falls back on its
        // general message instead of the server's reason.
        Rename("Anna");
        Assert.Equal([$"{Tr("SERVER:ERROR:8")}", $"{Tr("Pop:ChangeNameFailed")}"], ann.Errors);

        _server.Fault = null;
        // The failed attempts asked for the same page, so they are cleared away for the count of
        // exactly one request below.
        _server.Requests.Clear();
        var field = ann.Find<TextField>();
        // "Anna" still stands in the field from the failed attempt. The second submit comes before
        // the first is answered and must be ignored, or the player would pay twice.
        field.OnSubmit!();
        field.OnSubmit();
        ann.Settle();

        // One rename costs one ballot, 3 - 1 = 2, and the new name is also kept in the preferences
        // for later starts.
        Assert.Equal(("Anna", "Anna", 2), (ann.Account.username, ann.Stores.Preferences.GetString("username"), ann.Account.userCoins));
        Assert.Single(_server.Requests, request => request.Contains("change_user_name"));
        Assert.Single(_server.Requests, request => request.Contains("amount=1&username=Anna&object=Rename"));
        Assert.Empty(ann.All<TextField>());

        void Rename(string name)
        {
            ann.TypeInto(ann.Find<TextField>(), name);
            ann.Click(Tr("Pop:ChangeNameButton"));
            ann.Settle();
        }
    }

    [Fact]
    public void ARefusedRenameOrSeatTakesTheBalanceBackFromTheServer()
    {
        using var poor = new TestServer("--startBallots", "0");
        using var ann = new Client(poor, "Ann").SignIn();
        var city = ann.Add(new Simulation(GameMode.AllCountries())).Geography.FindCity("Berlin")!;
        var offer = new MayorOffer(ann.Account, city, poor.Clock);
        ann.Add(new PlayerName(ann.Account));

        // The client must think it can pay, or it would not send the rename. The server, which
        // holds 0 ballots, refuses it, and the client takes over that 0.
        Believe(2);
        ann.Click("Ann");
        ann.TypeInto(ann.Find<TextField>(), "Anna");
        ann.Click(Tr("Pop:ChangeNameButton"));
        ann.Settle();
        Assert.Equal(("Ann", 0), (ann.Account.username, ann.Account.userCoins));

        Believe(2);
        ann.Strike(Key.Escape);
        ann.Add(new MayorScreenPopUp(ann.Account, offer)).Show();
        ann.Settle();
        (poor.FaultyPage, poor.Fault) = ("updateMayor", TestServer.Answers("""{"error_id":5}"""));
        // Only the purchase gets the faked error. The question for the balance that follows it
        // reaches the real server, which answers 0.
        ann.Click(Tr("Mayor:Buy"));
        ann.Settle();

        Assert.Equal((0, 0), (ann.Account.userCoins, city.airPortLevel));
        Assert.Equal([$"{Tr("Pop:ChangeNameFailed")}", $"{Tr("Mayor:Failed")}"], ann.Errors);
        Assert.Empty(poor.Spendings());

        // A server that says the balance is higher than it is.
        void Believe(int ballots)
        {
            (poor.FaultyPage, poor.Fault) = ("getUserCoins", TestServer.Answers($$"""{"userCoins":{{ballots}}}"""));
            // The false balance has to arrive before the fault is lifted; afterwards the next
            // question for the balance gets the true one again.
            ann.Account.GetUserCoins();
            ann.Settle();
            poor.Fault = null;
        }
    }

    [Fact]
    public void ALeaderboardShowsTenLinesAndThePlayersPlaceAndNeverAnotherChallengesLines()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        var lines = string.Join(',', Enumerable.Range(0, 12).Select(i => $$"""{"username":"P{{i}}","score":1234567}"""));
        (_server.FaultyPage, _server.Fault) =
            ("challenge=1", TestServer.Answers($$"""{"users":[{{lines}}],"position":57,"user_score":5}"""));

        Open(1);
        ann.Settle();
        // Ten of the twelve lines sent are shown, and the player's own line makes eleven.
        Assert.Equal(11, ann.All<UserInfoComponent>().Count);
        // The names count from P0, so the tenth line is P9. The player's line follows with place
        // 57, and a score of 5 is padded to "05".
        Assert.Equal(["10", "P9", "1,234,567", "57", "Ann", "05"], ann.Texts()[^6..]);

        // Challenge 1 is left after a single frame, with its reply still to come. That late reply
        // must not fill the panel of challenge 2, which has no scores on the real server.
        Open(1);
        Open(2);
        Assert.Empty(ann.All<UserInfoComponent>());
        ann.Settle();
        Assert.True(ann.Sees(Tr("Leaderboard:Empty")));

        void Open(int challenge)
        {
            ann.Account.ShowLeaderboard(challenge, "Title");
            ann.Step();
        }
    }

    [Fact]
    public void TheLongestNameOnALeaderboardIsDrawnWholeAndLikeTheOthers()
    {
        var longest = new string('W', AuthorizationUserComponent.max_symbols);
        using var ann = new Client(_server, "Ann").SignIn();
        (_server.FaultyPage, _server.Fault) = ("challenge=1", TestServer.Answers(
            $$"""{"users":[{"username":"{{longest}}","score":99999999999},{"username":"Bob","score":5}],"position":57}"""));

        ann.Account.ShowLeaderboard(1, "Title");
        ann.Settle();
        ann.Step();

        var names = ann.All<UserInfoComponent>().Select(line => line.OfType<Label>().First()).ToList();
        Assert.Equal(longest, $"{names[0].Text}");
        // The third name is the player's own line below the two from the reply. A shrinkage of 1
        // means that the text keeps its full size.
        Assert.Equal([(1f, false), (1f, false), (1f, false)], names.Select(name => (name.Shrinkage, name.IsCut)));
        Assert.Equal(names[1].Style, names[0].Style);
    }

    [Fact]
    public void TheConfirmationBuysOnlyWithACoveredPayment()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        var ballots = ann.Add(new BallotController(ann.Account, AppSettings.Load(TestHost.Content).Online));
        var bought = 0;
        // Each started 300 of the money price costs one ballot: 300 gives 1, and 301 is already
        // rounded up to 2.
        Assert.Equal([0, 1, 2], new[] { 0f, 300, 301 }.Select(ballots.GetBallotPriceFromMoneyPrice));

        // The first payment takes 2 of 3 ballots. The second finds 1, so the purchase does not run
        // again and the message names the one ballot that is missing.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            ballots.ShowUpgradeForBallotsPanel(UpgradeCaller.City, "Upgrade?", price: 2, () => bought++);
            ann.Click(Tr("Ballots:Pay", 2));
            ann.Settle();
        }

        Assert.Equal((1, 1), (bought, ann.Account.userCoins));
        Assert.Single(_server.Requests, request => request.Contains("amount=2&username=Ann&object=City"));
        Assert.Equal([$"{Tr("Mayor:NoBallots", 1)}"], ann.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASeatCannotBeBoughtBeforeItsPriceAndAFailedPurchaseCostsNothing(bool offline)
    {
        using var ann = new Client(_server, "Ann").SignIn();
        var city = ann.Add(new Simulation(GameMode.AllCountries())).Geography.FindCity("Berlin")!;
        var offer = new MayorOffer(ann.Account, city, _server.Clock);
        // An empty reply has no price in it, and without a price the button must stay disabled.
        _server.Fault = TestServer.Answers("{}");
        ann.Add(new MayorScreenPopUp(ann.Account, offer)).Show();
        ann.Settle();
        Assert.False(ann.Control(Tr("Mayor:Buy")).IsInteractable);

        (_server.FaultyPage, _server.Fault) = ("updateMayor", TestServer.Answers("""{"message":"FAIL"}"""));
        // Only updateMayor is faulty by now, so this second question gets a real price and the
        // button can be used.
        offer.AskPrice();
        ann.Settle();
        if (offline)
        {
            // A request that reaches nothing takes the account offline, where a purchase fails before it is sent.
            (_server.FaultyPage, _server.Fault) = ("", TestServer.IsDown);
            offer.AskPrice();
            ann.Settle();
        }

        ann.Click(Tr("Mayor:Buy"));
        ann.Settle();

        Assert.True(ann.Sees(Tr("Mayor:Failed")));
        // The failure message takes the button's place for a while, and after about five seconds
        // the seat can be tried for again.
        Assert.Equal((3, 0, false), (ann.Account.userCoins, city.airPortLevel, ann.Sees(Tr("Mayor:Buy"))));
        ann.Play(5.1);
        Assert.True(ann.Control(Tr("Mayor:Buy")).IsInteractable);
    }

    /// <summary>
    /// Protection lasts an hour and the term thirty days. At 3590 seconds ten are left, so the seat
    /// is still protected although the words, which have no unit below a minute, already say that
    /// it expired. At 3601 the protection is really over and the term has lost another hour.
    /// </summary>
    [Theory]
    [InlineData(0, true, "59 minutes", "29 days 23 hours")]
    [InlineData(3590, true, "Expired", "29 days 23 hours")]
    [InlineData(3601, false, "Expired", "29 days 22 hours")]
    [InlineData(31 * 24 * 3600, false, "Expired", "Expired")]
    public void ASeatsTimesReadInWords(int secondsAgo, bool isProtected, string protection, string term)
    {
        using var host = new TestHost();
        var times = new SeatTimes(TimeSpan.FromSeconds(secondsAgo));

        Assert.Equal((isProtected, protection, term), (times.IsProtected, $"{times.ProtectionLeft}", $"{times.TermLeft}"));
    }

    [Fact]
    public void AnOldVersionIsOfferedTheStorePageASecondLater()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        var store = new Uri("https://example.org/store");
        ann.Add(new VersionChecker(ann.Account, store));
        ann.Settle();
        // The reply is in by now, but the offer must not be on screen yet, since it waits for
        // another second.
        Assert.False(ann.Sees(Tr("Update:Title")));

        ann.Click(Tr("Update:Button"));

        Assert.Equal([store], ann.Host.Opened);
        Assert.Contains($"POST /version.php version={VersionChecker.ClientVersion}&platform=Android", _server.Requests);
    }
}
