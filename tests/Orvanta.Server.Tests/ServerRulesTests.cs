using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvanta.Game.Online.Protocol;
using static Orvanta.Game.Online.Protocol.EnumWebLeaderboardAction;

namespace Orvanta.Server.Tests;

public sealed class ServerRulesTests : IDisposable
{
    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ALeaderboardKeepsEachPlayersBestAndRanksTheEarlierOfEqualScoresHigher()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        using var bob = new Client(_server, "Bob").SignIn();

        Assert.True(bob.Ask((a, me) => a.UpdateRecord(5, 900, me)) is { ScorePosition: 1, IsNewPersonalBest: true });
        Assert.True(ann.Ask((a, me) => a.UpdateRecord(5, 900, me)) is { ScorePosition: 2, IsNewPersonalBest: true });
        Assert.True(bob.Ask((a, me) => a.UpdateRecord(5, 100, me)) is { ScorePosition: 1, IsNewPersonalBest: false });

        Assert.Equal([new("Bob", 900), new UserInfo("Ann", 900)], ann.Ask((a, me) => a.GetUsersFromChallenge(5, me))!.users!);
        Assert.True(ann.Ask((a, me) => a.GetUsersFromChallenge(6, me)) is { users: [], position: -1 });
    }

    [Fact]
    public void ASeatIsSoldOnceIsSafeForAnHourAndFallsFreeAfterThirtyDays()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        using var bob = new Client(_server, "Bob").SignIn();
        ann.BuySeat(42);
        bob.BuySeat(42);
        ann.Settle();
        bob.Settle();
        var (winner, loser) = ann.Heard[0]!.message == "OK" ? (ann, bob) : (bob, ann);
        Assert.Equal(("OK", 2, "FAIL", 3),
            (winner.Heard[0]!.message, winner.Account.userCoins, loser.Heard[0]!.message, loser.Account.userCoins));

        _server.Clock.Now += TimeSpan.FromSeconds(3600);
        Assert.Equal("FAIL", loser.Buy(42)!.message);
        _server.Clock.Now += TimeSpan.FromSeconds(1);
        Assert.True(loser.Buy(42) is { message: "OK", userCoins: 1 });
        Assert.Equal(loser.Account.username, PolledMayor(winner));
        Assert.Equal(loser.Account.username, PolledMayor(winner));

        _server.Clock.Now += TimeSpan.FromDays(1);
        Assert.True(winner.Buy(42) is { message: "FAIL", userCoins: 2 });
        _server.Clock.Now += TimeSpan.FromDays(29);
        Assert.Null(PolledMayor(winner));
        Assert.Equal(1, winner.Ask((a, me) => a.GetCityPrice(42, me))!.cityPrice);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-4)]
    [InlineData(int.MinValue)]
    public void AClientCanNeitherGainBallotsNorOverdraw(int coins)
    {
        using var ann = new Client(_server, "Ann").SignIn();

        Assert.Null(ann.Send(SET_USER_COINS, $"&username=Ann&coins={coins}"));
        Assert.Equal(3, ann.Ask((a, me) => a.GetUserCoins(me))!.userCoins);
    }

    [Fact]
    public void AWellSignedRequestChangesNothingWithoutThatAccountsLogin()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        using var eve = new Client(_server, "Eve").SignIn();
        var forged = eve.Account.Link.Player;
        forged.username = "Ann";

        foreach (var token in new[] { forged.token, "", "' OR 1=1 --" })
        {
            forged.token = token;
            Assert.All([AUTH, GET_USER_COINS, SET_USER_COINS, UPDATE_MAYOR, UPDATE_RECORD],
                action => Assert.Null(eve.Send(action, $"&coins=-1&cityIndex=1&challenge=1&score=1")));
        }

        Assert.Equal(3, ann.Ask((a, me) => a.GetUserCoins(me))!.userCoins);
    }

    [Fact]
    public void ARenameNeedsALoginFromThatAddressAndCostsABallot()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        ann.Post("Register_android_users.php", ("userId", "elsewhere"), ("userName", "Bob"));
        string? Rename(string from, string to) => ann.Post("change_user_name.php", ("userName", from), ("newUserName", to));

        Assert.Null(Rename("Bob", "Robbed"));
        Assert.Equal("username alredy exist", Rename("Ann", "bOB"));
        Assert.Equal("Nickname length must be between 3 and 20", Rename("Ann", new string('a', 21)));
        Assert.Equal("Only A-Z, a-z, 0-9 is available", Rename("Ann", "x');--"));
        Assert.Equal(["0", "0", "0", null],
            new[] { Rename("Ann", "One"), Rename("One", "Two"), Rename("Two", "Three"), Rename("Three", "Four") });
    }

    [Fact]
    public void ARenameNeedsTheAccountsLatestLoginToBeFromThatAddressAndWithinADay()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        string? Rename(string from, string to) => ann.Post("change_user_name.php", ("userName", from), ("newUserName", to));

        _server.Clock.Now += TimeSpan.FromHours(24);
        Assert.Equal("0", Rename("Ann", "One"));
        _server.Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Null(Rename("One", "Two"));

        ann.Account.SetUsername("One");
        ann.Account.Authorization();
        ann.Settle();
        Assert.Equal("0", Rename("One", "Two"));

        ann.Account.SetUsername("Two");
        LogInFrom(IPAddress.Parse("127.0.0.2"), ann);
        Assert.Null(Rename("Two", "Three"));
        Assert.Equal(1, ann.Ask((a, me) => a.GetUserCoins(me))!.userCoins);
    }

    [Fact]
    public void TheLedgerTakesOneEntryForEachChargeThatWasTaken()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        bool Enters(int amount, string what) => ann.Send(SET_SPENDINGS, $"?amount={amount}&username=Ann&object={what}") is not null;
        bool Charges(int ballots) => ann.Send(SET_USER_COINS, $"&username=Ann&coins={-ballots}") is not null;

        Assert.False(Enters(1, "Exchange"));
        Assert.Equal((true, false), (Charges(2), Charges(2)));
        Assert.Equal((false, false, false), (Enters(1, "Exchange"), Enters(2, "Mayor"), Enters(2, "Rename")));
        Assert.Equal((true, false), (Enters(-2, "Purge"), Enters(2, "Exchange")));
        Assert.Equal("OK", ann.Send(UPDATE_MAYOR, $"&cityIndex=42")!.message);
        Assert.Equal((false, true), (Enters(1, "City"), Enters(1, "Mayor")));

        Assert.Equal(["2 Purge", "1 Mayor"], _server.Spendings());
    }

    [Fact]
    public void ANamedChargeIsTakenOnceAndOneAskedAfterBeforeItCameIsNeverTaken()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        bool Charges(string id) => ann.Send(SET_USER_COINS, $"&username=Ann&coins=-1&charge={id}") is not null;
        bool Seats(string id) => ann.Send(UPDATE_MAYOR, $"&cityIndex=42&charge={id}") is { message: "OK" };
        string? Settles(string id, int giveBack) => ann.Send(SETTLE_CHARGE, $"&charge={id}&giveBack={giveBack}")?.message;
        bool Enters(string id, string what = "Exchange") =>
            ann.Send(SET_SPENDINGS, $"?amount=1&username=Ann&object={what}&charge={id}") is not null;

        Assert.Equal((true, true, "Taken"), (Charges("a"), Charges("a"), Settles("a", 0)));
        Assert.Equal((true, true, "Taken"), (Enters("a"), Enters("a"), Settles("a", 1)));
        Assert.Equal(("NotTaken", false, "NotTaken"), (Settles("b", 0), Charges("b"), Settles("b", 1)));
        Assert.Equal((true, "Returned", false, false), (Charges("c"), Settles("c", 1), Charges("c"), Enters("c")));
        Assert.Equal((true, true, "Taken", true), (Seats("s"), Seats("s"), Settles("s", 1), Enters("s", "Mayor")));
        Assert.False(Charges("not-an-id"));

        Assert.Equal(1, ann.Ask((a, me) => a.GetUserCoins(me))!.userCoins);
        Assert.Equal(["1 Exchange", "1 Mayor"], _server.Spendings());
    }

    [Theory]
    [InlineData("login.php", null)]
    [InlineData("login.php?action=get&challenge=1;DROP", null)]
    [InlineData("mayor.php?action=getMayor&moon=00000000000000000000000000000000&data=%22ABCD%22", null)]
    [InlineData("mayor.php?action=getCityPrice&moon=x&data=Z", null)]
    [InlineData("Register_android_users.php", "userId=&userName=Ann")]
    [InlineData("Register_android_users.php", "userId=1")]
    [InlineData("version.php", "version=new")]
    public async Task BadInputGetsAnErrorReply(string page, string? form)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, $"{_server.Url}/{page}");
        request.Content = form is null ? null : new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");

        using var reply = await http.SendAsync(request, TestContext.Current.CancellationToken);

        Assert.Equal(form is null ? (200, """{"error_id":1}""") : (400, "Error 1"),
            ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken)));
    }

    /// <summary>Logs the client's account in again, from another address of this machine.</summary>
    void LogInFrom(IPAddress address, Client client)
    {
        var player = client.Account.Link.Player;
        var login = new ServerAddresses(new Uri(_server.Url + "/"), player, new EncryptSystemMoonlight(_server.Clock))
            .GetFullURL(AUTH, QueryText.Empty);
        using var http = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (connection, cancel) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(connection.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        });

        var reply = ItemAnswer.Read(http.GetStringAsync(login, TestContext.Current.CancellationToken).GetAwaiter().GetResult());
        Assert.True(reply is { error_id: 0, message.Length: > 0 });
    }

    static string? PolledMayor(Client client)
    {
        client.Play(10);
        client.Settle();
        return client.Account.Mayors.Of(cityCode: 41);
    }
}
