/*
 * Fills a local server with rival records, then plays one program against it through sign-up,
 * leaderboard, offers and rewards. The rivals and the player use the same server settings, which
 * is what brings them together on one leaderboard. The account part has to come first, because it
 * signs the player up and leaves the menu ready for the game part. Settling after a request lets
 * its effects arrive before the next picture or click.
 */
using Orvanta.Game;
using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

/// <summary>The online panels and the rewards, against a stand-in server of its own.</summary>
sealed class OnlineTour : ITour
{
    static readonly string[] Rivals =
        ["Amelia", "CaptainOfTheLongHaulSkies", "Tailwind77", "Marta", "Skyhopper", "Kenji", "NightOwl", "Zoe", "Contrail", "Ilya"];

    public void Run(Album album)
    {
        using var server = new LocalServer();
        var settings = server.Settings;
        foreach (var (place, name) in Rivals.Index())
        {
            using var rival = new TestGame(GameMode.Free(), settings: settings);
            rival.SignIn(rival.App.Online, name);
            // The records fall with the place: 2,480,350 for the first name, 1,240,175 for the
            // second and 248,035 for the tenth. The player's 48,200 further down is below them
            // all.
            rival.App.Online.Account.UpdateRecord(GameMode.AllCountriesId, 2_480_350 / (place + 1));
            rival.Settle();
        }

        using var game = new TestProgram(album.Setup, settings);
        TourAccount(album, game);
        game.PlayMode(Tr("Menu:AllCountries"));
        TourGame(album, game);
    }

    static void TourAccount(Album album, TestProgram game)
    {
        var online = game.App.Online;
        // The first rival has already signed in to this server under the same name; the account is
        // later registered as Navigator instead.
        game.NameProfile(Rivals[0]);
        album.Snap(game, "online-consent");
        game.Click(Tr("Consent:Accept"));
        game.PlayUntil(() => online.SignIn.Step != SignInStep.NotBegun);
        game.Settle();
        album.Snap(game, "online-registration", 1.2);
        game.Click(Tr("Login:UsePassword"));
        album.Snap(game, "online-login", 6);
        game.TypeInto(game.Find<TextField>("player-name"), "Navigator");
        game.TypeInto(game.Find<TextField>("password"), "tailwind");
        game.Click(Tr("Login:SignUp"));
        game.Settle();

        game.WaitForMenu();
        game.Settle();
        album.Snap(game, "online-update", 1.5);
        game.Strike(Key.Escape);
        album.Snap(game, "online-menu");
        game.Click("Navigator");
        album.Snap(game, "online-rename");
        game.Strike(Key.Escape);

        online.Account.UpdateRecord(GameMode.AllCountriesId, 48_200);
        game.Settle();
        online.Account.ShowLeaderboard(GameMode.AllCountriesId, Empty);
        game.Settle();
        album.Snap(game, "online-leaderboard");
        game.Strike(Key.Escape);
        game.Play(1);
    }

    static void TourGame(Album album, TestGame game)
    {
        game.Simulation.Settings.eventInterval = 0;
        game.Play(2);
        game.ClickCity("Berlin");
        game.Click("mayor");
        game.Settle();
        album.Snap(game, "online-mayor-offer");
        game.Click(Tr("Mayor:Buy"));
        game.Settle();
        album.Snap(game, "online-mayor-own");
        game.Strike(Key.Escape);
        album.Snap(game, "online-mayor-line");
        game.Strike(Key.Escape);

        game.Click("ballots");
        album.Snap(game, "online-exchange");
        game.Strike(Key.Escape);
        game.Game.Online.BallotPurchases.UpgradeAirport(game.City("Berlin"));
        album.Snap(game, "online-ballot-confirmation");
        game.Strike(Key.Escape);

        // Sets the balance just before France is bought, so that it does not depend on what the
        // game has earned so far.
        game.Money = 10_000;
        game.World.Countries.Buy(game.Country("France"));
        album.Snap(game, "online-rate", 5.5);
        game.Strike(Key.Escape);
        album.Snap(game, "online-offers", 32);
        game.Click(Tr("Ads:Money"));
        album.Snap(game, "online-bonus");
        game.Strike(Key.Escape);
        game.Click(Tr("Ads:Passengers"));
        album.Snap(game, "online-video", 2);
        // No click leads here; six more seconds alone take the game from the video to the boost.
        album.Snap(game, "online-boost", 6);
    }
}
