/*
 * Tests how the free mode steers its fares by income. The first test feeds a balancer of its own
 * with one income and waits for its window to end. The second sends passengers in three modes and
 * compares the measured income with the money paid, which differ by mode.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Model.Balance;

namespace Orvanta.Game.Tests.Model;

public sealed class BalancerTests : ModelTest
{
    /// <summary>
    /// The corrections fit 1000 / income: 400 gives 2.5 and 4000 gives 0.25. They are held between
    /// 0.001 and 5, as 1e9 and 1 show. 800 and 1200 lie within the band and change nothing, nor
    /// does an income of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(400, 2.5f)]
    [InlineData(1, 5)]
    [InlineData(800, 1)]
    [InlineData(1200, 1)]
    [InlineData(4000, 0.25f)]
    [InlineData(1e9f, 0.001f)]
    public void AWindowOutsideTheBandCorrectsTheFares(float income, float expected)
    {
        var settings = Sim.Settings.Asset.FreeMode with { BalanceCurve = [new IncomeKey(1, 9), new IncomeKey(2, 2000)], StartCoefficient = 1 };
        var balancer = Sim.Add(new FreeModeBalancer(settings, Sim.Registry));
        foreach (var country in Sim.Geography.Countries.Take(3)) Sim.Registry.AddCountry(country);
        balancer.CalculateAverageIncome(income);
        // The window is still open after 29 seconds, so the coefficient stays at its start of 1.
        // It has closed by second 64.
        Host.Play(seconds: 29);
        Assert.Equal(1, balancer.BalancerCoefficient);
        Host.Play(seconds: 35);
        Assert.Equal(expected, balancer.BalancerCoefficient);
    }

    [Theory]
    [InlineData(GameMode.FreeModeId, 0.5f, 1.05)]
    [InlineData(GameMode.AllCountriesId, 1, 1)]
    [InlineData(7, 0, 1)]
    public void OnlyTheFreeModesFaresAreSteered(int mode, float measuredShare, double paidShare)
    {
        Begin(new GameMode { challenge_id = mode });
        (Sim.Settings.costPassengerKm, Sim.Balancer.EventCoefficient) = (1, 3);
        // Recording starts before the first passengers are sent, so no measured income is missed.
        var (route, measured) = (Route("Berlin", "Hamburg"), Record(Sim.Tickets.IncomeMeasured));
        Send("Berlin", "Hamburg", 10);
        // No route was made between these cities, so the 50 passengers appear in neither expected
        // sum.
        Send("Paris", "Rome", 50);
        Host.Play(seconds: 20);
        Assert.Equal(10 * route.distance * measuredShare, measured.Sum());
        // With a price of 1 per passenger and kilometre, the income is 10 times the distance times
        // the share, on top of the 1000 at the start.
        Assert.Equal(1000 + 10 * route.distance * paidShare, Money, tolerance: 1);
    }
}
