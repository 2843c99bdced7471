/*
 * Follows a game from an overcrowded airport to its loss or its restart. Overcrowd fills a city,
 * and playing on for some seconds lets the overload run out. With ballots in the purse the
 * Overload offer then holds the time and waits for PurgeAirport or AcceptLose; otherwise World.End
 * receives an Ending. Restart must bring the same Game object back to its starting state.
 */
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

public sealed class OverloadAndRestartTests
{
    [Fact]
    public void AnOverloadLosesTheGameAndNamesTheCityInEveryLanguage()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge());
        game.Overcrowd("Berlin");
        game.Play(5.2);

        var ending = game.World.End.Ending!;
        Assert.Equal((EndingKind.Overload, false), (ending.Kind, ending.LeadsToResults));
        Assert.Contains("BERLIN", ending.Body.ToString());
        // The language changes after the ending was made, so its body must look up the city's name
        // when it is read, not keep finished text.
        game.Runtime.Translator.Language = Language.Russian;
        Assert.Contains("БЕРЛИН", ending.Body.ToString());
    }

    [Fact]
    public void OverloadedCitiesAreOfferedInTurnWhileBallotsLast()
    {
        using var game = TestGame.Challenge(TestGame.QuietChallenge());
        var offer = game.World.Overload;
        offer.Purse = new TestPurse(ballots: 1);
        game.World.Cities.ShowCity(game.City("Hamburg"));
        game.Overcrowd("Berlin");
        game.Overcrowd("Hamburg");
        game.Play(6);
        Assert.Equal(("Berlin", false), (offer.Offered?.name, game.Runtime.Time.IsRunning));

        // The only ballot empties Berlin, and after a step Hamburg is offered. The second purge
        // finds a balance of 0 and changes nothing, so Hamburg is still on offer for AcceptLose.
        offer.PurgeAirport();
        game.Step();
        offer.PurgeAirport();
        Assert.Equal((0, 0, "Hamburg"), (game.City("Berlin").count, offer.Purse.Balance, offer.Offered?.name));

        offer.AcceptLose();
        Assert.Contains("HAMBURG", game.World.End.Ending?.Body.ToString());
    }

    [Fact]
    public void ARestartLeavesNothingOfTheOldGame()
    {
        using var game = TestGame.AllCountries();
        var (money, price) = (game.Money, game.Simulation.Settings.costWayKm);
        var callbacks = new List<int>();
        for (var round = 0; round < 3; round++)
        {
            game.Connect("Berlin", "Hamburg");
            game.World.Countries.UnLockCountry(game.Country("Poland"), Payment.Free);
            game.Overcrowd("Berlin");
            game.Play(6);
            Assert.NotNull(game.World.End.Ending);
            // A loss occupies slot 4, and the restart must free it again.
            Assert.True(game.App.Stores.Slots.IsOccupied(4));

            game.Game.Restart();
            game.Play(3);
            callbacks.Add(game.Runtime.LiveCallbacks);

            Assert.Equal((money, price, true), (game.Money, game.Simulation.Settings.costWayKm, game.Runtime.Time.IsRunning));
            Assert.Equal("Germany", Assert.Single(game.Simulation.Registry.UnlockedCountries).name);
            Assert.Empty(game.Simulation.Routes.PlaneWaysList);
            Assert.Equal(game.Simulation.Settings.secondsForNextCountry - 3, game.World.Clock.SecondsLeft);
            Assert.False(game.App.Stores.Slots.IsOccupied(4));
        }

        // Callbacks left behind by an old game would add up over the three rounds, so the first
        // and last counts must match.
        Assert.Equal(callbacks[0], callbacks[^1]);
    }
}
