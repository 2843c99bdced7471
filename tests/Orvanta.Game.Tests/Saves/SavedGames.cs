using Orvanta.Game.Model;
using Orvanta.Game.Saves;
using Orvanta.Game.Saves.Format;
using Orvanta.Game.Saves.Records;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Saves;

/// <summary>Games worth saving, and the way into a slot and back.</summary>
static class SavedGames
{
    /// <summary>Plays until passengers wait and planes of several levels fly both ways.</summary>
    public static TestGame Busy(this TestGame game)
    {
        game.World.Countries.UnLockCountry(game.Country("Germany"));
        game.World.Countries.UnLockCountry(game.Country("Luxembourg"), Payment.Free);
        PlaneMover[] routes =
            [game.Connect("Berlin", "Hamburg"), game.Connect("Munich", "Berlin"), game.Connect("Hamburg", "Luxembourg")];
        routes[1].AddPlane(withBallots: true)!.Plane.LevelUpFree();
        foreach (var city in game.Simulation.Registry.OpenedCitiesList)
            city.LvlUpFree(5);
        game.City("Munich").RestorePassengers(game.City("Luxembourg"), 700);
        game.City("Hamburg").RestorePassengers(game.City("Munich"), 700);

        var loaded = routes.SelectMany(route => route.planes).Where(plane => plane is { IsFlying: true, PassengersCount: > 0 });
        game.PlayUntil(() => game.PassengersCarried > 0 && loaded.DistinctBy(plane => plane.isForward).Count() == 2, atMostSeconds: 90);
        return game;
    }

    /// <summary>Loads a slot and stops before any time has passed in the loaded game.</summary>
    public static void LoadSlot(this TestGame game, int slot)
    {
        game.Game.Load(game.App.Stores.Slots.ReadChecked(slot, game.Runtime)!);
        game.Step();
    }

    /// <summary>Saves, loads in another game and saves again, which must give the same record but for the count of saves.</summary>
    public static TestGame AssertComesBack(this TestGame game)
    {
        Assert.True(game.Game.Saves.SaveGame(1));
        var first = game.App.Stores.Slots.ReadChecked(1, game.Runtime)!;

        var other = TestGame.FreeMode(seed: 7);
        other.Game.Load(first);
        other.Step();
        var second = other.Game.Saves.Capture();

        Assert.Equal(first.savesCount + 1, second.savesCount);
        Assert.Equal(Lines(first), Lines(second with { savesCount = first.savesCount }));
        Invariants.Check(other.Simulation);
        return other;
    }

    static string Lines(SaveObject save) => RecordJson.Write(save).Replace(",", "\n");
}
