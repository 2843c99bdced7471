/*
 * Plays twenty rounds through the user interface and compares what is left alive at the menu after
 * each. A round buys a route, saves, leaves, loads the slot again, loses by the deadline and walks
 * through the results. StartAnew and LoseByWaiting bring the game to a known start and end,
 * whatever the mode's auto-save or the events do. The counts are taken at the same point of each
 * round, or they could not be compared.
 */
using Orvanta.Game.Scenarios.Results;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Menus;

public sealed class WholeProgramTests
{
    [Fact]
    public void TwentyGamesPlayedByClicksLeaveNothingBehind()
    {
        using var game = TestProgram.AtMenu();
        game.FrameSeconds = 0.1f;
        List<(int Callbacks, int Components)> atMenu = [];
        for (var round = 0; round < 20; round++)
        {
            StartAnew(game);
            game.Play(2);
            var cities = game.Simulation.Registry.OpenedCitiesList;
            game.DragRoute(cities[0].Map.Name, cities[1].Map.Name);
            game.Click("buy-route");
            game.Play(5);

            game.Click("pause");
            game.Click(Tr("Menu:Save"));
            game.Click("slot1");
            // Slot 1 is empty in the first round only. Later saves have to confirm the
            // overwriting.
            if (round > 0)
                game.Click(Tr("Save:Overwrite"));
            var money = game.Money;
            game.Click(Tr("Menu:Exit"));
            game.WaitForMenu();

            game.Click(Tr("Menu:Load"));
            game.Click("slot1");
            game.WaitForGame();
            Assert.Equal(money, game.Money, tolerance: 20);
            // The saved route must have come back with its costs in the statistics.
            Assert.True(game.Simulation.Statistics.infrastructure > 0);

            LoseByWaiting(game);
            game.Click("game-over-next");
            // The exit waits until the count on screen has reached the final score.
            game.PlayUntil(() => game.Find<EndOfChallenge>().ShownTotal == game.Simulation.Statistics.GetFinalScore());
            game.Click(Tr("Menu:Exit"));

            // The menu's own decorations come and go by chance, so they are stopped for the count.
            var menu = game.WaitForMenu();
            game.Play(1);
            foreach (var decoration in menu.Descendants())
                decoration.StopTweens();
            atMenu.Add((game.Runtime.LiveCallbacks, game.Runtime.Stage.Descendants().Count()));
        }

        // One distinct pair for twenty rounds: a single callback or component left over in any
        // round would add a second.
        Assert.Single(atMenu.Distinct());
    }

    /// <summary>From the second round on the mode continues its auto-save, which a restart gives up.</summary>
    static void StartAnew(TestProgram game)
    {
        game.PlayMode(Tr("Menu:AllCountries"));
        if (game.Game.Origin != GameOrigin.Loaded)
            return;

        game.Click("pause");
        game.Click(Tr("Menu:Restart"));
        // The second click answers the question that the first one brings up.
        game.Click(Tr("Menu:Restart"));
    }

    /// <summary>Lets the deadline pass at speed, dismissing whatever window comes up meanwhile.</summary>
    static void LoseByWaiting(TestProgram game)
    {
        game.Click("speed");
        game.PlayUntil(() =>
        {
            // Notices go first, and a question is answered with no. Escape is kept for a game that
            // stands still without a notice or an ending, because in a running game it would open
            // the pause menu.
            if (game.Game.Events.Notices.Current is { } notice)
                game.Click(notice.Question is null ? "event-close" : "event-no");
            else if (!game.Runtime.Time.IsRunning && game.World.End.Ending is null)
                game.Strike(Key.Escape);
            return game.World.End.Ending is not null;
        }, atMostSeconds: 600);
    }
}
