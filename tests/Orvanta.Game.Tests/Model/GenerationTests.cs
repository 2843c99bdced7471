using Orvanta.Game.Model;

namespace Orvanta.Game.Tests.Model;

public sealed class GenerationTests : ModelTest
{
    const int Certain = 12_000_000;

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
        Sim.Settings.localFly = localFly;
        Rounds(50);
        Assert.Equal(expected, berlin.count);
        if (localFly == 100) Assert.All(berlin.PassangerList,
            group => Assert.Equal(berlin.countryIndex, group.Destination.countryIndex));
    }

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

        Sim.Generator.TurnOffGenerationByEvent();
        Rounds(1);
        Assert.Equal((expected + 3, CityState.None), (berlin.count, Open("Paris").CurrentState));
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
        Sim.Generator.StartPassGen();
        Host.Play(seconds: 5);
        Assert.Equal((6, 18_000_000, 2_000_000_000), (berlin.count, berlin.population, Open("Paris").population));
        Assert.InRange(berlin.timer.time, 49, 50);
    }

    /// <summary>Berlin, so large that every draw makes a passenger, and other cities to fly to.</summary>
    City Hub(int age, params string[] others)
    {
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
