using Orvanta.Game.Online.Ballots;

namespace Orvanta.Game.Online.Account;

/// <summary>The player's name in the menu, shown while they are online, and the panel that changes it for a ballot.</summary>
public sealed class PlayerName : Widget
{
    const int LongestName = 20;
    const int Price = 1;

    readonly AuthorizationUserComponent _auth;
    readonly Button _changePlayerNameButton;
    readonly Prompt _panel = new("account-edit", Tr("Pop:ChangeNameTitle"));
    readonly TextField _input = SignInPanels.NameField(LongestName);
    readonly Button _confirm;
    readonly PaymentNotice _notice = new();
    bool _isRenaming;

    public PlayerName(AuthorizationUserComponent auth)
    {
        _auth = auth;
        var name = Live(() => auth.username);
        _changePlayerNameButton = Add(new Button(name, ShowChangePlayerNamePanel, ButtonStyle.Night, "account-edit")
        {
            Active = false,
            Anchor = Anchor.TopRight,
            Margin = Theme.ScreenMargin,
            Radius = Box.Pill,
            Fill = Theme.NightPanel,
        });

        Add(_panel).Header.Add(new BallotCount(auth) { Anchor = Anchor.TopRight });
        _panel.AddText(Live(() => Tr("Pop:ChangeName", auth.username)));
        _panel.Body.Add(_input).OnSubmit = ChangePlayerName;
        _panel.Body.Add(_notice);
        _panel.AddText(Runtime.IsHandheld ? Tr("Pop:ChangeNameConfirm") : Tr("Pop:ChangeNameConfirmFree"), Theme.Caption);
        _panel.AddRefusal(Tr("Online:Cancel"), _panel.Hide);
        _confirm = _panel.AddButton(Tr("Pop:ChangeNameButton"), ChangePlayerName);
    }

    bool CanRename => !_isRenaming && _auth.userCoins >= Price;

    protected override void OnStart() => _auth.GetUserCoins();

    protected override void Update()
    {
        _changePlayerNameButton.Active = _auth.IsOnline;
        _confirm.Interactable = CanRename;
        _notice.Active = _isRenaming;
    }

    void ShowChangePlayerNamePanel()
    {
        _input.Text = "";
        _panel.Show();
    }

    // The reply is handled even if the menu has closed meanwhile: the account must follow its new name.
    void ChangePlayerName()
    {
        if (!CanRename)
            return;

        _isRenaming = true;
        var newName = _input.Text;
        var charge = NamedCharge.New(Price, "Rename");
        Phrase? refusal = null;
        _auth.Settling.Pay(charge,
            send => _auth.Link.PostForm(
                "change_user_name.php", [("userName", _auth.username), ("newUserName", newName), ("charge", charge.Id)], send),
            reply => reply.Text == "0" ? true : (refusal = PlayerNames.Refusal(reply.Text)) is null ? null : false,
            // The name is the server's to give, so it is never given back.
            () => true,
            (end, wasLost) =>
            {
                _isRenaming = false;
                // The server may have refused the ballot that the copy here counted on.
                _auth.GetUserCoins();
                if (end != ChargeEnd.Taken)
                {
                    _auth.SetError(refusal ?? Tr("Pop:ChangeNameFailed"));
                    return;
                }
                if (wasLost)
                    _auth.SetError(Tr("Ballots:TakenLate"));

                // A rename that was settled has brought the name that the server holds.
                if (!wasLost)
                    _auth.SetUsername(newName);
                _panel.Hide();
            });
    }
}
