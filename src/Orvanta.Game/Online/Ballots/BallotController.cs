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

    public BallotController(AuthorizationUserComponent auth, OnlineSettings settings)
    {
        _auth = auth;
        _initialMoneyStep = settings.MoneyPerBallotPrice;
        Add(_upgradeForBallotsPanel).Header.Add(new BallotCount(auth) { Anchor = Anchor.TopRight });
        _upgradeForBallotsPropose = _upgradeForBallotsPanel.AddText(Empty);
        _upgradeForBallotsPanel.AddRefusal(Tr("Online:Cancel"), _upgradeForBallotsPanel.Hide);
        _yes = _upgradeForBallotsPanel.AddButton(Empty, _upgradeForBallotsPanel.Hide, icon: BallotCount.Symbol);
    }

    bool IBallotPurse.IsSignedIn => _auth.isGPGidExist;
    int IBallotPurse.Balance => Math.Max(0, GetBallotsBalance());

    /// <summary>−1 while offline, so that no price is covered.</summary>
    public int GetBallotsBalance() => _auth.IsOnline ? _auth.userCoins : -1;

    public int GetBallotPriceFromMoneyPrice(float moneyPrice) => (int)MathF.Ceiling(moneyPrice / _initialMoneyStep);

    /// <summary>Takes the ballots and tells the server; false, and nothing done, when the balance does not cover them.</summary>
    public bool SpendBallots(int ballotsAmount, string spending)
    {
        if (GetBallotsBalance() < ballotsAmount)
            return false;

        _auth.SetUserCoins(-ballotsAmount);
        _auth.SetSpending(ballotsAmount, spending);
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

    void IBallotPurse.Spend(int ballots, string item)
    {
        _auth.SetUserCoins(-ballots);
        // A purge, unlike every other spending, goes to the server with a minus sign.
        _auth.SetSpending(-ballots, item);
    }

    void UpgradeForBallots(UpgradeCaller caller, int price, Action buy)
    {
        _upgradeForBallotsPanel.Hide();
        if (SpendBallots(price, caller.ToString()))
            buy();
        else
            _auth.SetError(_auth.IsOnline ? Tr("Mayor:NoBallots", price - _auth.userCoins) : Tr("Set:NoConnection"));
    }
}
