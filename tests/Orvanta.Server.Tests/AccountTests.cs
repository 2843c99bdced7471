/*
 * Checks how a client's account behaves at sign-in, while requests fail and once the server is
 * back. Each test gives the server a Fault handler or leaves it healthy, signs a client in and
 * makes requests through Ask or straight on the account. Outcomes are then read from the client's
 * Heard list, its account and its stored preferences. A failed request is heard as null, and
 * scores that could not be sent stay under the "records" preference until a later connection
 * delivers them.
 */
using Microsoft.AspNetCore.Http;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Protocol;

namespace Orvanta.Server.Tests;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// Theory rows can carry only constants, so they name a fault here by its key. The replies
    /// claim 99 coins where the account has 3, so a reply that was wrongly believed would show in
    /// the balance.
    /// </summary>
    static readonly Dictionary<string, RequestDelegate> Faults = new()
    {
        ["down"] = TestServer.IsDown,
        ["slow"] = context => Task.Delay(Timeout.Infinite, context.RequestAborted),
        ["garbage"] = TestServer.Answers("\u0001{{<html>"),
        ["error page"] = TestServer.Answers("""{"userCoins":99}""", status: 500),
        ["error reply"] = TestServer.Answers("""{"error_id":7,"userCoins":99}"""),
        ["oversized"] = TestServer.Answers("""{"userCoins":99}""" + new string(' ', 5_000_000)),
    };

    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TheFirstRunEndsOnlineAndTheNextFindsTheSameAccountWithNoSecretLeftAbout()
    {
        using var folder = new TemporaryFolder();
        string name;
        // The first client is disposed before the second opens the same folder, so the second can
        // know the account only from what was stored there and on the server.
        using (var first = new Client(_server, dataFolder: folder.Path).SignIn())
        {
            Assert.True(first.Account is { IsOnline: true, userCoins: 3 });
            name = first.Account.username;
        }

        using var second = new Client(_server, dataFolder: folder.Path).SignIn();

        Assert.Equal((true, name, name),
            (second.Account.IsOnline, second.Account.username, second.Stores.Preferences.GetString("username")));
        var profile = Path.Combine(folder.Path, LocalGamesService.ProfileFile);
        // The profile file is left out because its own first line is one of the texts searched
        // for; the server's database is added to the files that must not hold it.
        Assert.All(Directory.GetFiles(folder.Path).Except([profile]).Append(_server.DatabaseFile), file =>
        {
            Assert.DoesNotContain(File.ReadAllLines(profile)[0], File.ReadAllText(file));
            Assert.DoesNotContain(second.Account.Link.Player.token, File.ReadAllText(file));
        });
    }

    [Theory]
    [InlineData("down", false)]
    [InlineData("slow", false)]
    [InlineData("garbage", true)]
    [InlineData("error page", true)]
    [InlineData("error reply", true)]
    [InlineData("oversized", true)]
    public void AFailedRequestEndsOnceDuringAPauseChangesNothingAndKeepsTheScore(string fault, bool staysActive)
    {
        // The "slow" handler answers only when its request is aborted, so the client's time limit
        // has to end it; 3 seconds keeps that wait short.
        using var ann = new Client(_server, "Ann", timeLimit: fault == "slow" ? 3 : 20).SignIn();
        ann.Runtime.Time.Hold(ann.Online);
        _server.Fault = Faults[fault];

        ann.Account.GetUserCoins(ann);
        ann.Account.UpdateRecord(3, 50, ann);
        ann.PlayUntil(() => ann.Heard.Count == 2, atMostSeconds: double.PositiveInfinity);

        Assert.Equal([null, null], ann.Heard);
        Assert.Equal((3, staysActive), (ann.Account.userCoins, ann.Account.isActive));
        // The score of 50 for challenge 3 waits in the preferences instead of being dropped with
        // the failed request.
        Assert.Equal("$$$&challenge=3&score=50", ann.Stores.GamePrefs.GetString("records"));
    }

    [Fact]
    public void AReplyWithoutAFieldOverwritesNothingAndADestroyedRequesterHearsNothing()
    {
        using var ann = new Client(_server, "Ann").SignIn();
        _server.Fault = TestServer.Answers("{}");
        var gone = ann.Add(new Unreachable());

        ann.Account.GetUserCoins(gone);
        // Destroyed while its request is still open, so a reply passed on to it would reach the
        // Assert.Fail in its callback.
        gone.Destroy();

        Assert.NotNull(ann.Ask((a, me) => a.GetUserCoins(me)));
        Assert.Equal(3, ann.Account.userCoins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScoresMadeWhileTheServerWasDownArriveInOrderAfterItComesBack(bool downFromTheStart)
    {
        // Down from the start, the client makes its scores without ever having signed in;
        // otherwise it loses a login that it had.
        _server.Fault = downFromTheStart ? TestServer.IsDown : null;
        using var ann = new Client(_server, "Ann").SignIn();
        _server.Fault = TestServer.IsDown;
        Assert.Null(ann.Ask((a, me) => a.UpdateRecord(1, 10, me)));
        Assert.Null(ann.Ask((a, me) => a.UpdateRecord(2, 20, me)));
        _server.Fault = null;
        _server.Requests.Clear();

        // Nothing may be sent in the first 14 seconds and a single network test must have gone out
        // by 15.1, which pins the retry to about 15 seconds.
        ann.Play(14);
        Assert.Empty(_server.Requests);
        ann.Play(1.1);
        ann.Settle();

        Assert.Single(_server.Requests, request => request.Contains("network_test"));
        Assert.Equal([10, 20], Enumerable.Range(1, 2).Select(id => ann.Ask((a, me) => a.GetUsersFromChallenge(id, me))!.user_score));
        Assert.False(ann.Stores.GamePrefs.HasKey("records"));
    }

    [Theory]
    [InlineData("Authorization_android", "Authorize", 200)]
    [InlineData("Authorization_android", "<html>Welcome to the hotel network</html>", 200)]
    [InlineData("Register_android", "<b>Fatal error</b>", 200)]
    [InlineData("Register_android", "Forbidden", 403)]
    [InlineData("Register_android", "0", 200)]
    public void AnUnknownOrUntrueReplyLetsTheGameGoOnOffline(string page, string reply, int status)
    {
        (_server.FaultyPage, _server.Fault) = (page, TestServer.Answers(reply, status));

        using var ann = new Client(_server, "Ann").SignIn();

        // A status of 200 does not make a reply a success: a network's welcome page, or "0" from
        // the registration, still ends the sign-in offline and without a name.
        Assert.Equal((SignInStep.Settled, false, ""), (ann.Online.SignIn.Step, ann.Account.IsOnline, ann.Account.username));
    }

    sealed class Unreachable : Component, IHaveWebCallback
    {
        public void AuthWebCallback(EnumWebLeaderboardAction action, ItemAnswer? itemAnswer) => Assert.Fail("It was destroyed.");
    }
}
