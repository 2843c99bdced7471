/*
 * Follows one charge through three starts of a client that share a data folder, and so the same
 * preferences file. The first client is disposed while the reply to its charge is held back, the
 * second gives the ballot back and says so, and the third must find nothing left to settle. Each
 * client has to be disposed before the next one opens the folder.
 */
namespace Orvanta.Server.Tests;

/// <summary>What the preferences file holds once a charge that a game was left with has been settled.</summary>
public sealed class ReturnedChargeTests : IDisposable
{
    const int StartBallots = 20;

    // What another thread does, however loaded the machine.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly TestServer _server = new("--startBallots", $"{StartBallots}");
    readonly TemporaryFolder _folder = new();

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void AChargeGivenBackAtOneStartIsGoneFromTheFileAtTheNext()
    {
        var answer = new TaskCompletionSource();
        using (var left = new Client(_server, "Ann", _folder.Path).SignIn())
        {
            _server.Held = answer.Task;
            left.Account.Charge(1, "Exchange", () => true, _ => { });
            // The client is stepped until its request has reached the server, so that it is left
            // with a charge that was sent but never answered.
            SpinWait.SpinUntil(() =>
            {
                left.Step();
                return _server.Requests.Any(request => request.Contains("setUserCoins"));
            }, Patience);
        }
        answer.SetResult();
        SpinWait.SpinUntil(() => _server.BallotsOf("Ann") < StartBallots, Patience);

        using (var next = new Client(_server, dataFolder: _folder.Path).SignIn())
        {
            next.Settle();
            Assert.Equal([$"{Tr("Ballots:Returned", 1)}"], next.Errors);
        }

        Assert.DoesNotContain("pendingCharges", File.ReadAllText(Path.Combine(_folder.Path, "preferences.json")));
        using var third = new Client(_server, dataFolder: _folder.Path).SignIn();
        third.Settle();
        Assert.Empty(third.Errors);
        Assert.Equal(StartBallots, _server.BallotsOf("Ann"));
    }
}
