/*
 * Checks how countries are bought and how cities open, by purchase, at random or by the clock.
 * Countries.Buy returns whether the purchase went through, and the tests read its effects from the
 * money, the registry and the settings. Cities.UnlockRandomCity and ShowCity open cities and
 * report through events, which the tests listen to before they act. Every test builds its own
 * game, either a challenge with a few fields changed or the free mode, whose first country follows
 * rules of its own.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Model.Paths;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

public sealed class OpeningTests
{
    [Fact]
    public void APurchasePaysOpensTheCapitalAndRaisesThePrices()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge());
        Assert.True(game.World.Countries.Buy(game.Country("Poland")));

        // The quiet challenge starts with 10 000 and the country costs 300.
        Assert.Equal(9_700, game.Money);
        Assert.True(game.City("Warsaw").isVisible);
        Assert.Equal(CountryAccess.Allowed, game.World.Countries.Access(game.Country("Ukraine")));
        // Two factors for two open countries, Germany from the start and Poland now: a kilometre
        // of way rises from 0.3 to 0.363, while the passenger rate falls from 0.005 to 0.00405.
        Assert.Equal(0.3f * 1.1f * 1.1f, game.Simulation.Settings.costWayKm, 5);
        Assert.Equal(0.005f * 0.9f * 0.9f, game.Simulation.Settings.costPassengerKm, 7);
    }

    /// <summary>
    /// Refusals come from the variant, the country itself (Germany is open already), the challenge
    /// id or the purse: 299 is one short of the price of 300. The count of 1 in the assertion is
    /// the starting country alone.
    /// </summary>
    [Theory]
    [InlineData("Poland", 0, 0, 1000)]
    [InlineData("Spain", 1, 0, 1000)]
    [InlineData("Germany", 2, 0, 1000)]
    [InlineData("Antarctica", 2, 0, 1000)]
    [InlineData("Poland", 2, 12, 1000)]
    [InlineData("Poland", 2, 0, 299)]
    public void ARefusedPurchaseCostsNothing(string country, int variant, int challenge, int money)
    {
        using var game = TestGame.Challenge(
            TestGame.QuietChallenge() with { openCountryVariant = variant, challenge_id = challenge, startMoney = money });
        Assert.False(game.World.Countries.Buy(game.Country(country)));
        Assert.Equal((money, 1), (game.Money, game.Simulation.Registry.UnlockedCountries.Count));
    }

    /// <summary>The purchase asks what its button asks: the money as the HUD shows it against the price as the button does.</summary>
    [Fact]
    public void APurchaseThatItsButtonRefusesIsRefused()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge() with { openCountryVariant = 2, primaryCountryPrice = 300.4f });
        // As raw numbers 300.6 would cover 300.4, yet the purchase is refused, and 301 is enough.
        // A plain comparison of the two values would break this.
        game.Money = 300.6;
        Assert.False(game.World.Countries.Buy(game.Country("Poland")));
        game.Money = 301;
        Assert.True(game.World.Countries.Buy(game.Country("Poland")));
    }

    [Fact]
    public void ACountryThatOpensAsAnotherIsPaidForOnlyOnce()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge() with { openCountryVariant = 2 });
        var countries = game.Simulation.Geography.Countries;
        // Buying country 162 unlocks country 30 and leaves 162's own flag false. The second
        // purchase must therefore be refused by looking at country 30, or another 300 would be
        // taken.
        Assert.True(game.World.Countries.Buy(countries[162]));
        Assert.False(game.World.Countries.Buy(countries[162]));
        Assert.Equal((true, false, 9_700), (countries[30].unlock, countries[162].unlock, game.Money));
    }

    [Fact]
    public void AFreeGameBeginsForNothingInACountryThatIsLargeEnough()
    {
        using var game = TestGame.FreeMode();
        var (countries, registry, money) = (game.World.Countries, game.Simulation.Registry, game.Money);
        var small = game.Simulation.Geography.Countries[12];
        // The size limit holds only for the first country: the same small one is Allowed once
        // France is open.
        Assert.Equal(CountryAccess.TooSmall, countries.Access(small));

        Assert.True(countries.Buy(game.Country("France")));
        Assert.Equal((money, 4), (game.Money, registry.OpenedCitiesList.Count));
        // The free start does not count as a purchase, so the next country still costs the initial
        // price.
        Assert.Equal(game.Simulation.Balancer.Settings.InitialCountryPrice, game.Simulation.GameData.GetCountryPrice());
        Assert.Equal(CountryAccess.Allowed, countries.Access(small));
    }

    [Fact]
    public void RandomCitiesKeepTheirDistanceAndTheirLimitUntilNoneIsLeft()
    {
        using var game = TestGame.FreeMode();
        var (registry, ukraine, exhausted) = (game.Simulation.Registry, game.Country("Ukraine"), false);
        game.World.Cities.NoMoreCitiesLeft.Listen(game.Game, () => exhausted = true);
        game.World.Countries.UnLockCountry(ukraine);
        // Sixty attempts are far more than the 20 to 25 cities that fit, so the supply runs out
        // and NoMoreCitiesLeft fires. After each attempt the available list must hold no
        // duplicate, no visible city and no excluded one.
        for (var i = 0; i < 60; i++)
        {
            game.World.Cities.UnlockRandomCity(Payment.Free);
            Assert.Distinct(registry.AvailableCitiesList);
            Assert.DoesNotContain(registry.AvailableCitiesList,
                city => city.isVisible || game.Simulation.Geography.IsExcluded(city.code));
        }

        var opened = registry.OpenedCitiesList;
        Assert.True(exhausted);
        Assert.InRange(opened.Count, 20, 25);
        // A city is at distance zero from itself, hence the a != b.
        Assert.All(opened, a => Assert.DoesNotContain(opened, b => a != b && FindPath.Distance(a, b) <= 100_000));
    }

    [Fact]
    public void AFarCityGivesWayToANearOne()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge() with { startCountry = "United States of America" });
        var cities = game.World.Cities;
        Assert.True(cities.CheckBorderForEvent(game.City("Los Angeles")));
        // Runs while a city is being reported: by then the border check that was true for Los
        // Angeles must be false for the city chosen.
        cities.Reported.Listen(game.Game, (city, _) => Assert.False(cities.CheckBorderForEvent(city)));

        for (var i = 0; i < 12; i++)
            cities.UnlockRandomCity(Payment.Free);
        // One city from the start and one for each of the 12 calls, so replacing a far city never
        // costs an opening.
        Assert.Equal(13, game.Simulation.Registry.OpenedCitiesList.Count);
    }

    [Fact]
    public void ACountryWithoutItsCapitalGetsItsFirstCityFromTheClock()
    {
        using var game = TestGame.Challenge(
            TestGame.QuietChallenge() with { unlockCountryWithoutCapital = true, secondsTillNextCity = 2 });
        Assert.Empty(game.Simulation.Registry.OpenedCitiesList);
        // Past the first tick at 2 seconds but short of a second one at 4.
        game.Play(2.5);
        Assert.Single(game.Simulation.Registry.OpenedCitiesList);
    }

    [Fact]
    public void OpeningACityAgainChangesNothing()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge());
        var berlin = game.City("Berlin");
        berlin.LvlUpFree();
        // Listens only after Berlin has opened with the game, so any call means a repeated
        // opening. The level and the Block state show that ShowCity resets neither.
        game.World.Cities.Opened.Listen(game.Game, city => Assert.Fail($"{city} opened again"));
        game.World.Cities.ShowCity(berlin);
        game.Simulation.Registry.BlockCity(berlin);
        game.World.Cities.ShowCity(berlin);
        Assert.Equal((1, CityState.Block), (berlin.airPortLevel, berlin.CurrentState));
    }
}
