/*
 * Checks what cities and countries do outside of flights: taking in passengers, airport levels,
 * opening, neighbours and blocking. The tests work on one lazily started simulation and reach
 * cities through Open, which opens a city once and then returns the same one. Signals are recorded
 * before the action, so the lists show what was raised and in which order.
 */
using Orvanta.Game.Model;

namespace Orvanta.Game.Tests.Model;

public sealed class CityTests : ModelTest
{
    /// <summary>
    /// An airport at the lowest level holds 50. With 45 waiting, the free mode admits 5 of the 10
    /// sent, while the all-countries mode admits them all. The tutorial stops at 25 here, so 20
    /// waiting leave room for 5.
    /// </summary>
    [Theory]
    [InlineData(GameMode.AllCountriesId, 45, "45 Hamburg, 10 Paris")]
    [InlineData(GameMode.FreeModeId, 45, "45 Hamburg, 5 Paris")]
    // With no route anywhere, the tutorial keeps half of the airport for those who will be able to fly.
    [InlineData(GameMode.TutorialId, 20, "20 Hamburg, 5 Paris")]
    [InlineData(GameMode.FreeModeId, 50, "50 Hamburg")]
    [InlineData(GameMode.FreeModeId, 70, "70 Hamburg")]
    public void OnlyTheFreeModeAndTheTutorialTurnPassengersAway(int mode, int waiting, string expected)
    {
        Begin(new GameMode { challenge_id = mode });
        // Restoring ignores the limit, which is how 70 can wait where 50 fit; those already there
        // are not turned away.
        Open("Berlin").RestorePassengers(Open("Hamburg"), waiting);
        Send("Berlin", "Paris", 10);
        // Passengers bound for the city they start from are dropped in each mode, so no expected
        // text mentions them.
        Send("Berlin", "Berlin", 10);
        Assert.Equal(expected, Describe(Open("Berlin").PassangerList));
        Invariants.Check(Sim);
    }

    [Fact]
    public void AnAirportStaysInsideTheCapacityTableAndItsTopLevelCostsNothingMore()
    {
        var (berlin, achieved) = (Open("Berlin"), Count(Sim.Bus.UnlockAchievementLargeAirportAction));
        Sim.Settings.multiplierAirportPrice = 1.5f;
        berlin.LvlDown();
        Assert.Equal(0, berlin.airPortLevel);

        // The argument is the level to reach, not the number of steps: 2 lifts the airport to 2,
        // and 1 then changes nothing. The paid step to level 3 costs 100 * 1.5 * 1.5 = 225.
        berlin.LvlUpFree(2);
        berlin.LvlUpFree(1);
        berlin.LvlUp(withBallots: false);
        Assert.Equal((3, 1000 - 225d), (berlin.airPortLevel, Money));

        // Level 9 is the top. The step from 8 is paid in ballots, so the money stays as it was,
        // and the three calls after it change neither level nor money nor raise the achievement
        // again.
        berlin.LvlUpFree(8);
        berlin.LvlUp(withBallots: true);
        berlin.LvlUp(withBallots: false);
        berlin.LvlUpFree();
        berlin.LvlUpFree(10);
        Assert.Equal((9, 1000 - 225d, 1), (berlin.airPortLevel, Money, achieved()));
    }

    [Fact]
    public void CitiesOpenOnceLargestFirstAndExcludedOnesNever()
    {
        var (opened, access) = (Record(Sim.Registry.AddNewCityAction), Record(Sim.Bus.AccessGranted));
        Sim.Registry.AvailableCitiesList.Add(Sim.Geography.FindCity("Munich")!);
        // Munich is opened twice but announced once. The signal follows the order of opening,
        // while the registry keeps its list by size: Tokyo, Berlin, Munich.
        City[] cities = [Open("Munich"), Open("Tokyo"), Open("Berlin"), Open("Munich")];

        Assert.False(Sim.Registry.AddOpenedCity(Sim.Geography.Cities[2171]));
        Assert.Equal(cities[..3], opened);
        Assert.Equal([cities[1], cities[2], cities[0]], Sim.Registry.OpenedCitiesList);
        Assert.Empty(Sim.Registry.AvailableCitiesList);
        Assert.Equal([EventAccess.MunichIsOpened], access);
    }

    [Fact]
    public void CountriesGrantEventsByTheirKindAndNumber()
    {
        var access = Record(Sim.Bus.AccessGranted);
        // Germany comes twice and grants nothing the second time, so these are ten different
        // countries and Sweden below is the eleventh.
        string[] names = ["Germany", "Germany", "Iceland", "Chad", "France", "Poland", "Austria", "Belgium", "Latvia", "Estonia", "Finland"];
        foreach (var name in names) Sim.Registry.AddCountry(Sim.Geography.FindCountry(name)!);
        Assert.Equal([128ul, 1, 256, 8, 512, 1024, 2048, 4096], access.Select(flag => (ulong)flag));

        Sim.Registry.AddCountry(Sim.Geography.FindCountry("Sweden")!);
        Assert.Equal(EventAccess.MoreThenTenCountries, access[^1]);
        Assert.Equal(("Iceland", "Chad"), (Sim.Registry.GetVolcanoCountries().Single().name,
            Sim.Registry.GetEbolaCountries().Single().name));
    }

    /// <summary>
    /// The order is part of the result: France ends with the United Kingdom, which lies across
    /// water, and Japan has only neighbours of that kind.
    /// </summary>
    [Theory]
    [InlineData("France", "Belgium, Switzerland, Germany, Spain, Italy, Luxembourg, United Kingdom")]
    [InlineData("Norway", "Finland, Sweden")]
    [InlineData("Japan", "China, South Korea, North Korea")]
    public void NeighboursLieOverLandAndThenAcrossWater(string country, string expected) =>
        Assert.Equal(expected, string.Join(", ", Sim.Geography.CountryNeighbours(Sim.Geography.FindCountry(country)!.countryIndex)));

    [Fact]
    public void ABlockStopsACitysRoutesAndPassengersUntilItIsLifted()
    {
        var (route, hamburg, berlin) = (Route("Berlin", "Hamburg"), Open("Hamburg"), Open("Berlin"));
        Host.Play(seconds: 2);
        Send("Berlin", "Hamburg", 5);
        Send("Berlin", "Paris", 7);
        Send("Hamburg", "Berlin", 9);
        Sim.Generator.AddBonusCity(hamburg);
        var flown = route.planes[0].Distance;

        // Hamburg is blocked twice on purpose: a single unlocking must be enough to free it.
        Sim.Registry.BlockCity(hamburg);
        Sim.Registry.BlockCity(berlin);
        Sim.Registry.BlockCity(hamburg);
        Host.Play(seconds: 2);
        // The plane is neither lost nor sent back. It stays hidden at the same distance and flies
        // on from there once both ends are free.
        Assert.Equal((flown, false), (route.planes[0].Distance, route.planes[0].IsVisible));
        Assert.Equal((0, CityIconType.Block), (hamburg.count, hamburg.CurrentIconType));
        Assert.Null(Route("Hamburg", "Berlin"));

        Sim.Registry.UnlockCity(berlin);
        Invariants.Check(Sim);
        Sim.Registry.UnlockForbidenCities();
        Host.Step();
        Assert.True(route.planes[0].Distance > flown);
        Assert.Equal(hamburg, berlin.GetPath(hamburg).Next);
        // Hamburg got its bonus before the block, and the icon returns afterwards, so a block
        // covers the bonus without removing it.
        Assert.Equal([CityIconType.None, CityIconType.Bonus, CityIconType.Alert],
            new[] { berlin, hamburg, Open("Paris") }.Select(city => city.CurrentIconType));
    }
}
