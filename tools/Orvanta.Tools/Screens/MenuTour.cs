/*
 * Walks one program from splash to loading screen, taking a picture at each stop. The order
 * matters, since each click relies on the page that the step before left open.
 */
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

/// <summary>The program from its splash through every page of the main menu to the loading screen.</summary>
sealed class MenuTour : ITour
{
    public void Run(Album album)
    {
        using var game = new TestProgram(album.Setup);
        game.App.Stores.GamePrefs.SetInt("AllCountries", 87);
        album.Snap(game, "splash", settleSeconds: 2);

        game.WaitForMenu();
        game.Click(Tr("Menu:AllCountries"));
        album.Snap(game, "menu");

        game.Click(Tr("Menu:Back"));
        game.Click("statistics");
        album.Snap(game, "menu-first-page", settleSeconds: 1.2);

        Visit(Tr("Menu:Load"), "menu-load", 0.6);
        Visit(Tr("Menu:Settings"), "menu-options", 0.6);
        Visit(Tr("Menu:Credits"), "menu-credits", 9);

        game.App.Menus.LoadNormalGame();
        album.Snap(game, "loading", settleSeconds: 0.4);

        // Ends by going back, so that the next visit finds its entry on the page this one started
        // from.
        void Visit(Phrase entry, string picture, double seconds)
        {
            game.Click(entry);
            album.Snap(game, picture, seconds);
            game.Click("back");
        }
    }
}
