/*
 * Sends the server hand-made requests under a real login and checks which of them it lets through.
 * Forge signs an address with the client's own login and sends it over a separate HttpClient, so
 * the game's own checks and its record of charges are bypassed. Coins, Seat, Settle and Spend
 * build their requests on it, while Rename posts a form through the client's link. A charge id
 * ties a purchase, its settlement and its ledger entry together, so the order of calls with one id
 * matters. Most tests end by comparing the ballots left and the ledger with the charges that
 * should stand.
 */
using System.Diagnostics;
using Orvanta.Game.Online.Protocol;
using static Orvanta.Game.Online.Protocol.EnumWebLeaderboardAction;

namespace Orvanta.Server.Tests;

/// <summary>
/// A client that sends what no game would, with a real login and well-signed requests: whatever it sends, the balance, the
/// seats, the names and the ledger keep to the charges that were taken.
/// </summary>
public sealed class ForgedChargeTests : IDisposable
{
    const int StartBallots = 20;

    /// <summary>
    /// The test framework creates the class anew for each test case, so balances and ledger start
    /// fresh and the expected sums can count from StartBallots.
    /// </summary>
    readonly TestServer _server = new("--startBallots", $"{StartBallots}");
    readonly HttpClient _http = new();

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void AnIdBuysTheOnePurchaseThatItFirstCameWith()
    {
        using var ann = new Client(_server, "Ann").SignIn();

        Assert.True(Coins(ann, "a", 1) is { error_id: 0, userCoins: StartBallots - 1 });
        // The id "a" already stands for one ballot exchanged, so another amount, an amount of
        // nothing and a seat are all refused under it.
        Assert.All([Coins(ann, "a", 10), Coins(ann, "a", 0), Seat(ann, "a", 42)], reply => Assert.Equal(Refused, reply?.error_id));
        Assert.Null(Rename(ann, "Ann", "Anna", "a"));

        Assert.Equal("OK", Seat(ann, "s", 42)?.message);
        // The same purchase under the same id is answered as before but not charged again, which
        // the balance at the end confirms.
        Assert.True(Seat(ann, "s", 42) is { message: "OK", mayor: "Ann" });
        Assert.Equal(Refused, Seat(ann, "s", 43)?.error_id);
        Assert.Equal(Refused, Coins(ann, "s", 1)?.error_id);
        Assert.Empty(Forge(ann, GET_MAYOR, $"&cityIndex=43")!.mayors!);

        // The repeat comes from "One" because the account already has that name; it is answered
        // "0" like the first, while a different new name gets no reply text.
        Assert.Equal(("0", "0", null), (Rename(ann, "Ann", "One", "r"), Rename(ann, "One", "One", "r"), Rename(ann, "One", "Two", "r")));
        // The raw post went past the account, which still has the old name, and Spend takes its
        // username from there.
        ann.Account.SetUsername("One");

        // The ledger takes a charge's spending as what it bought, and at its amount.
        Assert.Equal(NotCharged, Spend(ann, "a", 10, "Exchange")?.error_id);
        Assert.Equal(NotCharged, Spend(ann, "a", 1, "Mayor")?.error_id);
        Assert.Equal(NotCharged, Spend(ann, "s", 1, "Exchange")?.error_id);
        Assert.All([Spend(ann, "a", 1, "Exchange"), Spend(ann, "s", 1, "Mayor"), Spend(ann, "r", 1, "Rename")],
            reply => Assert.Equal(0, reply?.error_id));

        // "OK" is a seat to the game, even without a mayor in the reply: a seat that has since fallen free is not.
        _server.Clock.Now += TimeSpan.FromDays(30);
        Assert.True(Seat(ann, "s", 42) is { message: "FAIL", mayor: null });

        // Three charges stand, one each for "a", "s" and "r", so 17 of the 20 ballots are left in
        // spite of all the repeats.
        Assert.Equal(StartBallots - 3, _server.BallotsOf("One"));
        Assert.Equal(["1 Exchange", "1 Mayor", "1 Rename"], _server.Spendings());
    }

    [Fact]
    public void AChargeThatTheGameWasToldWasTakenIsNeverGivenBack()
    {
        using var ann = new Client(_server, "Ann").SignIn();

        Assert.Equal(0, Coins(ann, "told", 2)?.error_id);
        // Once a settlement has answered "Taken", asking for the ballots back gets the same answer
        // and returns nothing.
        Assert.Equal(("Taken", "Taken", "Taken"), (Settle(ann, "told", 0), Settle(ann, "told", 1), Settle(ann, "told", 1)));
        Assert.Equal(0, Coins(ann, "entered", 2)?.error_id);
        Assert.Equal(0, Spend(ann, "entered", 2, "Exchange")?.error_id);
        // A ledger entry closes the charge just as firmly, even though no settlement was asked for
        // before it.
        Assert.Equal("Taken", Settle(ann, "entered", 1));
        // One whose answer the game never had can still be given back, once.
        Assert.Equal(0, Coins(ann, "unheard", 2)?.error_id);
        // The reply to the purchase itself does not count as telling the game, so this charge can
        // still go back. Asking again repeats "Returned" without adding ballots.
        Assert.Equal(("Returned", "Returned"), (Settle(ann, "unheard", 1), Settle(ann, "unheard", 0)));

        // Of the three charges of 2, "told" and "entered" stand and "unheard" came back: 20 - 6 +
        // 2 = 16.
        Assert.Equal(StartBallots - 4, _server.BallotsOf("Ann"));
        Assert.Equal(0, Spend(ann, "told", 2, "Exchange")?.error_id);
        Assert.Equal(NotCharged, Spend(ann, "unheard", 2, "Exchange")?.error_id);
        Assert.Equal(["2 Exchange", "2 Exchange"], _server.Spendings());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGiveBackTakesItsOwnChargeOutOfTheWaitForTheLedgerAndNoOtherOfTheSameAmount(bool namedFirst)
    {
        using var ann = new Client(_server, "Ann").SignIn();
        ItemAnswer? Enter() => Forge(ann, SET_SPENDINGS, $"?amount=1&username=Ann&object=Exchange");
        ItemAnswer? Unnamed() => Forge(ann, SET_USER_COINS, $"&username=Ann&coins=-1");

        // Tuple elements are evaluated from left to right, so the two charges reach the server in
        // the order in which they are written.
        Assert.Equal((0, 0), namedFirst ? (Coins(ann, "named", 1)?.error_id, Unnamed()?.error_id) : (Unnamed()?.error_id, Coins(ann, "named", 1)?.error_id));
        // A spending without an id can use up only the charge without one. The second such entry
        // is refused although the named charge of the same amount is still waiting.
        if (namedFirst)
            Assert.Equal((0, NotCharged, "Returned"), (Enter()?.error_id, Enter()?.error_id, Settle(ann, "named", 1)));
        else
            Assert.Equal(("Returned", 0, NotCharged), (Settle(ann, "named", 1), Enter()?.error_id, Enter()?.error_id));
        Assert.Equal(NotCharged, Spend(ann, "named", 1, "Exchange")?.error_id);

        Assert.Equal(StartBallots - 1, _server.BallotsOf("Ann"));
        Assert.Equal(["1 Exchange"], _server.Spendings());
    }

    [Fact]
    public void AChargeThatAnOlderServerKeptIsStillGivenBackOrEntered()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        // The ballot is taken by a charge without an id, and the row written afterwards gives that
        // charge its id.
        foreach (var id in new[] { "back", "entered" })
        {
            Assert.Equal(0, Forge(ann, SET_USER_COINS, $"&username=Ann&coins=-1")?.error_id);
            _server.Write($"INSERT INTO payments VALUES (1, '{id}', 1, '', 1, NULL)");
        }

        // This counts as a repeat of the kept charge and takes no further ballot: two charges less
        // one returned leave 19.
        Assert.Equal(0, Coins(ann, "back", 1)?.error_id);
        Assert.Equal(("Returned", 0), (Settle(ann, "back", 1), Spend(ann, "entered", 1, "Exchange")?.error_id));

        Assert.Equal(NotCharged, Forge(ann, SET_SPENDINGS, $"?amount=1&username=Ann&object=Exchange")?.error_id);
        Assert.Equal(StartBallots - 1, _server.BallotsOf("Ann"));
        Assert.Equal(["1 Exchange"], _server.Spendings());
    }

    [Fact]
    public async Task AFloodOfAskingAfterUnknownChargesStopsAtItsBoundForThatAccountAlone()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        using var bob = new Client(_server, "Bob").SignIn();
        Assert.Equal(0, Coins(ann, "real", 1)?.error_id);
        var clock = Stopwatch.StartNew();

        // Eleven tasks send 100 ids each at the same time. Which ids are refused depends on
        // timing, so only the totals are compared.
        var flood = await Task.WhenAll(Enumerable.Range(0, 1100).Chunk(100).Select(ids => Task.Run(() =>
            ids.Select(id => Forge(ann, SETTLE_CHARGE, $"&charge=unknown{id}&giveBack=0")).ToList())));

        var replies = flood.SelectMany(chunk => chunk).ToList();
        Assert.Equal((1000, 100), (replies.Count(reply => reply?.message == "NotTaken"), replies.Count(reply => reply?.error_id == 10)));
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(60));
        // What the account was charged can still be asked after, and another account is not held back.
        Assert.Equal(("Taken", "NotTaken"), (Settle(ann, "real", 0), Settle(bob, "unknown0", 0)));
        // The bound still holds for a new unknown id, after the known charge was answered.
        Assert.Equal(10, Forge(ann, SETTLE_CHARGE, $"&charge=more&giveBack=0")?.error_id);
        // Refused, an id stays open: a charge that comes with it later is taken.
        Assert.Equal(0, Coins(ann, "more", 1)?.error_id);
    }

    /// <summary>
    /// The error_id of a purchase whose charge id already stands for a different one.
    /// </summary>
    const int Refused = 9;
    /// <summary>
    /// The error_id of a spending for which no matching charge is waiting.
    /// </summary>
    const int NotCharged = 6;

    /// <summary>
    /// Ballots are given as a positive price and sent negated, so a price of 10 goes out as
    /// coins=-10.
    /// </summary>
    ItemAnswer? Coins(Client client, string id, int ballots) =>
        Forge(client, SET_USER_COINS, $"&username={client.Account.username}&coins={-ballots}&charge={id}");

    ItemAnswer? Seat(Client client, string id, int city) => Forge(client, UPDATE_MAYOR, $"&cityIndex={city}&charge={id}");

    string? Settle(Client client, string id, int giveBack) =>
        Forge(client, SETTLE_CHARGE, $"&charge={id}&giveBack={giveBack}")?.message;

    ItemAnswer? Spend(Client client, string id, int amount, string what) =>
        Forge(client, SET_SPENDINGS, $"?amount={amount}&username={client.Account.username}&object={what}&charge={id}");

    /// <summary>
    /// The page answers in plain text, not as an ItemAnswer: "0" for a rename that holds, null for
    /// one that was turned down.
    /// </summary>
    static string? Rename(Client client, string from, string to, string id) =>
        client.Post("change_user_name.php", ("userName", from), ("newUserName", to), ("charge", id));

    /// <summary>Sends a request as an outside client would, signed with the client's login, and reads any reply.</summary>
    ItemAnswer? Forge(Client client, EnumWebLeaderboardAction action, FormattableString args)
    {
        // The signer shares the server's clock, so both sides agree on the time even after a test
        // has moved it by 30 days.
        var address = new ServerAddresses(new Uri(_server.Url + "/"), client.Account.Link.Player, new EncryptSystemMoonlight(_server.Clock))
            .GetFullURL(action, QueryText.Of(args));
        using var request = new HttpRequestMessage(ServerAddresses.IsPost(action) ? HttpMethod.Post : HttpMethod.Get, address);
        using var reply = _http.Send(request, TestContext.Current.CancellationToken);
        return ItemAnswer.Read(new StreamReader(reply.Content.ReadAsStream(TestContext.Current.CancellationToken)).ReadToEnd());
    }
}
