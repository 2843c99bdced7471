using Orvanta.Game.Online.Protocol;
using Orvanta.Game.Saves;
using static Orvanta.Game.Online.Protocol.EnumWebLeaderboardAction;

namespace Orvanta.Game.Online.Account;

/// <summary>
/// The player's account on the game server, and the front through which every online feature reaches it. A request that
/// cannot be made, because the player is offline or the server does not know them, fails at once.
/// </summary>
public sealed class AuthorizationUserComponent : SceneSingleton<AuthorizationUserComponent>
{
    public const int min_symbols = 3;
    public const int max_symbols = 25;

    const string UsernameKey = "username";

    readonly SettingsStore _preferences;
    readonly ScorePost _scores;

    public AuthorizationUserComponent(ServerLink link, OfflineRecords records, SettingsStore preferences)
    {
        Link = Add(link);
        Mayors = Add(new MayorTable(link));
        _preferences = preferences;
        _scores = new ScorePost(link, records);
        link.Reconnected.Listen(this, () => Authorization());
    }

    public ServerLink Link { get; }
    public MayorTable Mayors { get; }
    public string username => Link.Player.username;
    public bool isActive => Link.isActive;

    /// <summary>The server knows this player. It stays true when the connection is lost.</summary>
    public bool isGPGidExist { get; private set; }

    public bool IsOnline => isGPGidExist && isActive;

    /// <summary>The local copy of the ballot balance: the server's last figure, less what was spent since.</summary>
    public int userCoins { get; private set; }

    /// <summary>The server has reported the balance.</summary>
    public Signal BallotsBalanceUpdated { get; } = new();

    /// <summary>A message for the error panel.</summary>
    public Signal<Phrase> ErrorRaised { get; } = new();

    /// <summary>A leaderboard is to be opened: its challenge id and its title.</summary>
    public Signal<int, Phrase> LeaderboardWanted { get; } = new();

    public void SetError(Phrase message) => ErrorRaised.Raise(message);

    /// <summary>Takes on the account that the server has confirmed for a games-service id, and logs in.</summary>
    public void Confirm(string name, string userId)
    {
        isGPGidExist = true;
        Link.Player.token = userId;
        Link.Player.password = "";
        SetUsername(name);
        Authorization();
    }

    public void SetUsername(string name)
    {
        Link.Player.username = name;
        _preferences.SetString(UsernameKey, name);
    }

    /// <summary>Takes what was typed in the login panel, for <see cref="Authorization"/> or <see cref="Registration"/>.</summary>
    public void SetUserAndPassword(string name, string password)
    {
        Link.Player.username = name.Trim();
        Link.Player.password = EncryptSystemMoonlight.Md5Sum(password.Trim());
    }

    /// <summary>Signs up with a name and a password, and logs in.</summary>
    public void Registration(IHaveWebCallback? webCallback = null)
    {
        if (username.Length > max_symbols)
            Link.Player.username = username[..(max_symbols - 1)];

        SendIf(isActive && username.Length > 0, REGISTRATION, QueryText.Empty, answer =>
        {
            if (answer is null)
                Tell(webCallback, REGISTRATION, null);
            else
                Authorization(webCallback);
        });
    }

    /// <summary>Logs in and fetches the balance.</summary>
    public void Authorization(IHaveWebCallback? webCallback = null)
    {
        var nameFits = username.Length is >= min_symbols and <= max_symbols;
        if (isActive && !nameFits && username.Length > 0)
            SetError(Tr("SERVER:ERROR:3"));

        SendIf(isActive && nameFits, AUTH, QueryText.Empty, answer =>
        {
            var loggedIn = answer is { message.Length: > 0 } ? answer : null;
            if (loggedIn is not null)
                BeginSession(loggedIn.message!, loggedIn.users is [{ username.Length: > 0 } own, ..] ? own.username : username);
            Tell(webCallback, AUTH, loggedIn);
        });
    }

    public void GetUserCoins(IHaveWebCallback? webCallback = null) => Request(GET_USER_COINS, QueryText.Of($"{username}"), webCallback);

    /// <summary>
    /// Takes ballots, here at once and then on the server, and tells <paramref name="ended"/> whether the server took them.
    /// Only a charge that was taken is entered in the server's ledger; one that was not is undone here, the server's figure
    /// is fetched, and the player is told.
    /// </summary>
    /// <param name="reported">The amount for the ledger, when it is not <paramref name="ballots"/>.</param>
    public void Charge(int ballots, string spending, Action<bool> ended, int? reported = null)
    {
        userCoins -= ballots;
        Send(SET_USER_COINS, QueryText.Of($"&username={username}&coins={-ballots}"), answer =>
        {
            if (answer is not null)
            {
                SetSpending(reported ?? ballots, spending);
                ended(true);
                return;
            }

            userCoins += ballots;
            GetUserCoins();
            SetError(Tr("Ballots:NotTaken"));
            ended(false);
        });
    }

    /// <summary>Tells the server what ballots were spent on. It changes no balance.</summary>
    public void SetSpending(int amount, string spending) =>
        Request(SET_SPENDINGS, QueryText.Of($"?amount={amount}&username={username}&object={spending}"), null);

    /// <summary>Posts a score. One that does not get through is kept, and sent after the next login.</summary>
    public void UpdateRecord(int challenge_id, long score, IHaveWebCallback? webCallback = null)
    {
        var record = Link.HasServer ? _scores.Store(challenge_id, score) : null;
        if (record is not null && IsOnline)
            _scores.Send(record, answer => Tell(webCallback, UPDATE_RECORD, answer));
        else
            Tell(webCallback, UPDATE_RECORD, null);
    }

    public void GetUsersFromChallenge(int challenge_id, IHaveWebCallback webCallback) =>
        Request(GET_USERS, QueryText.Of($"&challenge={challenge_id}"), webCallback);

    public void GetCityPrice(int cityIndex, IHaveWebCallback webCallback) =>
        Request(GET_PRICE, QueryText.Of($"&cityIndex={cityIndex}"), webCallback);

    public void UpdateMayor(int cityIndex, IHaveWebCallback webCallback) =>
        Request(UPDATE_MAYOR, QueryText.Of($"&cityIndex={cityIndex}"), webCallback);

    /// <summary>Opens a leaderboard, or tells the player why it cannot be had.</summary>
    public void ShowLeaderboard(int challenge_id, Phrase challengeName)
    {
        if (IsOnline)
            LeaderboardWanted.Raise(challenge_id, challengeName);
        else
            SetError(isGPGidExist ? Tr("Set:NoConnection") : Tr("Set:NoConnection2"));
    }

    static void Tell(IHaveWebCallback? receiver, EnumWebLeaderboardAction action, ItemAnswer? answer)
    {
        if (receiver is not Component { IsDestroyed: true })
            receiver?.AuthWebCallback(action, answer);
    }

    void BeginSession(string token, string name)
    {
        isGPGidExist = true;
        Link.Player.token = token;
        SetUsername(name);
        GetUserCoins();
        Mayors.StartPolling();
        Run(_scores.SendStored());
    }

    void Request(EnumWebLeaderboardAction action, QueryText args, IHaveWebCallback? receiver) =>
        Send(action, args, answer => Tell(receiver, action, answer));

    void Send(EnumWebLeaderboardAction action, QueryText args, Action<ItemAnswer?> ended) =>
        SendIf(IsOnline, action, args, answer =>
        {
            if (action is GET_USER_COINS or SET_USER_COINS or UPDATE_MAYOR && answer?.userCoins is { } balance)
            {
                userCoins = balance;
                BallotsBalanceUpdated.Raise();
            }

            ended(answer);
        });

    void SendIf(bool possible, EnumWebLeaderboardAction action, QueryText args, Action<ItemAnswer?> ended)
    {
        if (possible)
            Link.Send(action, args, ended);
        else
            ended(null);
    }
}
