/*
 * Plays challenges from the first click to their end, once won and twice lost, on both the desktop
 * and the handheld layout. Each test alters a quiet challenge so that its ending comes soon, then
 * buys, builds and upgrades through the same controls a player uses, and PlayUntil carries the
 * game to the next event. BuyGoalCountry holds the steps for following the goal button to a
 * country.
 */
using Orvanta.Game.Model;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Ui;

/// <summary>Whole games, played with nothing but the pointer.</summary>
public sealed class MainRoadTests
{
    public static TheoryData<Device> Devices => [Device.Desktop, Device.Handheld];

    [Theory]
    [MemberData(nameof(Devices))]
    public void AnAirlineIsBuiltAndTheGoalCountryBoughtForTheWin(Device device)
    {
        // The goal countries are bought in the order listed: the goal names Poland first, and
        // Austria once Poland is owned.
        var challenge = TestGame.QuietChallenge() with
        {
            winConditionNumber = WinCondition.GoalCountries,
            number = 600,
            winCountryStrings = ["Poland", "Austria"],
            passangerGenerationTime = 3,
            passangerGrowthCoefficient = 2e-11f,
        };
        using var game = TestGame.Challenge(challenge, new TestSetup { Device = device });
        BuyGoalCountry(game, "Poland");

        game.DragRoute("Berlin", "Warsaw");
        game.Click("buy-route");
        var route = Assert.Single(game.Simulation.Routes.PlaneWaysList);
        game.ClickCity("Berlin");
        game.Click("upgrade-airport");
        game.Click("close");
        game.ClickPlane(route.planes[0]);
        game.Click("upgrade-plane");
        game.Click("close");
        game.ClickRoute(route);
        game.Click("add-plane");
        game.Click("close");
        Assert.Equal(1, game.City("Berlin").airPortLevel);
        // A new plane begins at level 1. The upgrade took the first one to 2, and the one added
        // afterwards is still at 1.
        Assert.Equal([2, 1], route.planes.Select(plane => plane.Plane.Level));

        game.Click("speed");
        Assert.Equal(GameSpeed.Fast, game.Runtime.Time.Scale);
        // Noted after the purchases, so the wait ends only when flying has brought in money and
        // carried a passenger.
        var money = game.Money;
        game.PlayUntil(() => game.Money > money && game.PassengersCarried > 0);

        BuyGoalCountry(game, "Austria");
        Assert.Equal(EndingKind.Won, game.World.End.Ending?.Kind);
        // GameOver is the screen for a loss and must stay shut on a win.
        Assert.False(game.Game.GameOver.Active);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void AMissedDeadlineSlowsTheGameDownEndsItAndARestartBeginsAfresh(Device device)
    {
        // Three countries are wanted within 30 seconds, and Poland is the only one bought, so the
        // deadline passes unmet.
        var challenge = TestGame.QuietChallenge() with
        {
            winConditionNumber = WinCondition.CountryCount,
            number = 3,
            stringTargetCountry = "30",
        };
        using var game = TestGame.Challenge(challenge, new TestSetup { Device = device });
        game.ClickCountry("Poland");
        game.Click("buy-country");
        game.DragRoute("Berlin", "Warsaw");
        game.Click("buy-route");
        game.Click("speed");

        game.PlayUntil(() => game.Sees("0:09"));
        // Fast was chosen above and nothing has been clicked since, so the game itself has gone
        // back to normal speed for the last seconds.
        Assert.Equal(GameSpeed.Normal, game.Runtime.Time.Scale);
        Assert.All(game.Game.Hud.Goal.Descendants().OfType<Label>(), line => Assert.Equal(Theme.Danger, line.Color));

        game.PlayUntil(() => game.Sees(Tr("Set:GameOverWCcountries")));
        game.Click("game-over-restart");
        game.Play(1.5);
        // The 30 seconds run anew: a second and a half after the restart the clock reads 0:29. The
        // money, the routes and Poland are back where they began as well.
        Assert.True(game.Sees("10 000") && game.Sees("0:29"));
        Assert.Empty(game.Simulation.Routes.PlaneWaysList);
        Assert.False(game.Country("Poland").unlock);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void ANeglectedAirportOverloadsAndLosesTheGame(Device device)
    {
        // Growth is a hundred times that of the winning game, and no route is built, so nothing
        // carries the passengers away.
        var challenge = TestGame.QuietChallenge() with
        {
            passangerGenerationTime = 1,
            passangerGrowthCoefficient = 2e-9f,
        };
        using var game = TestGame.Challenge(challenge, new TestSetup { Device = device });
        game.ClickCountry("Poland");
        game.Click("buy-country");
        game.Click("speed");

        game.PlayUntil(() => game.Game.GameOver.Active, atMostSeconds: 120);
        Assert.Equal(EndingKind.Overload, game.World.End.Ending?.Kind);
        // Poland was bought, so either Berlin or Warsaw may be the first to overflow.
        Assert.True(game.Sees("BERLIN") || game.Sees("WARSAW"));
        Assert.False(game.Game.Hud.SpeedButton.IsReachable);
    }

    static void BuyGoalCountry(TestGame game, string country)
    {
        Assert.True(game.Sees($"Goal: {country}"));
        // Clicks go to places on screen, so the camera has to be at rest before the goal button
        // sends it off, and again before the country is clicked.
        game.PlayUntil(() => !game.Map.Camera.IsFlying);
        game.Click("goal");
        game.PlayUntil(() => !game.Map.Camera.IsFlying);
        // The goal button must have brought the country's centre into the uncovered part of the
        // view, where the next click can reach it.
        Assert.True(game.Map.Camera.Uncovered.Contains(game.Map.Camera.ToScreen(game.Country(country).Map.Center)));
        game.ClickCountry(country);
        game.Click("buy-country");
    }
}
