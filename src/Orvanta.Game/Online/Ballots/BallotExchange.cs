/*
 * Lists one row for each configured amount, with the money it brings and a button that pays. The
 * payment goes through BallotController, and money is added only once the server has taken the
 * ballots. Update keeps the buttons in step with the balance and with any payment under way.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;

namespace Orvanta.Game.Online.Ballots;

/// <summary>The window that turns ballots into money at a fixed rate.</summary>
public sealed class BallotExchange : Prompt
{
    readonly BallotController _ballots;
    readonly GameData _gameData;
    readonly int _exchageRate;
    /// <summary>
    /// Pairs each button with its price, so that Update can judge them one by one.
    /// </summary>
    readonly List<(int Ballots, Button Button)> _offers = [];
    readonly PaymentNotice _notice = new();

    public BallotExchange(AuthorizationUserComponent auth, BallotController ballots, GameData gameData, OnlineSettings settings)
        : base("swap-horizontal-bold", Tr("Ballots:ExchangeTitle"))
    {
        (_ballots, _gameData, _exchageRate) = (ballots, gameData, settings.ExchangeRate);
        Header.Add(new BallotCount(auth) { Anchor = Anchor.TopLeft });
        AddCloseButton(Hide);
        AddText(Tr("Ballots:ExchangeText"));
        foreach (var amount in settings.ExchangeAmounts)
            Body.Add(Offer(amount));
        Body.Add(_notice);
        // The offers have their own buttons in Body, so the prompt's button row is switched off.
        Buttons.Active = false;
    }

    protected override void Update()
    {
        _notice.Active = _ballots.IsPaying;
        // A balance of 10 opens an offer of 10 but not one of 11. Offline the balance is −1, which
        // covers none.
        foreach (var (ballots, button) in _offers)
            button.Interactable = !_ballots.IsPaying && _ballots.GetBallotsBalance() >= ballots;
    }

    Row Offer(int amount)
    {
        var button = new Button(Formatted(amount), () => ExchangeBallots(amount), icon: BallotCount.Symbol)
        {
            Name = $"exchange-{amount}",
            Width = 170,
        };
        _offers.Add((amount, button));
        var sum = new Label(InlineIcon(IconSet.Coin) + " " + GameData.GetStringNumber(MoneyFor(amount)), Theme.Title) { Grow = 1 };
        return new Row(sum, button) { Fill = Theme.SoftFill, Radius = Theme.CardRadius, Padding = new Insets(28, 12, 12, 12) };
    }

    /// <summary>
    /// The cast comes before the product, which could overflow an int: 50,000 × 50,000 is 2.5
    /// billion.
    /// </summary>
    double MoneyFor(int ballotsAmount) => (double)ballotsAmount * _exchageRate;

    // The window stays, its buttons waiting, until the server has taken the ballots.
    void ExchangeBallots(int ballotsAmount) => _ballots.SpendBallots(ballotsAmount, "Exchange", taken =>
    {
        // After a refusal the window stays open, and the buttons wake again because IsPaying is
        // already false.
        if (!taken)
            return;

        _gameData.AddMoney(MoneyFor(ballotsAmount));
        Hide();
    });
}
