/*
 * Shows who holds the seat of the city that the panel displays. The city is fetched through a
 * delegate and both texts are live, so the row needs no rebuilding when the city or the mayor
 * table changes. A click ends either in an error set on the account component or in SeatWanted,
 * which hands the city to its listeners.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;

namespace Orvanta.Game.Online.Mayors;

/// <summary>The city panel's row that names the mayor. A click opens the seat's window, or says why it cannot.</summary>
public sealed class MayorLine : Pressable
{
    public const string Symbol = "account-tie";

    readonly AuthorizationUserComponent _auth;
    readonly GameMode _mode;
    readonly Func<City?> _city;

    /// <param name="city">The city that the panel shows.</param>
    public MayorLine(AuthorizationUserComponent auth, GameMode mode, Func<City?> city) : base(null)
    {
        (_auth, _mode, _city) = (auth, mode, city);
        (Name, Height, Padding, Radius, Fill, Gap) = ("mayor", 64, (12, 0), Theme.FieldRadius, Theme.SoftFill, 12);
        OnClick = OnMayorButtonClick;
        var name = new Label(Live(MayorName), Theme.Strong with { Size = 22 });
        var hint = new Label(Live(Hint), Theme.Small with { Size = 18 });
        var words = new Column(0, name, hint) { Grow = 1, Justify = Align.Center };
        AddRange([new Icon(Symbol, 38, Theme.Accent), words, new Icon("chevron-right", 28, Theme.Muted)]);
    }

    public Signal<City> SeatWanted { get; } = new();

    /// <summary>
    /// Null without a city as well as when the table gives no name, so MayorName shows the same
    /// empty text for both.
    /// </summary>
    string? Mayor => _city() is { } city ? _auth.Mayors.Of(city.code) : null;

    Phrase MayorName() => !_auth.isGPGidExist ? "—" : Mayor is { } name ? name : Tr("Mayor:Empty");

    Phrase Hint() =>
        !_auth.isGPGidExist ? Tr("Mayor:Caption") : Mayor == _auth.username ? Tr("Mayor:AlreadyBought") : Tr("Mayor:CityPop");

    void OnMayorButtonClick()
    {
        // The connection is checked first, so an offline player in the tutorial hears about the
        // connection. With no city the click does nothing.
        if (!_auth.IsOnline)
            _auth.SetError(Tr("Mayor:NoConnection"));
        else if (_mode.IsTutorial)
            _auth.SetError(Tr("Mayor:Tutorial"));
        else if (_city() is { } city)
            SeatWanted.Raise(city);
    }
}
