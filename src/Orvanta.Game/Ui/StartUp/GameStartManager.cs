/*
 * Runs the launch from splash to menu as one coroutine, which OnStart sets going. The splash plays
 * out first, then the sign-in starts and is polled each frame until it settles, and only then is
 * the menu loaded. Each stage is reported to analytics on the way.
 */
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Analytics;
using Orvanta.Game.Saves;
using Orvanta.Game.Ui.Menus;
using Orvanta.Game.World.Feedback;

namespace Orvanta.Game.Ui.StartUp;

/// <summary>The splash screen and the sign-in behind it. The menu always follows, online or not.</summary>
public sealed class GameStartManager : Widget
{
    const string FirstLaunchKey = "firstLaunch";
    const float SplashSeconds = 4;
    const float SplashFadeSeconds = 0.5f;

    /// <summary>How long a silent server may hold the game up. The time that the player takes over a panel does not count.</summary>
    const float PatienceSeconds = 4;

    readonly GooglePlayUser _signIn;
    readonly Action _loadMenu;
    readonly Widget _splashScreen;
    readonly Label _waiting = new(Tr("Menu:SigningIn"), Theme.Lead with { Color = Theme.NightMuted }) { Anchor = Anchor.Center };
    readonly bool _firstLaunch;

    public GameStartManager(SettingsStore settings, GooglePlayUser signIn, Action loadMenu)
    {
        (_signIn, _loadMenu) = (signIn, loadMenu);
        // Must be read before the key is written below; the field then keeps the answer for every
        // report of this launch.
        _firstLaunch = !settings.HasKey(FirstLaunchKey);
        if (_firstLaunch)
            settings.SetBool(FirstLaunchKey, true);
        Report("01_gameLaunched");

        Add(_waiting).Active = false;
        _splashScreen = Add(new Column(new Logo(scale: 1.7f) { Anchor = Anchor.Center },
            new Label(Tr("Menu:Motto"), Theme.Lead with { Color = Theme.NightMuted, Size = 34 }) { Align = Align.Center })
        {
            Anchor = Anchor.Center,
        });
    }

    protected override void OnStart()
    {
        Report("03_userPrefsSetted");
        Run(StartUp());
    }

    IEnumerable<Wait> StartUp()
    {
        AudioManager.Instance?.PlaySplash();
        _splashScreen.PopIn(seconds: 0.8f);
        // The pop-in is not waited for, so it runs inside these 3.5 seconds; with the half-second
        // fade the splash lasts 4.
        yield return Wait.RealSeconds(SplashSeconds - SplashFadeSeconds);
        yield return _splashScreen.FadeTo(0, SplashFadeSeconds);
        _splashScreen.Active = false;
        Report("02_splashScreenFaded");

        _signIn.TryLogin();
        // Only frames spent waiting for the server add up, and any other step resets the count:
        // after 3 seconds of waiting and then a panel, the server gets a full 4 again. StopWaiting
        // does not leave the loop by itself; only the Settled step does.
        for (var waited = 0f; _signIn.Step != SignInStep.Settled;)
        {
            _waiting.Active = _signIn.Step == SignInStep.WaitingForServer;
            waited = _waiting.Active ? waited + Time.RealDelta : 0;
            if (waited > PatienceSeconds)
                _signIn.StopWaiting();
            yield return Wait.NextFrame;
        }

        Report("04_userAuthenticated");
        Report("05_mainMenuLoaded");
        _loadMenu();
    }

    /// <summary>
    /// Sends nothing when there is no analytics controller.
    /// </summary>
    void Report(string step) => AnalyticsController.Instance?.CustomEvent(
        "technical", new() { ["step_name"] = step, ["first_start"] = _firstLaunch }, forceSendEventsBuffer: true);
}
