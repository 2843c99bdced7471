/*
 * Plays two games, one for the panels and one for the overload. In the first, routes, money and
 * waiting passengers are set up by hand before the panels that show them, and the clock is run out
 * at the end. In the second, an overcrowded city brings up an offer and the loss is accepted. Each
 * picture depends on the clicks before it, so steps cannot be reordered freely.
 */
using Orvanta.Game.Model;
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

/// <summary>The HUD, the five panels of the map, and the two ways to lose.</summary>
sealed class PanelsTour : ITour
{
    public void Run(Album album)
    {
        Panels(album);
        Overload(album);
    }

    static void Panels(Album album)
    {
        using var game = TestGame.AllCountries(album.Setup);
        var route = game.Connect("Berlin", "Munich");
        game.Connect("Berlin", "Hamburg");
        game.Connect("Frankfurt", "Hamburg");
        game.Play(14);
        // Set after the fourteen seconds of play, so that earnings from them do not change the sum
        // shown.
        game.Money = 12_480;

        game.DragRoute("Berlin", "Frankfurt");
        album.Snap(game, "panel-new-route");
        game.Click("buy-route");

        game.ClickRoute(route);
        game.Click("add-plane");
        game.Click("add-plane");
        album.Snap(game, "panel-route");

        game.Click("plane1");
        game.Click("upgrade-plane");
        game.MovePointer(Vector2.Zero);
        album.Snap(game, "panel-plane");
        game.Click("close");

        foreach (var (destination, count) in new[] { ("Munich", 14), ("Hamburg", 9), ("Stuttgart", 6), ("Frankfurt", 3) })
            game.City("Berlin").AddPassengers(game.City(destination), count);
        game.ClickCity("Berlin");
        album.Snap(game, "panel-city");
        game.Click(Tr("PopC:Routes"));
        album.Snap(game, "panel-city-routes");
        game.Click(game.City("Hamburg").DisplayName);
        game.Click("plane1");
        game.Click("sell-plane");
        album.Snap(game, "panel-last-plane");
        game.Click("close");

        game.Money = 150;
        game.ClickCountry(game.World.Goals.CountryGoal!.name);
        // Five seconds leave time for the country picture, and the six that the next picture waits
        // run past the deadline and end the game.
        game.World.Clock.SecondsLeft = 5;
        album.Snap(game, "panel-country");
        album.Snap(game, "game-over-deadline", settleSeconds: 6);
    }

    static void Overload(Album album)
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge() with { winConditionNumber = WinCondition.Survive, number = 600 }, album.Setup);
        game.World.Overload.Purse = new TestPurse(ballots: 1);
        game.Click("speed");
        album.Snap(game, "hud-survival");
        game.Overcrowd("Berlin");
        // Waits for the offer itself and not for a fixed time, as the next click needs its button.
        game.PlayUntil(() => game.World.Overload.Offered is not null);
        album.Snap(game, "overload-offer");
        game.Click("accept-loss");
        album.Snap(game, "game-over-overload");
    }
}
