/*
 * Plays long random games to catch states that no single test would think of. Play builds a world,
 * then alternates one random action from Meddle with two seconds of time and a check. The actions
 * draw on the host's seeded generator, so two runs with the same arguments must end alike.
 */
using Orvanta.Game.Model;

namespace Orvanta.Game.Tests.Model;

public sealed class LongRunTests
{
    static readonly SampleWorld Small = new(Countries: 8, Cities: 24, Routes: 40, Planes: 60);

    // Past 256 cities the ways are searched ahead on another thread, between the frames.
    static readonly SampleWorld Large = new(Countries: 40, Cities: 300, Routes: 500, Planes: 600);

    [Theory]
    [InlineData(GameMode.AllCountriesId, false, 3600)]
    [InlineData(GameMode.FreeModeId, false, 3600)]
    [InlineData(GameMode.FreeModeId, true, 600)]
    public void RandomPlayKeepsTheInvariantsAndRepeatsWithItsSeed(int mode, bool isLarge, int seconds)
    {
        var world = isLarge ? Large : Small;
        var outcome = Play(mode, world, seconds, Invariants.Check);
        // Shows that traffic really flowed; a world at a standstill would keep its invariants too
        // easily.
        Assert.True(outcome.Passengers > 10_000);
        // The second run checks nothing, so equal results also show that the checks do not disturb
        // the game.
        Assert.Equal(outcome, Play(mode, world, seconds, _ => { }));
    }

    static (double Money, int Passengers) Play(int mode, SampleWorld world, int seconds, Action<Simulation> check)
    {
        using var host = new TestHost(new TestSetup { Seed = 7 }) { FrameSeconds = 0.25f };
        var sim = host.Add(new Simulation(new GameMode { challenge_id = mode }));
        world.BuildIn(sim);
        Assert.Equal(world.Cities, sim.Registry.OpenedCitiesList.Count);
        // An expired countdown empties the city, and the game goes on to its full length.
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
        // The order and number of draws are part of the seeded game: one more or one fewer changes
        // all that follows. Without a route, the actions that need one do nothing.
        var city = random.Pick(cities);
        var route = sim.Routes.PlaneWaysList.Count > 0 ? random.Pick(sim.Routes.PlaneWaysList) : null;
        var plane = route is null ? null : random.Pick(route.planes);
        // The cases are tried from the top, so "< 5" means 3 and 4, and "< 14" means 12 and 13.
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
