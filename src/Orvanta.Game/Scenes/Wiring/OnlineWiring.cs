/*
 * Adds the online features in three tiers, set by the mode. Every game gets analytics,
 * achievements, ballots, the overload offer and the mayors; all but the tutorial get settled seats
 * and the ballot exchange; all-countries and free games may also get rewarded videos and the rate
 * prompt. The constructor does all of this and returns early where a tier ends, so the place of a
 * line decides which modes have the feature. RunningGame creates this before the other wirings,
 * and those of the results and the tutorial reach the achievements through it.
 */
using Orvanta.Game.Online;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Ads;
using Orvanta.Game.Online.Analytics;
using Orvanta.Game.Online.Ballots;
using Orvanta.Game.Online.Mayors;
using Orvanta.Game.Ui.Windows;
using Orvanta.Game.World;

namespace Orvanta.Game.Scenes.Wiring;

/// <summary>The online side of one game: analytics, achievements, ballots, mayors, rewarded videos and the rate prompt.</summary>
public sealed class OnlineWiring
{
    readonly RunningGame _game;

    public OnlineWiring(RunningGame game)
    {
        // Set first, because Services, Account and Settings all read through it and are used from
        // the next line on.
        _game = game;
        var analytics = game.Add(new AnalyticsGameLoop(Services.Analytics, game.Simulation, game.World, game.App.Stores.Settings));
        game.Saves.AnalyticsGameSaved.Listen(analytics, analytics.GameSaved);
        Achievements = game.Add(new Achievements(game.Simulation, game.World, Services.GamesService, Settings));
        // One controller serves the purchases, the overload's purse and, further down, the
        // exchange, so all three work on the same ballots.
        var ballots = game.WindowLayer.Add(new BallotController(Account, Settings));
        BallotPurchases = new BallotPurchases(ballots, game.Panels.Actions, game.World.Countries, game.Simulation.GameData);
        game.World.Overload.Purse = ballots;
        game.WindowLayer.Add(new OverloadOffer(game.World.Overload, Account));
        AttachMayors();
        if (game.Simulation.Mode.IsTutorial)
            return;

        game.Add(new SettledSeats(Account, game.Simulation.Geography));

        var exchange = game.WindowLayer.Add(new BallotExchange(Account, ballots, game.Simulation.GameData, Settings));
        game.Hud.RightColumn.Add(new BallotButton(Account, exchange));
        if (!game.Simulation.Mode.IsAllCountriesOrFree)
            return;

        AttachRewards();
        AttachRatePrompt();
    }

    public Achievements Achievements { get; }
    public BallotPurchases BallotPurchases { get; }

    OnlineServices Services => _game.App.Online;
    AuthorizationUserComponent Account => Services.Account;
    OnlineSettings Settings => _game.App.Settings.Online;

    void AttachMayors()
    {
        var panel = _game.Panels.City;
        // Without a server the row is hidden but still filled, so the line and its listener are
        // made in either case.
        panel.MayorRow.Active = Account.Link.HasServer;
        // The city is passed as a function because the one panel changes its target during the
        // game. It gives null while the panel has none.
        var line = panel.MayorRow.Add(new MayorLine(Account, _game.Simulation.Mode, () => panel.Target?.City));
        line.SeatWanted.Listen(line, city =>
            _game.WindowLayer.Add(new MayorScreenPopUp(Account, new MayorOffer(Account, city, Services.Clock))).Show());
    }

    void AttachRewards()
    {
        var videos = new RewardedAds(Services.Ads, Account, Settings.AdUnitId);
        // The mediator sits among the windows, while its buttons go to the right column of the HUD
        // and the icon of a running boost to the left.
        var rewards = _game.WindowLayer.Add(new RewardedAdsMediator(_game.Simulation, _game.World, Account, videos));
        _game.Hud.RightColumn.Add(rewards.Buttons);
        var boostIcon = _game.Add(new AdsEventIconController(_game.Map.Camera));
        _game.Hud.LeftColumn.Add(boostIcon.Tile);
        rewards.BoostBegan.Listen(boostIcon, boostIcon.ShowAdsEventIcon);
    }

    void AttachRatePrompt()
    {
        // With no readable store link there is nowhere to send the player, so neither the prompt
        // nor its listener is made.
        if (Links.Read(Settings.StoreLink) is not { } storePage)
            return;

        var rateUs = _game.Add(new RateUs(_game.App.Stores.Settings, storePage));
        _game.WindowLayer.Add(rateUs.Prompt);
        // The number handed on is the registry's count when the event fires, not a tally kept
        // here, so countries that were already open count too.
        _game.World.Countries.CountryUnlocked.Listen(rateUs, reward =>
        {
            // The one notification that every bought country raises.
            if (reward == OpeningReward.Passengers)
                rateUs.CountryUnlockedForRate(_game.Simulation.Registry.UnlockedCountries.Count);
        });
    }
}
