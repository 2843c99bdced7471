using System.Net.NetworkInformation;
using Orvanta.Game.Online.Protocol;

namespace Orvanta.Game.Online.Account;

public enum EnumNetworkStatus
{
    READY = 0,
    NO_CONNECTION = 1,
    HAVE_INTERNET = 2,
}

/// <summary>
/// The line to the game server. It hands each reply to its requester on the main thread, also while the game is paused, knows
/// whether the server can be reached, and keeps testing while it cannot. Without a client every request fails at once.
/// </summary>
public sealed class ServerLink : Component
{
    const int TestInterval = 15;

    static readonly Task<WebReply> Unreached = Task.FromResult(new WebReply(Reached: false));

    readonly ServerAddresses? _addresses;
    ServerClient? _client;
    volatile bool _networkLost;

    public ServerLink(ServerClient? client, Credentials player, TimeProvider clock)
    {
        Player = player;
        if (client is null)
            return;

        _client = Own(client);
        _addresses = new ServerAddresses(client.Server, player, new EncryptSystemMoonlight(clock));
        isActive = true;
        Network = EnumNetworkStatus.HAVE_INTERNET;
        if (!client.Server.IsLoopback)
            NetworkChange.NetworkAvailabilityChanged += NoteNetworkChange;
    }

    public Credentials Player { get; }
    public bool HasServer => _client is not null;

    /// <summary>False from a request that found no server until a connection test is answered.</summary>
    public bool isActive { get; private set; }

    /// <summary>What the last connection test found.</summary>
    public EnumNetworkStatus Network { get; private set; } = EnumNetworkStatus.NO_CONNECTION;

    /// <summary>How many requests have not ended yet.</summary>
    public int Pending { get; private set; }

    public Signal Reconnected { get; } = new();

    /// <param name="ended">Gets null unless the server answered with a readable reply that is no error.</param>
    public void Send(EnumWebLeaderboardAction action, QueryText args, Action<ItemAnswer?> ended) =>
        Ask(action, args, reply => ended(reply.Answer is { error_id: <= 0 } answer ? answer : null));

    /// <summary>Sends an action and tells how it ended, which a charge needs: a refusal is not an answer that was lost.</summary>
    public void Ask(EnumWebLeaderboardAction action, QueryText args, Action<WebReply> ended) =>
        Run(Await(Request(action, args), ended));

    /// <summary>Posts to one of the plain form pages.</summary>
    public void PostForm(string page, (string Name, string Value)[] fields, Action<WebReply>? ended = null) =>
        Run(Await(_client?.PostForm(page, fields) ?? Unreached, reply => ended?.Invoke(reply)));

    /// <summary>Goes on for the rest of the run as if no server were set.</summary>
    public void Close()
    {
        if (_client is { Server.IsLoopback: false })
            NetworkChange.NetworkAvailabilityChanged -= NoteNetworkChange;
        (_client, isActive) = (null, false);
    }

    protected override void OnStart() => Run(TestConnection());

    protected override void Update()
    {
        if (_networkLost)
            isActive = _networkLost = false;
    }

    protected override void OnDestroy() => Close();

    void NoteNetworkChange(object? sender, NetworkAvailabilityEventArgs change) => _networkLost = !change.IsAvailable;

    Task<WebReply> Request(EnumWebLeaderboardAction action, QueryText args) =>
        _client?.Ask(_addresses!.GetFullURL(action, args), ServerAddresses.IsPost(action)) ?? Unreached;

    IEnumerable<Wait> Await(Task<WebReply> request, Action<WebReply> ended)
    {
        Pending++;
        yield return Wait.For(request);
        Pending--;
        isActive &= request.Result.Reached;
        ended(request.Result);
    }

    IEnumerable<Wait> TestConnection()
    {
        while (HasServer)
        {
            yield return Wait.Until(() => !isActive);
            yield return Run(Await(Request(EnumWebLeaderboardAction.NETWORK_TEST, QueryText.Empty), EndTest));
            yield return Wait.RealSeconds(TestInterval);
        }
    }

    void EndTest(WebReply test)
    {
        isActive = test.Answer is not null;
        Network = isActive ? EnumNetworkStatus.HAVE_INTERNET : EnumNetworkStatus.NO_CONNECTION;
        if (isActive)
            Reconnected.Raise();
    }
}
