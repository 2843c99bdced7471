/*
 * Builds the online side of a run in order of dependency. The games service and the account come
 * first because the sign-in takes both, and the account in turn needs the server link, which it
 * shares with the palette reporter. Once the parts exist, the constructor routes the account's
 * events: errors to an error panel, changes of balance to the analytics.
 */
using Orvanta.Game.Online;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Ads;
using Orvanta.Game.Online.Analytics;
using Orvanta.Game.Online.Leaderboard;
using Orvanta.Game.Online.Protocol;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Scenes;

/// <summary>The online services that last for the whole run. With no server set they exist too, and open no connection.</summary>
public sealed class OnlineServices : Component
{
    public OnlineServices(AppSettings settings, Stores stores, TimeProvider clock)
    {
        Clock = clock;
        Analytics = Add(new AnalyticsController(new AnalyticsFile(Runtime.Data), stores.Settings));
        GamesService = new LocalGamesService(Runtime.Data, Log);

        // Connect may give null. The link is built around it all the same, so nothing below needs
        // a branch for offline play.
        var link = new ServerLink(Connect(settings), new Credentials(settings.Online.SecurityApp), clock);
        Account = Add(new AuthorizationUserComponent(link, new OfflineRecords(stores.GamePrefs), stores.Preferences));
        SignIn = Add(new GooglePlayUser(Account, GamesService));
        PaletteReporter = new ColorblindModeReporter(link);
        Ads = Add(new PlacardAdService());

        Runtime.Stage.Keep(new LeaderboardComponent(Account));
        Account.ErrorRaised.Listen(this, Add(new ErrorPanel()).Show);
        // The event brings no amount, so the balance is read from the account when the event
        // fires.
        Account.BallotsBalanceUpdated.Listen(this, () => Analytics.NoteBallots(Account.userCoins));
    }

    /// <summary>The calendar time that the server's dates are compared with.</summary>
    public TimeProvider Clock { get; }

    public AnalyticsController Analytics { get; }
    public IAdService Ads { get; }
    public IGamesService GamesService { get; }
    public AuthorizationUserComponent Account { get; }
    public GooglePlayUser SignIn { get; }
    public ColorblindModeReporter PaletteReporter { get; }

    /// <summary>
    /// Gives null for any address that ReadAddress does not accept. An empty one is the plain way
    /// to play offline and passes in silence; one that is filled in but refused is logged.
    /// </summary>
    ServerClient? Connect(AppSettings settings)
    {
        if (ServerClient.ReadAddress(settings.ServerUrl) is { } server)
            return new ServerClient(server, TimeSpan.FromSeconds(settings.Online.TimeLimitSeconds));

        if (settings.ServerUrl.Length > 0)
            Log.Warning("The server's address must use https unless the server is on this machine. The game stays offline.");
        return null;
    }
}
