using System.Globalization;
using Orvanta.Game.Model.Balance;
using Orvanta.Game.Model.Paths;

namespace Orvanta.Game.Model;

/// <summary>The player's money and the price of everything it buys.</summary>
public sealed class GameData(TempSettings settings, Func<int> unlockedCountries)
{
    const double MaxMoney = 9e18;

    static readonly NumberFormatInfo MoneyFormat =
        NumberFormatInfo.ReadOnly(new NumberFormatInfo { NumberGroupSeparator = " " });

    /// <summary>May be negative: whether the player can afford a thing is for the seller to ask.</summary>
    public double Money { get; private set; }

    /// <summary>The old and the new amount, after every operation on the money.</summary>
    public Signal<double, double> ChangeMoney { get; } = new();

    /// <summary>A running event's factor on route prices; 0 for none.</summary>
    public float ChangeRoutePrice { get; set; }

    /// <summary>A running event's factor on fares; 0 for none.</summary>
    public float ChangeTicketPrice { get; set; }

    /// <summary>A running event's factor on new planes and plane upgrades; 0 for none.</summary>
    public float ChangePlanePrice { get; set; }

    public void SetMoney(double count)
    {
        var old = Money;
        Money = Math.Min(count, MaxMoney);
        ChangeMoney.Raise(old, Money);
    }

    public void AddMoney(double count) => SetMoney(Money + count);

    public void MinusMoney(double count) => SetMoney(Money - count);

    /// <summary>
    /// Whether the money covers a sum as the player sees the two: the money rounded down, as the HUD shows it, and the sum
    /// rounded up, as a button shows it. What this allows never leaves a debt, and what it refuses never looks covered.
    /// </summary>
    public bool Covers(double sum) => settings.PlayingInMinus || Math.Floor(Money) >= Math.Ceiling(sum);

    public float GetWayKmPrice() => WithEvent(settings.costWayKm, ChangeRoutePrice);

    /// <summary>What a route between two cities costs now, rounded up.</summary>
    public int GetWayPrice(City a, City b) => (int)MathF.Ceiling(GetWayKmPrice() * FindPath.Distance(a, b) / 1000f);

    public float GetCostPassengerKm() => WithEvent(settings.costPassengerKm, ChangeTicketPrice);

    /// <summary>The price of the next country.</summary>
    public float GetCountryPrice() => settings.multiplierCountryPrice == 0
        ? 0
        : MathF.Pow(settings.multiplierCountryPrice, unlockedCountries() - 1) * settings.primaryCountryPrice;

    /// <summary>The price of raising an airport from <paramref name="level"/> to the next.</summary>
    public float GetAirportPrice(int level) => settings.primaryAirportPrice * MathF.Pow(settings.multiplierAirportPrice, level);

    /// <summary>The price of upgrading a plane of level <paramref name="step"/>, or of adding one to that many planes.</summary>
    public float GetPlanePrice(int step) =>
        WithEvent(MathF.Pow(settings.multiplierPlanePrice, step - 1) * settings.primaryPlanePrice, ChangePlanePrice);

    /// <summary>Whole money with spaces between the thousands: "1 500 000".</summary>
    public static string GetStringNumber(double count)
    {
        var whole = Math.Round(count, MidpointRounding.AwayFromZero);
        return whole == 0 ? "0" : whole.ToString("N0", MoneyFormat);
    }

    static float WithEvent(float price, float factor) => factor > 0 ? price * factor : price;
}
