using Orvanta.Game.Online.Account;
using Orvanta.Game.World;

namespace Orvanta.Game.Online.Ballots;

/// <summary>What ballots can buy in place of money. The names go to the server.</summary>
public enum UpgradeCaller
{
    Plane,
    City,
    Route,
    NewRoute,
    Country,
}

/// <summary>Pays with ballots, the premium currency, and asks the player before it does.</summary>
public sealed class BallotController : Widget, IBallotPurse
{
    readonly AuthorizationUserComponent _auth;
    readonly float _initialMoneyStep;
    readonly Prompt _upgradeForBallotsPanel = new(BallotCount.Symbol, Tr("Ballots:ConfirmTitle"));
    readonly Label _upgradeForBallotsPropose;
    readonly Button _yes;
    readonly PaymentNotice _notice = new();

    public BallotController(AuthorizationUserComponent auth, OnlineSettings settings)
    {
        _auth = auth;
        _initialMoneyStep = settings.MoneyPerBallotPrice;
        Add(_upgradeForBallotsPanel).Header.Add(new BallotCount(auth) { Anchor = Anchor.TopRight });
        _upgradeForBallotsPropose = _upgradeForBallotsPanel.AddText(Empty);
        _upgradeForBallotsPanel.Body.Add(_notice);
        _upgradeForBallotsPanel.AddRefusal(Tr("Online:Cancel"), _upgradeForBallotsPanel.Hide);
        _yes = _upgradeForBallotsPanel.AddButton(Empty, _upgradeForBallotsPanel.Hide, icon: BallotCount.Symbol);
    }

    bool IBallotPurse.IsSignedIn => _auth.isGPGidExist;
    int IBallotPurse.Balance => Math.Max(0, GetBallotsBalance());

    /// <summary>−1 while offline, so that no price is covered.</summary>
    public int GetBallotsBalance() => _auth.IsOnline ? _auth.userCoins : -1;

    public int GetBallotPriceFromMoneyPrice(float moneyPrice) => (int)MathF.Ceiling(moneyPrice / _initialMoneyStep);

    /// <summary>A payment is waiting for the server. Until it answers, no other payment is begun.</summary>
    public bool IsPaying { get; private set; }

    /// <summary>
    /// Pays with ballots, and tells <paramref name="ended"/> whether the server took them: only then may anything be given.
    /// False, and nothing sent, while another payment is waiting or when the balance does not cover this one.
    /// </summary>
    /// <param name="reported">The amount for the server's ledger, when it is not <paramref name="ballotsAmount"/>.</param>
    public bool SpendBallots(int ballotsAmount, string spending, Action<bool> ended, int? reported = null)
    {
        if (IsPaying || GetBallotsBalance() < ballotsAmount)
            return false;

        IsPaying = true;
        // The game may be left meanwhile, and what was to be bought with it.
        _auth.Charge(ballotsAmount, spending, () => !IsDestroyed, taken =>
        {
            IsPaying = false;
            if (!IsDestroyed)
                ended(taken);
        }, reported);
        return true;
    }

    /// <summary>Asks whether to pay <paramref name="price"/> ballots, and calls <paramref name="buy"/> once they are paid.</summary>
    public void ShowUpgradeForBallotsPanel(UpgradeCaller caller, Phrase propose, int price, Action buy)
    {
        _upgradeForBallotsPropose.Text = propose;
        _yes.Text = Tr("Ballots:Pay", price);
        _yes.OnClick = () => UpgradeForBallots(caller, price, buy);
        _upgradeForBallotsPanel.Show();
    }

    // A purge, unlike every other spending, goes to the ledger with a minus sign.
    bool IBallotPurse.Spend(int ballots, string item, Action<bool> ended) => SpendBallots(ballots, item, ended, reported: -ballots);

    protected override void Update() => (_yes.Interactable, _notice.Active) = (!IsPaying, IsPaying);

    void UpgradeForBallots(UpgradeCaller caller, int price, Action buy)
    {
        if (IsPaying)
            return;

        // The window waits for the server's answer, and the game with it.
        var isSent = SpendBallots(price, caller.ToString(), taken =>
        {
            _upgradeForBallotsPanel.Hide();
            if (taken)
                buy();
        });
        if (isSent)
            return;

        _upgradeForBallotsPanel.Hide();
        _auth.SetError(_auth.IsOnline ? Tr("Mayor:NoBallots", price - _auth.userCoins) : Tr("Set:NoConnection"));
    }
}
