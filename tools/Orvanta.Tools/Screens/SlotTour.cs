/*
 * Saves one running game to two slots, empties the file of the second, and shows the save list in
 * a window of its own.
 */
using Orvanta.Game.Ui.Saves;
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

/// <summary>The slot list with a saved, a damaged and an empty slot, and its question.</summary>
sealed class SlotTour : ITour
{
    public void Run(Album album)
    {
        using var game = TestGame.AllCountries(album.Setup);
        var running = game.Game;
        game.Connect("Berlin", "Hamburg");
        game.Play(3);
        running.Saves.SaveGame(1);
        running.Saves.SaveGame(2);
        // Must follow the save to slot 2, which would otherwise write over the empty file.
        game.Runtime.Data.Replace("/PlayerSaves/saveInfo2.dat", []);

        var list = SaveSlotList.ForSaving(game.App.Stores.Slots, running.WindowLayer, running.Saves);
        running.WindowLayer.Add(new Modal(new Card(list) { Anchor = Anchor.Center, Width = 860 })).Show();
        album.Snap(game, "slots");

        game.Click("slot1");
        album.Snap(game, "slots-overwrite");
    }
}
