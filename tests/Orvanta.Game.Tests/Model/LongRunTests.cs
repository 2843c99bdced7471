using Orvanta.Game.Model;

namespace Orvanta.Game.Tests.Model;

public sealed class LongRunTests
{
    [Theory]
    [InlineData(GameMode.AllCountriesId)]
    [InlineData(GameMode.FreeModeId)]
    public void AnHourOfRandomPlayKeepsTheInvariantsAndRepeatsWithItsSeed(int mode)
    {
        var outcome = Play(mode, seconds: 3600, Invariants.Check);
        Assert.True(outcome.Passengers > 10_000);
        Assert.Equal(outcome, Play(mode, seconds: 3600, _ => { }));
    }

    static (double Money, int Passengers) Play(int mode, int seconds, Action<Simulation> check)
    {
        using var host = new TestHost(new TestSetup { Seed = 7 }) { FrameSeconds = 0.25f };
        var sim = host.Add(new Simulation(new GameMode { challenge_id = mode }));
        new SampleWorld(Countries: 8, Cities: 24, Routes: 40, Planes: 60).BuildIn(sim);
        sim.Overload.CountdownExpired.Listen(sim, sim.Overload.Purge);
        City[] cities = [.. sim.Registry.OpenedCitiesList];
        for (var passed = 0; passed < seconds; passed += 2)
        {
            Meddle(sim, cities, host.Runtime.Random);
            host.Play(seconds: 2);
            check(sim);
        }

        return (sim.GameData.Money, sim.Statistics.passengerTransported);
    }

    static void Meddle(Simulation sim, City[] cities, Random random)
    {
        var city = random.Pick(cities);
        var route = sim.Routes.PlaneWaysList.Count > 0 ? random.Pick(sim.Routes.PlaneWaysList) : null;
        var plane = route is null ? null : random.Pick(route.planes);
        switch (random.Next(16))
        {
            case < 3: sim.Routes.AddPlaneWay(city, random.Pick(cities)); break;
            case < 5: route?.AddPlane(withBallots: false); break;
            case 5: route?.AddSuperPlane(); break;
            case 6: route?.RemoveRoute(); break;
            case 7: plane?.SalePlane(0, sendNotification: true); break;
            case 8: plane?.RemovePlane(); break;
            case 9: plane?.Plane.LevelUp(withBallots: false); break;
            case 10: city.LvlUp(withBallots: false); break;
            case 11: city.LvlDown(); break;
            case < 14: sim.Registry.BlockCity(city); break;
            case 14: sim.Registry.UnlockCity(city); break;
            default: sim.Registry.UnlockForbidenCities(); break;
        }
    }
}
