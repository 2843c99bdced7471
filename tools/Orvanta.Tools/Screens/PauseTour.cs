/*
 * Photographs the pause menu and its panels in one game, then restarts that game and wins it for
 * the results. The settings and restart panels are closed again so that the next menu entry can be
 * clicked.
 */
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

/// <summary>The pause menu with its panels, and the results.</summary>
sealed class PauseTour : ITour
{
    public void Run(Album album)
    {
        using var game = TestGame.AllCountries(album.Setup);
        game.Connect("Berlin", "Hamburg");
        game.Play(30);
        game.Click("pause");
        album.Snap(game, "pause");

        game.Click(Tr("Menu:Settings"));
        album.Snap(game, "pause-options", settleSeconds: 1);
        game.Click("back");

        game.Click(Tr("Menu:Restart"));
        album.Snap(game, "pause-restart");
        game.Click(Tr("Online:Cancel"));

        game.Click(Tr("Menu:Save"));
        game.Click("slot1");
        game.Click(Tr("Menu:Save"));
        album.Snap(game, "pause-save", settleSeconds: 1);

        game.Game.Restart();
        game.Step();
        game.Connect("Berlin", "Hamburg");
        game.Play(60);
        game.World.End.WinGame();
        album.Snap(game, "results-counting", settleSeconds: 4);
        // This wait adds to the four seconds before it, so the picture comes about 22 seconds
        // after the win.
        album.Snap(game, "results", settleSeconds: 18);
    }
}
