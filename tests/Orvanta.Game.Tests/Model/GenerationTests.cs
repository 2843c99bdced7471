/*
 * Checks how many passengers a city makes, how often, and where they want to go. The base class
 * sets the generation period so long that no round comes by itself, so the tests call the job
 * through Rounds and no time passes between rounds. Hub prepares a Berlin that never misses a
 * draw, and each test then changes the one setting it is about. Only the last test lets the clock
 * drive the loops.
 */
using Orvanta.Game.Model;

namespace Orvanta.Game.Tests.Model;

public sealed class GenerationTests : ModelTest
{
    /// <summary>
    /// A population at which each draw succeeds, so that counts can be exact; at 9 million some
    /// draws already fail.
    /// </summary>
    const int Certain = 12_000_000;

    /// <summary>
    /// Each threshold reached adds a passenger to the first, but never more than the list has
    /// entries: age 30 gives three, and so does 99. The lists with two entries and with none both
    /// give two, at ages 0 and 15.
    /// </summary>
    [Theory]
    [InlineData(14, new[] { 15, 30, 45 }, 1)]
    [InlineData(15, new[] { 15, 30, 45 }, 2)]
    [InlineData(30, new[] { 15, 30, 45 }, 3)]
    [InlineData(99, new[] { 15, 30, 45 }, 3)]
    [InlineData(0, new[] { 15, 30 }, 2)]
    [InlineData(31, new[] { 15, 30, 45, 60 }, 3)]
    [InlineData(15, new int[0], 2)]
    public void OlderCitiesProduceMore(int age, int[] thresholds, int expected)
    {
        var berlin = Hub(age, "Paris");
        Sim.Settings.TimeList = [.. thresholds];
        Rounds(1);
        Assert.Equal(expected, berlin.count);
    }

    [Theory]
    [InlineData(9_000_000, 0.98)]
    [InlineData(3_000_000, 0.79)]
    [InlineData(700_000, 0.49)]
    [InlineData(199_999, 0.19)]
    public void SmallerCitiesProduceLessOften(int population, double chance)
    {
        var berlin = Hub(age: 0, "Paris");
        // Set after Hub, which would overwrite it. At age 0 a round makes at most one passenger,
        // so the count divided by the rounds is the chance. Over 4000 draws the tolerance is more
        // than three standard deviations.
        berlin.population = population;
        Rounds(4000);
        Assert.Equal(chance, berlin.count / 4000.0, tolerance: 0.025);
    }

    [Theory]
    [InlineData(100, 0, "Hamburg", "Paris")]
    [InlineData(99, 150, "Hamburg", "Paris")]
    [InlineData(100, 150, "Hamburg", "Munich", "Paris")]
    public void LocalFlightsNeedTwoOtherCitiesAtHome(int localFly, int expected, params string[] others)
    {
        var berlin = Hub(age: 40, others);
        // At 100 nobody flies abroad, and with Hamburg as the only other German city nobody flies
        // at all. At 99 the same cities still give the full three a round, 150 in 50 rounds.
        Sim.Settings.localFly = localFly;
        Rounds(50);
        Assert.Equal(expected, berlin.count);
        if (localFly == 100) Assert.All(berlin.PassangerList,
            group => Assert.Equal(berlin.countryIndex, group.Destination.countryIndex));
    }

    /// <summary>
    /// The plain figure is three, and the first passenger is never multiplied. A global value is a
    /// factor: 1 + 1.25 + 1.25 = 3.5, rounded to 4. For a bonus city it is a percentage on top: 100
    /// makes the other two into four, so five.
    /// </summary>
    [Theory]
    [InlineData(0.75f, true, false, 2)] // 1 + 0.75 + 0.75: the half goes to the even side.
    [InlineData(1.25f, true, false, 4)]
    [InlineData(100, false, false, 5)]
    [InlineData(150, false, true, 7)]
    public void BonusesLiftAllButTheFirstPassengerOfARound(float percent, bool isGlobal, bool video, int expected)
    {
        var berlin = Hub(age: 40, "Paris");
        if (!isGlobal) Sim.Generator.AddBonusCity(Open("Paris"));
        if (video) Sim.Generator.SetIncreasedGenCountry(Sim.Geography.CountryOf(Open("Paris")));
        Sim.Generator.TurnOnGenerationByEvent(percent, isGlobal);
        Rounds(1);
        Assert.Equal(expected, berlin.count);

        // Ends each kind of bonus at once: the next round adds the plain three, and Paris loses
        // its bonus state.
        Sim.Generator.TurnOffGenerationByEvent();
        Rounds(1);
        Assert.Equal((expected + 3, CityState.None), (berlin.count, Open("Paris").CurrentState));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(40)]
    public void DestinationsFavourTheFrontOfTheListByTheBandsOfItsLength(int cities)
    {
        const int Played = 6000;
        const int PerRound = 100;
        // So old that all hundred thresholds set below are reached, which gives a hundred
        // passengers a round.
        var hub = Hub(age: 1000);
        foreach (var city in Sim.Geography.Cities.Where(city => city != hub).Take(cities - 1)) Open(city.name);
        Assert.Equal(cities, Sim.Registry.OpenedCitiesList.Count);
        Sim.Settings.TimeList = [.. Enumerable.Range(1, PerRound)];
        Rounds(Played);

        // The hub is first in the list, so a draw of its own index, or of one past the end, is drawn again.
        var shares = new double[cities];
        // The chances include both ends, so 0 to 20 is 21 percent, while the upper index is
        // excluded. A band is divided by its full width even where it runs past the list: with 20
        // cities, 10 to 21 has eleven places and the last is lost. Dividing by the sum below
        // spreads that loss over the rest, as drawing again does.
        foreach (var (r0, r1, from, to) in Bands(cities))
            for (var index = from; index < Math.Min(to, cities); index++) shares[index] += (r1 - r0 + 1) / 100.0 / (to - from);
        shares[0] = 0;
        var opened = Sim.Registry.OpenedCitiesList;
        var chiSquare = Enumerable.Range(1, cities - 1).Sum(index =>
        {
            var expected = Played * PerRound * shares[index] / shares.Sum();
            var seen = hub.PassangerList.Where(group => group.Destination == opened[index]).Sum(group => group.Count);
            return (seen - expected) * (seen - expected) / expected;
        });
        Assert.Equal(Played * PerRound, hub.count);
        // Chance alone gives about the number of cities; a band moved by one gives several times as much.
        Assert.InRange(chiSquare, 0, 10 + 2.5 * cities);

        // Chances in percent, from the first to the last: which of them, and where in the list their destinations lie.
        static (int R0, int R1, int From, int To)[] Bands(int n) => n switch
        {
            <= 14 => [(0, 20, 0, 1), (21, 25, 3, n), (26, 45, 0, 2), (46, 60, 0, 3), (61, 99, 3, n)],
            <= 29 => [(0, 20, 0, 4), (21, 25, 10, n), (26, 40, 0, 8), (41, 55, 3, 15), (56, 75, 10, 21), (76, 99, 10, n)],
            _ => [(0, 20, 0, 6), (21, 25, 15, n), (26, 40, 0, 11), (41, 55, 5, 21), (56, 75, 10, 30), (76, 99, 15, n)],
        };
    }

    /// <summary>
    /// The increase is rounded, not the sum: 3 grows by 1.5, which becomes 2 and gives 5, whereas
    /// rounding 4.5 would give 4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, 5)]
    [InlineData(0.5f, 5, 7)]
    [InlineData(0.5f, 7, 11)]
    [InlineData(0.25f, 7, 9)]
    [InlineData(0.25f, 5, 6)]
    public void GrowthIsRoundedToTheNearestAndHalvesToTheEvenSide(float coefficient, int population, int grown)
    {
        var berlin = Open("Berlin");
        (Sim.Settings.passangerGrowthCoefficient, berlin.population) = (coefficient, population);
        Sim.Generator.GrowPopJob();
        Assert.Equal(grown, berlin.population);
    }

    [Fact]
    public void TheLoopsKeepTheirPeriodsAndWaitForTheTutorial()
    {
        Begin(GameMode.Tutorial());
        var berlin = Hub(age: 40, "Paris");
        Open("Paris").population = 2_000_000_000;
        (Sim.Settings.passangerGenerationTime, Sim.Settings.passangerGenerateMultiplier) = (2, 3);
        Sim.Settings.passangerGrowthCoefficient = 0.5f;
        Host.Play(seconds: 5);
        Assert.Equal(0, berlin.count);

        Sim.Generator.StartPassGen();
        // The second call must not start a second loop, which would double the six passengers
        // expected below.
        Sim.Generator.StartPassGen();
        Host.Play(seconds: 5);
        // Periods of two seconds fit two rounds of three into five seconds. Berlin has grown once,
        // from 12 to 18 million. Paris keeps its figure, because half as much again would be 3
        // billion, more than an int holds.
        Assert.Equal((6, 18_000_000, 2_000_000_000), (berlin.count, berlin.population, Open("Paris").population));
        Assert.InRange(berlin.timer.time, 49, 50);
    }

    /// <summary>Berlin, so large that every draw makes a passenger, and other cities to fly to.</summary>
    City Hub(int age, params string[] others)
    {
        // The local share is zero so that a single foreign city is enough as a destination. Tests
        // of local flights set it again afterwards.
        var berlin = Open("Berlin");
        (berlin.population, berlin.timer.time, Sim.Settings.localFly) = (Certain, age, 0);
        foreach (var name in others) Open(name);
        return berlin;
    }

    void Rounds(int count)
    {
        for (var i = 0; i < count; i++) Sim.Generator.GeneratePassangersJob();
    }
}
