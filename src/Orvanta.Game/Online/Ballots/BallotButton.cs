/*
 * Keeps the balance on the HUD and leads a click to the exchange. The label reads userCoins live,
 * OnStart asks the account for the balance, and Update follows the account, which may come or go
 * while the HUD is up.
 */
using Orvanta.Game.Online.Account;

namespace Orvanta.Game.Online.Ballots;

/// <summary>The HUD's ballot balance, shown to a player with an account. A click opens the exchange.</summary>
public sealed class BallotButton : Widget
{
    readonly AuthorizationUserComponent _auth;
    readonly Button _button;

    public BallotButton(AuthorizationUserComponent auth, BallotExchange exchange)
    {
        _auth = auth;
        _button = Add(new Button(Live(() => Formatted(auth.userCoins)), Open, ButtonStyle.Paper, BallotCount.Symbol)
        {
            Name = "ballots",
            Active = auth.isGPGidExist,
            Anchor = Anchor.Right,
            Height = 64,
            Radius = Box.Pill,
            HasShadow = true,
        });
        _button.Icon.Color = Theme.Accent;

        void Open()
        {
            // Tested at the click, because the button depends on the account and not on the
            // connection, and so can be visible offline.
            if (auth.IsOnline)
                exchange.Show();
            else
                auth.SetError(Tr("Set:NoConnection"));
        }
    }

    protected override void OnStart() => _auth.GetUserCoins();

    protected override void Update() => _button.Active = _auth.isGPGidExist;
}
