/*
 * Draws the state of a MayorOffer and passes the player's purchase on to it. OnStart asks for the
 * price, and Update reads the offer again to choose the texts, timers and buttons, so no handler
 * switches them itself. The offer receives the server's replies; the window listens for Bought and
 * from then on keeps asking for the price.
 */
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Ballots;

namespace Orvanta.Game.Online.Mayors;

/// <summary>The window of one city's mayor seat: the offer to buy it, or the times left of the player's own term.</summary>
public sealed class MayorScreenPopUp : Prompt
{
    const int PriceInterval = 10;
    const int ButtonsAwaySeconds = 5;

    readonly MayorOffer _offer;
    readonly Label _proposeText;
    readonly Label _cityFooter;
    readonly Row _timersPanel;
    readonly Button _no;
    readonly Button _yes;
    readonly Button _back;
    readonly PaymentNotice _notice = new();
    double _buttonsReturnAt;

    public MayorScreenPopUp(AuthorizationUserComponent auth, MayorOffer offer) : base(MayorLine.Symbol, Empty)
    {
        _offer = offer;
        Buttons.MinHeight = Theme.ButtonHeight;
        Header.Add(new BallotCount(auth) { Anchor = Anchor.TopRight });
        Title.Text = Live(() => Tr(offer.IsOwn ? "Mayor:AlreadyBoughtPanel" : "Mayor:Title", offer.City.DisplayName));
        _proposeText = AddText(Tr("Mayor:Benefits"));
        _cityFooter = AddText(Live(Footer), Theme.Action);
        _timersPanel = Body.Add(new Row
        {
            Timer("calendar-clock", Tr("Mayor:Term"), SeatTimes.WholeTerm, times => times.TermLeft),
            Timer("shield-check", Tr("Mayor:Protection"), SeatTimes.WholeProtection, times => times.ProtectionLeft),
        });
        Body.Add(_notice);
        _no = AddRefusal(Tr("Online:NoThanks"), Destroy);
        _yes = AddButton(Tr("Mayor:Buy"), UpdateMayor);
        _back = AddRefusal(Tr("Online:Back"), Destroy);
        offer.Bought.Listen(this, () => Run(RefreshPrice()));
        // Must come after the widgets above are created, because it sets their state.
        Update();
    }

    protected override void OnStart() => _offer.AskPrice();

    protected override void Update()
    {
        _timersPanel.Active = _offer.IsOwn;
        _proposeText.Active = _cityFooter.Active = !_offer.IsOwn;
        _back.Active = _offer.IsOwn || _offer.IsProtected;
        // After a purchase at 100 seconds, No and Yes stay hidden until 105. Back ignores that
        // delay, so it appears as soon as the seat is the player's own.
        _no.Active = _yes.Active = !_back.Active && Time.RealNow >= _buttonsReturnAt;
        _yes.Interactable = _offer.CanBuy;
        _notice.Active = _offer.IsBuying;
    }

    /// <summary>A purchase made takes the buttons away for a while, also one that has already failed, as it does offline.</summary>
    void UpdateMayor()
    {
        // False means that no charge was made, for instance for lack of ballots, and the buttons
        // then stay.
        if (_offer.UpdateMayor())
            _buttonsReturnAt = Time.RealNow + ButtonsAwaySeconds;
    }

    /// <summary>
    /// The missing price must be matched first: IsProtected is false without one, so the last case
    /// would otherwise format a null price.
    /// </summary>
    Phrase Footer() => _offer switch
    {
        { Price: null } => Tr("Mayor:AskingPrice"),
        { IsProtected: true } => Tr("Mayor:CantPropose", _offer.Times.ProtectionLeft),
        _ => Tr("Mayor:Propose", _offer.Price),
    };

    /// <summary>
    /// The left function is called on each reading, so the text counts down, while whole is a fixed
    /// text for a seat just bought.
    /// </summary>
    Column Timer(string icon, Phrase caption, Phrase whole, Func<SeatTimes, Phrase> left)
    {
        // While a purchase is being settled, the times known are those of the seat before it.
        var time = Live(() => _offer.IsJustBought ? whole : _offer.Price is null || _offer.IsBuying ? "…" : left(_offer.Times));
        return new Column(6, new Icon(icon, 40, Theme.Accent), new Label(caption, Theme.Caption) { Align = Align.Center },
            new Label(time, Theme.Action) { Align = Align.Center })
        {
            Grow = 1,
            Fill = Theme.SoftFill,
            Radius = Theme.CardRadius,
            Padding = 24,
        };
    }

    /// <summary>
    /// Waits before asking, so the first request follows the purchase by ten seconds. A reply with
    /// a price clears IsJustBought, and the timers then change from the whole length to the
    /// server's purchase date.
    /// </summary>
    IEnumerable<Wait> RefreshPrice()
    {
        while (true)
        {
            yield return Wait.RealSeconds(PriceInterval);
            _offer.AskPrice();
        }
    }
}
