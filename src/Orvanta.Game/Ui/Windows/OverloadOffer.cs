using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Ballots;
using Orvanta.Game.World;

namespace Orvanta.Game.Ui.Windows;

/// <summary>The last chance of an overloaded airport: empty it for ballots, or take the loss.</summary>
public sealed class OverloadOffer : Prompt
{
    readonly OverloadSkip _overload;
    readonly Button _decline;
    readonly Button _purge;
    readonly PaymentNotice _notice = new();

    public OverloadOffer(OverloadSkip overload, AuthorizationUserComponent account)
        : base("account-group", Tr("Overload:Title"), Theme.Danger)
    {
        _overload = overload;
        Header.Add(new BallotCount(account) { Anchor = Anchor.TopRight });
        var text = AddText(Empty);
        Body.Add(_notice);

        // Escape must not answer this one: a stray key would lose the game.
        _decline = AddButton(Tr("Overload:Decline"), overload.AcceptLose, ButtonStyle.Soft);
        _decline.Name = "accept-loss";
        _purge = AddButton(Tr("Ballots:Pay", overload.Price), overload.PurgeAirport, icon: BallotCount.Symbol);
        _purge.Name = "purge";

        overload.OfferClosed.Listen(this, Hide);
        overload.OfferMade.Listen(this, city =>
        {
            text.Text = Tr("Overload:Skip", city.DisplayName, overload.Price);
            Show();
        });
    }

    protected override void Update()
    {
        _purge.Interactable = _overload.CanPurge;
        _decline.Interactable = !_overload.IsPurging;
        _notice.Active = _overload.IsPurging;
    }
}
