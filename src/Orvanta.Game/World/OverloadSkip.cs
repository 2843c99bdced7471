using Orvanta.Game.Model;

namespace Orvanta.Game.World;

/// <summary>The player's premium currency, as far as a purge needs it.</summary>
public interface IBallotPurse
{
    bool IsSignedIn { get; }
    int Balance { get; }

    void Spend(int ballots, string item);
}

/// <summary>Stands between a countdown that has run out and the loss: offers, city by city, to empty the airport for ballots.</summary>
public sealed class OverloadSkip : Component
{
    readonly OverloadWatch _watch;
    readonly GameEnd _end;
    readonly Queue<City> _overloadedCities = [];
    IDisposable? _pause;

    internal OverloadSkip(OverloadWatch watch, GameEnd end, int price)
    {
        (_watch, _end, Price) = (watch, end, price);
        watch.CountdownExpired.Listen(this, _overloadedCities.Enqueue);
    }

    /// <summary>Without a signed-in purse there is no offer, and the game is lost at once.</summary>
    public IBallotPurse? Purse { get; set; }

    public int Price { get; }

    /// <summary>The city on offer. Time stands still until the player has answered.</summary>
    public City? Offered { get; private set; }

    public Signal<City> OfferMade { get; } = new();
    public Signal OfferClosed { get; } = new();
    public bool CanPurge => Offered is not null && Purse?.Balance >= Price;

    public void PurgeAirport()
    {
        if (Offered is not { } city || !CanPurge)
            return;

        _watch.Purge(city);
        CloseOffer();
        Purse?.Spend(Price, "Purge");
    }

    public void AcceptLose()
    {
        if (Offered is not { } city)
            return;

        CloseOffer();
        _end.GameOver(city);
    }

    protected override void Update()
    {
        if (Offered is not null || _end.Ending is not null || !_overloadedCities.TryDequeue(out var city))
            return;

        if (Purse is not { IsSignedIn: true })
        {
            _end.GameOver(city);
            return;
        }

        Offered = city;
        _pause = Time.Hold(this);
        OfferMade.Raise(city);
    }

    void CloseOffer()
    {
        Offered = null;
        _pause?.Dispose();
        OfferClosed.Raise();
    }
}
