using Orvanta.Game.Online.Protocol;

namespace Orvanta.Game.Online.Account;

public enum SignInStep
{
    NotBegun,
    WaitingForServer,

    /// <summary>The server refused the profile's name, and the player is asked for another.</summary>
    NeedsName,

    /// <summary>The player is asked for the name and password of an account.</summary>
    NeedsPassword,

    /// <summary>Online or not, the game can go on.</summary>
    Settled,
}

/// <summary>Signs in to the games service and makes that identity an account on the game server, registering it if need be.</summary>
public sealed class GooglePlayUser : Component, IHaveWebCallback
{
    readonly AuthorizationUserComponent _account;
    readonly IGamesService _gamesService;
    GamesProfile? _profile;
    bool _isChecking;

    public GooglePlayUser(AuthorizationUserComponent account, IGamesService gamesService)
    {
        _account = account;
        _gamesService = gamesService;
        // A server that was down at the start has yet to be told who plays.
        account.Link.Reconnected.Listen(this, () =>
        {
            if (Step == SignInStep.Settled && !account.isGPGidExist)
                CheckUserGPGId(mayRegister: true);
        });
        account.NameLost.Listen(this, () =>
        {
            if (Step == SignInStep.Settled && !_isChecking)
                CheckUserGPGId(mayRegister: false);
        });
    }

    public SignInStep Step { get; private set; }
    public bool isUserAuthenticate => _profile is not null;

    public void TryLogin()
    {
        if (_account.isActive && _account.Link.Player.securityApp == EnumSecurityApp.EMAIL)
        {
            Step = SignInStep.NeedsPassword;
            return;
        }

        _profile = _account.Link.HasServer ? _gamesService.SignIn() : null;
        Step = isUserAuthenticate ? SignInStep.WaitingForServer : SignInStep.Settled;
        CheckUserGPGId(mayRegister: true);
    }

    /// <summary>Lets the game go on. A slow server's answer still signs the player in when it comes.</summary>
    public void StopWaiting() => Step = SignInStep.Settled;

    public void GoOffline()
    {
        _profile = null;
        Step = SignInStep.Settled;
    }

    /// <summary>Registers the signed-in profile under a name.</summary>
    public void RegisterAndroidUser(string username)
    {
        if (_profile is null)
            return;
        if (!PlayerNames.FitsLength(username))
        {
            Refuse(Tr("SERVER:ERROR:3"));
            return;
        }

        MoveTo(SignInStep.WaitingForServer);
        _account.Link.PostForm("Register_android_users.php", [("userId", _profile.UserId), ("userName", username)], reply =>
        {
            // Any other text is the name that the server gave the account; the check will bring it.
            if (PlayerNames.Refusal(reply.Text) is { } refusal)
                Refuse(refusal);
            else if (reply.Text == "0" || PlayerNames.IsValid(reply.Text ?? ""))
                CheckUserGPGId(mayRegister: false);
            else
                Step = SignInStep.Settled;
        });
    }

    public void AskForPassword() => MoveTo(SignInStep.NeedsPassword);

    public void LogInWithPassword(string name, string password, bool newAccount)
    {
        if (string.IsNullOrWhiteSpace(password))
        {
            _account.SetError(Tr("Login:NoPassword"));
            return;
        }

        MoveTo(SignInStep.WaitingForServer);
        _account.SetUserAndPassword(name, password);
        if (newAccount)
            _account.Registration(this);
        else
            _account.Authorization(this);
    }

    void IHaveWebCallback.AuthWebCallback(EnumWebLeaderboardAction action, ItemAnswer? itemAnswer)
    {
        if (itemAnswer is not null)
        {
            Step = SignInStep.Settled;
            return;
        }

        _account.SetError(!_account.isActive ? Tr("Set:NoConnection")
            : action == EnumWebLeaderboardAction.REGISTRATION ? Tr("Login:SignUpRefused") : Tr("Login:Refused"));
        _account.Link.Player.username = _account.Link.Player.password = "";
        AskForPassword();
    }

    void CheckUserGPGId(bool mayRegister)
    {
        if (_profile is not { } profile)
            return;

        _isChecking = true;
        _account.Link.PostForm("Authorization_android_user.php", [("userId", profile.UserId)], reply =>
        {
            _isChecking = false;
            var pieces = reply.Text?.Split('\t');
            if (mayRegister && pieces is ["NOT Authorize", ..])
            {
                RegisterAndroidUser(profile.DisplayName);
                return;
            }

            if (pieces is ["Authorize", var name, ..] && PlayerNames.IsValid(name))
                _account.Confirm(name, profile.UserId);
            Step = SignInStep.Settled;
        });
    }

    void Refuse(Phrase why)
    {
        MoveTo(SignInStep.NeedsName);
        if (Step == SignInStep.NeedsName)
            _account.SetError(why);
    }

    /// <summary>Once the game has gone on, a late sign-in asks the player nothing.</summary>
    void MoveTo(SignInStep step)
    {
        if (Step != SignInStep.Settled)
            Step = step;
    }
}
