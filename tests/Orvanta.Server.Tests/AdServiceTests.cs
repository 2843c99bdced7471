/*
 * Drives the game's rewarded ads and its consent scene with a scripted ad service whose reports
 * each test chooses. StartAds adds the ads component and steps once, after which the service has
 * had its first load request unless the link is closed. Tests then raise reports by hand or let
 * time pass, and compare the rewards, load times and analytics events that result. The client is
 * created without signing in, so the consent test can see whether choosing offline keeps it from
 * contacting the server.
 */
using Orvanta.Game;
using Orvanta.Game.Online.Ads;

namespace Orvanta.Server.Tests;

/// <summary>The game's dealings with an ad service that, unlike the stand-in, may fail, repeat itself or stay silent.</summary>
public sealed class AdServiceTests : IDisposable
{
    readonly TestServer _server = new();
    readonly ScriptedAds _service = new();
    readonly Client _game;

    public AdServiceTests() => _game = new Client(_server, "Ann");

    public void Dispose()
    {
        // The client goes first, while the server that it talks to still exists.
        _game.Dispose();
        _server.Dispose();
    }

    [Theory]
    [InlineData("watched", 1, AdReport.RewardReceived, AdReport.Hidden)]
    [InlineData("watched", 1, AdReport.RewardReceived, AdReport.RewardReceived, AdReport.Clicked, AdReport.Hidden)]
    [InlineData("clicked", 1, AdReport.Clicked, AdReport.RewardReceived, AdReport.Hidden)]
    [InlineData("canceled", 0, AdReport.Hidden)]
    [InlineData("fail", 0, AdReport.DisplayFailed, AdReport.RewardReceived)]
    public void AVideoHasOneOutcomeAndOneRewardAtMost(string outcome, int rewards, params AdReport[] reports)
    {
        var ads = StartAds();
        var granted = 0;
        ads.RewardedAdShowed.Listen(ads, () => granted++);

        ads.ShowRevardedAd("unlock_city");
        // Show has already reported Displayed, so these reports follow it in the row's order. In
        // the "fail" row the reward comes after the failure and must grant nothing.
        Array.ForEach(reports, _service.Reported.Raise);

        Assert.Equal(["success", "start", outcome], _game.AnalyticsEvents().Select(sent => sent.Text("result")));
        // One load comes before the video and one after it, however many reports the video made.
        Assert.Equal((rewards, 2), (granted, _service.Loads.Count));
    }

    [Fact]
    public void FailedLoadsAreRetriedAfterWaitsThatDoubleUpTo64Seconds()
    {
        // Set before the start, because Load raises the answer at once.
        _service.Answer = AdReport.LoadFailed;
        // A quarter of a second is exact in binary, so the load times can be compared without a
        // tolerance. The seven expected waits add up to 190 seconds, within the limit of 200.
        _game.FrameSeconds = 0.25f;
        StartAds();

        _game.PlayUntil(() => _service.Loads.Count == 8, atMostSeconds: 200);

        Assert.Equal([2, 4, 8, 16, 32, 64, 64], _service.Loads.Zip(_service.Loads.Skip(1), (before, after) => after - before));
    }

    [Fact]
    public void WithoutAConnectionNothingIsLoadedOrShown()
    {
        _game.Account.Link.Close();

        StartAds().ShowRevardedAd("unlock_city");

        Assert.Empty(_service.Loads);
        Assert.Equal(Enumerable.Repeat("video_ads_available not_available false", 3),
            _game.AnalyticsEvents().Select(sent => $"{sent.Name} {sent.Text("result")} {sent["connection"]}"));
    }

    [Theory]
    [InlineData("stored", 0, true)]
    [InlineData("Consent:Accept", 0.5, true)]
    [InlineData("Login:Offline", 2, false)]
    public void TheFirstSceneHandsOverThoughTheServiceNeverReports(string consent, double seconds, bool online)
    {
        var handOvers = new List<double>();
        if (consent == "stored")
            _game.Stores.Settings.SetBool("HasUserConsent", true);
        // The scripted service never raises Initialized, so a hand-over that waited for it would
        // never come.
        _game.Add(new RewardedAdsInit(_service, _game.Account.Link, _game.Stores.Settings, AppSettings.Load(TestHost.Content).Online,
            () => handOvers.Add(_game.Runtime.Time.RealNow)));
        if (consent != "stored")
        {
            // A hand-over during these ten seconds, before any answer, would give a negative delay
            // below and fail the test.
            _game.Play(10);
            _game.Click(Tr(consent));
        }

        var answered = _game.Runtime.Time.RealNow;
        _game.Play(5);

        Assert.Equal(seconds, Assert.Single(handOvers) - answered, tolerance: 0.1);
        // Playing offline tells the service false but stores no consent, so the key is missing
        // afterwards.
        Assert.Equal((online, online), (_service.Consent, _game.Stores.Settings.HasKey("HasUserConsent")));
        Assert.Equal((online, online), (_game.SignIn().Account.IsOnline, !_server.Requests.IsEmpty));
    }

    RewardedAds StartAds()
    {
        var ads = _game.Add(new RewardedAds(_service, _game.Account, "unit"));
        _game.Step();
        return ads;
    }

    sealed class ScriptedAds : IAdService
    {
        public Signal Initialized { get; } = new();
        public Signal<AdReport> Reported { get; } = new();
        public AdReport Answer { get; set; } = AdReport.Loaded;
        public List<double> Loads { get; } = [];
        public bool? Consent { get; private set; }

        public void Initialize(string key) { }

        public void SetUserConsent(bool consent) => Consent = consent;

        /// <summary>
        /// The report is raised before Load returns, so the caller must cope with an answer in the
        /// middle of its own call.
        /// </summary>
        public void Load(string adUnitId)
        {
            Loads.Add(Runtime.Current.Time.Now);
            Reported.Raise(Answer);
        }

        public bool IsReady(string adUnitId) => Loads.Count > 0 && Answer == AdReport.Loaded;

        /// <summary>
        /// Only the display is reported here; the clicks, rewards and closing are left to the test.
        /// </summary>
        public void Show(string adUnitId) => Reported.Raise(AdReport.Displayed);
    }
}
