using Orvanta.Game.Model;

namespace Orvanta.Game.Tests.Saves;

/// <summary>The frame of a load is long already, so it takes what the collector would otherwise do to the loaded world in play.</summary>
public sealed class LoadedWorldTests
{
    [Fact]
    public void TheLoadedWorldIsOldToTheCollectorAndItsListsHaveRoomForTheFirstDepartures()
    {
        using var game = TestGame.FreeMode();
        game.World.Countries.UnLockCountry(game.Country("Germany"));
        SampleWorld.Mid.BuildIn(game.Simulation);
        game.Play(seconds: 20);
        Assert.True(game.Game.Saves.SaveGame(1));

        game.LoadSlot(1);
        var planes = game.Simulation.Routes.PlaneWaysList.SelectMany(route => route.planes).ToList();
        var cities = game.Simulation.Registry.OpenedCitiesList.ToList();
        Assert.All(planes, plane => Assert.Equal(GC.MaxGeneration, GC.GetGeneration(plane)));
        var before = Room(planes, cities);

        // Every plane of a loaded game leaves at once and boards more groups than its save held. A list that is full then
        // grows in play, and the larger list is young; grown in the frame of the load, it is not.
        game.Play(seconds: 1);
        var after = Room(planes, cities);
        Assert.InRange(before.Where((room, i) => after[i] != room).Count(), 0, before.Length / 20);
    }

    /// <summary>What the groups' lists hold before they next grow.</summary>
    static int[] Room(List<PlaneBehavior> planes, List<City> cities) =>
    [
        .. planes.Select(plane => ((List<Passangers>)plane.PassengerList).Capacity),
        .. cities.Select(city => ((List<Passangers>)city.PassangerList).Capacity),
    ];
}
