using Orvanta.Game.Model;
using Orvanta.Game.Online.Analytics;

namespace Orvanta.Game.Online.Ads;

/// <summary>Works out the bonus money that a video is worth, from what the airline earns, and pays it.</summary>
public sealed class AverageIncome(Simulation simulation) : Component
{
    /// <summary>Fares count as if the game ran at this speed.</summary>
    const float TopSpeed = 4;

    float _income;
    float _moneyAdsDelay;

    /// <summary>The sum on offer; 0 once it is paid.</summary>
    public int AverageIncomeAmount { get; private set; }

    /// <summary>A measuring period of real time has ended, and the bonus may be offered.</summary>
    public Signal PeriodEnded { get; } = new();

    int Countries => simulation.Registry.UnlockedCountries.Count;

    /// <summary>Fixes the sum, and returns the words of the offer.</summary>
    public Phrase MakeOffer()
    {
        AverageIncomeAmount = simulation.Mode.IsFreeMode ? FreeModeOffer() : MeasuredOffer();
        _income = 0;
        // The newest country is named only while it is the only one.
        var country = simulation.Registry.UnlockedCountries[Runtime.Decoration.Next(Countries - 1)];
        var sum = InlineIcon(IconSet.Coin) + GameData.GetStringNumber(AverageIncomeAmount);
        return Tr("Unlock:BonusMoneyPromt", country.DisplayName, sum);
    }

    public void Reject() => Report("reject");

    public void AddBonusMoney()
    {
        simulation.GameData.AddMoney(AverageIncomeAmount);
        Report("accept");
        (AverageIncomeAmount, _income, _moneyAdsDelay) = (0, 0, 0);
    }

    protected override void OnStart() =>
        simulation.Tickets.IncomeMeasured.Listen(this, income => _income += Time.Scale == TopSpeed ? income : income * TopSpeed);

    protected override void Update()
    {
        _moneyAdsDelay += Time.RealDelta;
        if (_moneyAdsDelay < simulation.Balancer.Settings.TotalMeasureTime)
            return;

        (_moneyAdsDelay, _income) = (0, 0);
        if (Countries > 0)
            PeriodEnded.Raise();
    }

    int FreeModeOffer()
    {
        var balancer = simulation.Balancer;
        var multiplier = Runtime.Random.Between(balancer.Settings.MinMultiplier, balancer.Settings.MaxMultiplier);
        return (int)(multiplier * balancer.AverageIncome * 3);
    }

    /// <summary>Half of one to two times the period's income, that income being held to 200 to 500 for each open country.</summary>
    int MeasuredOffer()
    {
        var sum = MathF.Floor(Runtime.Random.Between(1, 2) * MathF.Round(_income));
        if (sum < 200 * Countries)
            sum = Runtime.Random.Between(200 * Countries, 220 * Countries);
        else if (sum > 500 * Countries)
            sum = Runtime.Random.Between(450 * Countries, 500 * Countries);
        return (int)sum / 2;
    }

    void Report(string result) => AnalyticsController.Instance?.CustomEvent("pop_up", new()
    {
        ["pop_up_id"] = RewardedAdsMediator.BonusMoneyPlacement,
        ["result"] = result,
        ["reward"] = FormattableString.Invariant($"soft_{AverageIncomeAmount}"),
    });
}
