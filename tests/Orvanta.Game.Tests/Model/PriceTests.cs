/*
 * Tests money and prices: the cap and the text of money, the price of countries, the factors of
 * events, and buying, upgrading and selling planes. The sums start from a balance of 1000 and a
 * plane price of 100. Settings are changed before the first price is read, because a plane's price
 * table does not follow later changes.
 */
using Orvanta.Game.Model;

namespace Orvanta.Game.Tests.Model;

public sealed class PriceTests : ModelTest
{
    [Fact]
    public void MoneyIsCappedAboveButNotBelow()
    {
        List<(double, double)> changes = [];
        Sim.GameData.ChangeMoney.Listen(Sim, (before, after) => changes.Add((before, after)));
        Sim.GameData.MinusMoney(1500);
        Sim.GameData.SetMoney(9.1e18);
        Sim.GameData.AddMoney(1e17);
        // 1000 - 1500 gives -500 unhindered, while 9.1e18 is cut to 9e18. Adding at the cap still
        // raises the event, with the same value before and after.
        Assert.Equal([(1000, -500), (-500, 9e18), (9e18, 9e18)], changes);
    }

    /// <summary>
    /// Halves round away from zero: 998.5 would give 998 if rounded to even. 999.5 gains a group by
    /// rounding, and -0.2 loses its sign.
    /// </summary>
    [Theory]
    [InlineData(-0.2, "0")]
    [InlineData(998.5, "999")]
    [InlineData(999.5, "1 000")]
    [InlineData(-1_500_000, "-1 500 000")]
    public void MoneyIsWrittenInGroupsOfThree(double money, string expected) =>
        Assert.Equal(expected, GameData.GetStringNumber(money));

    /// <summary>
    /// Three countries at multiplier 2 cost 300 * 2 * 2 = 1200. A multiplier of 0 makes even the
    /// first case free, which a plain power would not, as 0 to the power 0 is 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 300)]
    [InlineData(3, 2, 1200)]
    [InlineData(1, 0, 0)]
    public void EachCountryCostsMoreThanTheLast(int unlocked, float multiplier, float expected)
    {
        (Sim.Settings.primaryCountryPrice, Sim.Settings.multiplierCountryPrice) = (300, multiplier);
        foreach (var country in Sim.Geography.Countries.Take(unlocked)) Sim.Registry.AddCountry(country);
        Assert.Equal(expected, Sim.GameData.GetCountryPrice());
    }

    /// <summary>
    /// Factors of 0 and -2 leave the base prices alone, and 1.5 turns a plane's 100 into 150.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-2, 1)]
    [InlineData(1.5f, 1.5f)]
    public void AnEventsFactorCountsOnlyAboveZero(float factor, float expected)
    {
        var (money, route) = (Sim.GameData, Route("Berlin", "Hamburg"));
        money.ChangeRoutePrice = money.ChangeTicketPrice = money.ChangePlanePrice = factor;
        Assert.Equal((0.3f * expected, 0.005f * expected), (money.GetWayKmPrice(), money.GetCostPassengerKm()));
        Assert.Equal((100 * expected, 100 * expected), (route.GetNewPlanePrice(), route.planes[0].Plane.GetPrice()));
    }

    [Fact]
    public void UpgradesAreChargedExactlyAndSoldByTheTruncatedTable()
    {
        Sim.Settings.multiplierPlanePrice = 1.5f;
        var (plane, achieved) = (Route("Berlin", "Hamburg").planes[0].Plane, Count(Sim.Bus.UnlockAchievementBigPlaneAction));
        // Each entry is cut to a whole number before the next is made: 225 gives 337, and 337 *
        // 1.5 = 505.5 gives 505. Level 7 leaves the series.
        Assert.Equal([100, 150, 225, 337, 505, 757, 1000], Enumerable.Range(1, 7).Select(plane.GetPriceAtLevel));
        Assert.Equal((20, 0f), (plane.GetCapacity(), plane.GetHalfFullPrice()));

        // Five calls reach level 6, and the other two and the free one change nothing. The
        // achievement is raised once.
        for (var i = 0; i < 7; i++) plane.LevelUp(withBallots: false);
        plane.LevelUpFree();
        Assert.Equal((6, 600, 1), (plane.Level, plane.GetCapacity(), achieved()));
        // The charges keep their fractions, 337.5 and 506.25, where the table says 337 and 505.
        Assert.Equal(1000 - 100 - 150 - 225 - 337.5 - 506.25, Money);

        Sim.Settings.primaryPlanePrice = 1;
        // The new base price of 1 has no effect. 1317 is the sum of the entries 1 to 5, and 187 is
        // half of 150 + 225, cut from 187.5.
        Assert.Equal((1317, 187), (plane.GetFullPrice(), plane.GetHalfPriceForLevels(1, 3)));
    }

    [Fact]
    public void ARouteTakesFivePlanesAndTheBonusPlaneReplacesTheLast()
    {
        var route = Route("Berlin", "Hamburg");
        Sim.Routes.SecondLevelAirplanes = true;
        // The route already has one plane, so four of the six calls succeed. Prices double from
        // 100, and the 200 of the second call is paid in ballots and missing from the sum.
        for (var i = 0; i < 6; i++) route.AddPlane(withBallots: i == 1);
        Assert.Equal(1000 - 100 - 400 - 800, Money);

        var displaced = route.planes[4];
        route.AddSuperPlane();
        Assert.Equal([1, 2, 2, 2, 7], route.planes.Select(plane => plane.Plane.Level));
        Assert.True(displaced.IsRemoved);
        Assert.Equal((700, 500f), (route.planes[4].Plane.GetCapacity(), route.planes[4].Plane.GetHalfFullPrice()));
    }

    [Fact]
    public void TheLastPlaneTakesItsRouteWithIt()
    {
        var (route, revoked) = (Route("Berlin", "Paris"), Record(Sim.Bus.AccessRevoked));
        var plane = route.planes[0];
        plane.Plane.LevelUpFree();
        // The free upgrade gave the plane a full price of 100, so its sale pays 50 and takes 100
        // off the infrastructure. The second call must change nothing.
        plane.SalePlane(0, sendNotification: true);
        plane.SalePlane(0, sendNotification: true);

        Assert.Equal((1050, -100), (Money, Sim.Statistics.infrastructure));
        Assert.Equal([EventAccess.PlaneWayBetweenCapitals], revoked);
        Assert.Equal(CityIconType.Alert, Open("Paris").CurrentIconType);
        // The pair can be connected again, yet the old route object still refuses planes.
        Assert.NotNull(Route("Paris", "Berlin"));
        Assert.Null(route.AddPlane(withBallots: false));
        Invariants.Check(Sim);
    }
}
