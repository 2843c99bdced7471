using Orvanta.Game.Events;
using Orvanta.Game.World;

namespace Orvanta.Harness.Autoplay;

/// <summary>
/// A steady, unimaginative player, for tuning the balance. It buys only what the map's panels sell, one thing at a time
/// and at a human's pace. It never sells or gambles, watches no video and spends no ballots.
/// </summary>
public sealed class Autoplayer
{
    const float SecondsPerPurchase = 3;
    const float SecondsPerLook = 1;

    // This close to the deadline it saves for the goal country, and then buys it whatever else is needed.
    const int SavingSeconds = 60;
    const int LastChanceSeconds = 10;

    // Kept back for mishaps when it buys a country in good time, in first airport upgrades.
    const float Reserve = 1.5f;

    // It pays for repairs and for lawyers.
    static readonly string[] _welcomeOffers = ["DefectAirplane", "BussinesMan", "Lugage"];

    readonly TestGame _game;
    readonly NetworkPlanner _network;
    readonly ExpansionPlanner _expansion;

    public Autoplayer(TestGame game)
    {
        _game = game;
        _network = new NetworkPlanner(game.Simulation);
        _expansion = new ExpansionPlanner(game.Simulation, game.World, _network);
        game.FrameSeconds = Time.LongestFrame;
    }

    /// <summary>It buys nothing, and only dismisses pop-ups.</summary>
    public bool IsIdle { get; init; }

    /// <summary>Plays until the game ends or has lasted this many game seconds in all. Null while it is still running.</summary>
    public GameEnding? PlayUntil(double seconds)
    {
        while (_game.World.End.Ending is null && _game.World.ElapsedTime < seconds)
        {
            if (!_game.Runtime.Time.IsRunning)
            {
                _game.PlayUntil(DismissPopUp);
                continue;
            }

            var purchase = IsIdle ? null : Choose();
            purchase?.Buy();
            _game.Play(purchase is null ? SecondsPerLook : SecondsPerPurchase);
        }

        return _game.World.End.Ending;
    }

    Purchase? Choose()
    {
        var country = _expansion.Wanted();
        var opening = country is null
            ? null
            : new Purchase(_game.Simulation.GameData.GetCountryPrice(), () => _game.World.Countries.Buy(country));
        var secondsLeft = opening is not null && _game.World.Goals.ShowsClock ? _game.World.Clock.SecondsLeft : int.MaxValue;
        if (secondsLeft < LastChanceSeconds && CanAfford(opening!))
            return opening;

        if (_network.Rescues().ToList() is [_, ..] rescues)
            return rescues.Find(CanAfford);

        var saved = secondsLeft < SavingSeconds ? opening!.Price : 0;
        if (_network.Needs().FirstOrDefault() is { } need)
            return _game.Money - saved >= need.Price ? need : null;

        var reserve = _game.Simulation.Routes.PlaneWaysList.Count == 0 ? 0 : Reserve * _game.Simulation.Settings.primaryAirportPrice;
        return country is not null && _game.Money >= opening!.Price + _expansion.LinkPrice(country) + reserve ? opening : null;
    }

    bool CanAfford(Purchase purchase) => _game.Money >= purchase.Price;

    /// <summary>True when none is left.</summary>
    bool DismissPopUp()
    {
        var notices = _game.Game.Events.Notices;
        if (notices.Current is not { } notice)
            _game.Strike(Key.Escape);
        else
            notices.Answer(yes: notice.Question is not { } question || (!IsIdle && IsWorthIt(question)));
        return _game.Runtime.Time.IsRunning || _game.World.End.Ending is not null;
    }

    bool IsWorthIt(EventQuestion question) => _welcomeOffers.Contains(question.Event.Name) && _game.Money >= question.Price;
}
