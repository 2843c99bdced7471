using Orvanta.Game.Model;

namespace Orvanta.Game.World;

/// <summary>The player's premium currency, as far as a purge needs it.</summary>
public interface IBallotPurse
{
    bool IsSignedIn { get; }
    int Balance { get; }

    /// <summary>
    /// Pays, and tells <paramref name="ended"/> whether the payment was taken. False, and nothing done, when it cannot
    /// begin.
    /// </summary>
    bool Spend(int ballots, string item, Action<bool> ended);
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

    /// <summary>The purge is paid for and waits for the payment to be taken.</summary>
    public bool IsPurging { get; private set; }

    public bool CanPurge => Offered is not null && !IsPurging && Purse?.Balance >= Price;

    /// <summary>The airport is emptied only once the ballots are taken. A payment that was not leaves the offer open.</summary>
    public void PurgeAirport()
    {
        if (Offered is not { } city || !CanPurge)
            return;

        // Set first: a purse may answer before it returns.
        IsPurging = true;
        var isSent = Purse!.Spend(Price, "Purge", taken =>
        {
            IsPurging = false;
            if (taken && !IsDestroyed)
            {
                _watch.Purge(city);
                CloseOffer();
            }
        });
        if (!isSent)
            IsPurging = false;
    }

    public void AcceptLose()
    {
        if (Offered is not { } city || IsPurging)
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
