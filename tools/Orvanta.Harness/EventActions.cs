using Orvanta.Game.Events;

namespace Orvanta.Harness;

/// <summary>Brings on the events of a test game.</summary>
public static class EventActions
{
    /// <summary>A free game in which no event comes by the clock, and each can find a target.</summary>
    public static TestGame WorldForEvents(TestSetup? setup = null)
    {
        var game = TestGame.FreeMode(setup ?? new TestSetup());
        game.Simulation.Settings.eventInterval = 0;
        foreach (var name in (string[])["Germany", "Italy", "France", "Algeria"])
            game.World.Countries.UnLockCountry(game.Country(name));
        foreach (var city in (string[])["Munich", "Rome", "Paris", "Algiers"])
            game.Connect("Berlin", city).AddPlane(withBallots: true)!.Plane.LevelUpFree();
        game.City("Berlin").LvlUpFree();
        game.Money = 10_000;
        return game;
    }

    /// <summary>Starts the event of this class by its key, as a script would.</summary>
    public static PassengerGenEvent StartEvent(this TestGame game, string name)
    {
        var events = game.Game.Events;
        var wanted = events.Events.Single(candidate => candidate.Name == name);
        events.GenerateCustomEvent(wanted.Description);
        return events.ActiveEvent == wanted ? wanted : throw new HarnessException($"{name} has found no target.");
    }
}
