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
        Run(Await(Request(action, args), reply => ended(reply.Answer is { error_id: <= 0 } answer ? answer : null), reply => reply.Reached));

    /// <summary>Posts to one of the plain form pages.</summary>
    public void PostForm(string page, (string Name, string Value)[] fields, Action<WebReply>? ended = null) =>
        Run(Await(_client?.Post(page, fields) ?? Task.FromResult(default(WebReply)), reply => ended?.Invoke(reply), reply => reply.Reached));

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

    /// <summary>The reply is read off the main thread too: a mayor table can be large.</summary>
    async Task<(bool Reached, ItemAnswer? Answer)> Request(EnumWebLeaderboardAction action, QueryText args)
    {
        if (_client is null || _addresses is null)
            return (false, null);

        var address = _addresses.GetFullURL(action, args);
        var reply = await (ServerAddresses.IsPost(action) ? _client.Post(address) : _client.Get(address)).ConfigureAwait(false);
        return (reply.Reached, reply.Text is null ? null : ItemAnswer.Read(reply.Text));
    }

    IEnumerable<Wait> Await<T>(Task<T> request, Action<T> ended, Func<T, bool> reached)
    {
        Pending++;
        yield return Wait.For(request);
        Pending--;
        isActive &= reached(request.Result);
        ended(request.Result);
    }

    IEnumerable<Wait> TestConnection()
    {
        while (HasServer)
        {
            yield return Wait.Until(() => !isActive);
            yield return Run(Await(Request(EnumWebLeaderboardAction.NETWORK_TEST, QueryText.Empty), EndTest, test => test.Reached));
            yield return Wait.RealSeconds(TestInterval);
        }
    }

    void EndTest((bool Reached, ItemAnswer? Answer) test)
    {
        isActive = test.Answer is not null;
        Network = isActive ? EnumNetworkStatus.HAVE_INTERNET : EnumNetworkStatus.NO_CONNECTION;
        if (isActive)
            Reconnected.Raise();
    }
}
