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

    /// <summary>The server's error ids that the game acts on: it does not know the request, or not the login it carries.</summary>
    public const int BadRequest = 1;
    public const int NotLoggedIn = 2;

    const string UsernameKey = "username";

    readonly SettingsStore _preferences;
    readonly ScorePost _scores;

    public AuthorizationUserComponent(ServerLink link, OfflineRecords records, SettingsStore preferences)
    {
        Link = Add(link);
        Mayors = Add(new MayorTable(link));
        _preferences = preferences;
        _scores = new ScorePost(link, records);
        Settling = Add(new ChargeSettling(this, preferences));
        link.Reconnected.Listen(this, () => Authorization());
    }

    public ServerLink Link { get; }
    public MayorTable Mayors { get; }
    public ChargeSettling Settling { get; }
    public string username => Link.Player.username;
    public bool isActive => Link.isActive;

    /// <summary>The server knows this player. It stays true when the connection is lost.</summary>
    public bool isGPGidExist { get; private set; }

    public bool IsOnline => isGPGidExist && isActive;

    /// <summary>The local copy of the ballot balance: the server's last figure, less what was spent since.</summary>
    public int userCoins { get; private set; }

    /// <summary>The server has reported the balance.</summary>
    public Signal BallotsBalanceUpdated { get; } = new();

    /// <summary>
    /// The server no longer knows the login by this name: the account was renamed elsewhere, or by a rename whose answer was
    /// lost. The sign-in asks the server for the name again.
    /// </summary>
    public Signal NameLost { get; } = new();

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
    /// Takes ballots, here at once and then on the server, and tells <paramref name="ended"/> whether the server took them. A
    /// charge whose answer is lost is settled by what the server holds; one that was not taken is undone here with the
    /// server's figure, and the player is told which.
    /// </summary>
    /// <param name="wanted">Whether what is bought can still be given; if not, the server is asked to give the ballots back.</param>
    /// <param name="reported">The amount for the ledger, when it is not <paramref name="ballots"/>.</param>
    public void Charge(int ballots, string spending, Func<bool> wanted, Action<bool> ended, int? reported = null)
    {
        var charge = NamedCharge.New(ballots, spending, reported);
        userCoins -= ballots;
        Settling.Pay(charge,
            send => Ask(SET_USER_COINS, QueryText.Of($"&username={username}&coins={-ballots}&charge={charge.Id}"), send),
            reply => reply.Answer?.error_id switch
            {
                null => null,
                <= 0 => true,
                _ => false,
            },
            wanted,
            (end, wasLost) =>
            {
                if (end != ChargeEnd.Taken)
                {
                    if (!wasLost)
                        userCoins += ballots;
                    GetUserCoins();
                }
                if (end == ChargeEnd.Returned)
                    SetError(Tr("Ballots:Returned", ballots));
                else if (end == ChargeEnd.NotTaken)
                    SetError(Tr("Ballots:NotTaken"));
                else if (wasLost)
                    SetError(Tr("Ballots:TakenLate"));
                ended(end == ChargeEnd.Taken);
            });
    }

    /// <summary>Sends an action while online and tells how it ended; one that cannot be sent ends unreached.</summary>
    public void Ask(EnumWebLeaderboardAction action, QueryText args, Action<WebReply> ended)
    {
        if (!IsOnline)
        {
            ended(new WebReply(Reached: false));
            return;
        }

        Link.Ask(action, args, reply =>
        {
            if (reply.Answer is { } answer)
                Learn(action, answer);
            ended(reply);
        });
    }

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

    /// <summary>Buys a city's mayor seat; the charge's id lets the server take it once.</summary>
    public void UpdateMayor(int cityIndex, NamedCharge charge, Action<WebReply> ended) =>
        Ask(UPDATE_MAYOR, QueryText.Of($"&cityIndex={cityIndex}&charge={charge.Id}"), ended);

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
        Settling.SettleLeftOver();
    }

    void Request(EnumWebLeaderboardAction action, QueryText args, IHaveWebCallback? receiver) =>
        Send(action, args, answer => Tell(receiver, action, answer));

    void Send(EnumWebLeaderboardAction action, QueryText args, Action<ItemAnswer?> ended) =>
        Ask(action, args, reply => ended(reply.Answer is { error_id: <= 0 } answer ? answer : null));

    void Learn(EnumWebLeaderboardAction action, ItemAnswer answer)
    {
        if (answer.error_id == NotLoggedIn && action != AUTH)
            NameLost.Raise();
        if (answer.error_id > 0)
            return;

        // Only this reply names the account whatever name the request gave.
        if (action == SETTLE_CHARGE && answer.users is [{ username: var name }, ..] && name != username && PlayerNames.IsValid(name))
            SetUsername(name);
        if (action is GET_USER_COINS or SET_USER_COINS or UPDATE_MAYOR or SETTLE_CHARGE && answer.userCoins is { } balance)
        {
            userCoins = balance;
            BallotsBalanceUpdated.Raise();
        }
    }

    void SendIf(bool possible, EnumWebLeaderboardAction action, QueryText args, Action<ItemAnswer?> ended)
    {
        if (possible)
            Link.Send(action, args, ended);
        else
            ended(null);
    }
}
