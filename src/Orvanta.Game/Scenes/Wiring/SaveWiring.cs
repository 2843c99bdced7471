using Orvanta.Game.Ui.Saves;

namespace Orvanta.Game.Scenes.Wiring;

/// <summary>What saving needs of the screen: a picture for the slot, and a word to the player when it fails.</summary>
static class SaveWiring
{
    public static void Attach(RunningGame game)
    {
        game.Saves.TakePicture = () => SlotPicture.Take(game.MapLayer);
        game.Saves.SaveFailed.Listen(game, () => SlotDialog.Tell(game.WindowLayer, Tr("Save:Failed")));
    }
}
