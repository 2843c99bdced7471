/*
 * Earns the rewards for watched videos in a signed-in game and checks the grant together with the
 * analytics events that report it. Each test starts by buying France, which the offers need or are
 * timed from, then plays set numbers of seconds to land just before or after a limit. Watch clicks
 * an offer and plays long enough for the video to end, while tests that break off play for less.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Online.Ads;

namespace Orvanta.Server.Tests;

/// <summary>The three rewards, earned by clicks in the real game.</summary>
public sealed class RewardTests : IDisposable
{
    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AVideoClosedEarlyGrantsNothingAndOneWatchedOpensTwoCities()
    {
        using var game = StartAndBuyFrance();
        var cities = game.Simulation.Registry.OpenedCitiesList;
        // The list is live and grows with the game, so the count has to be taken before the first
        // video.
        var before = cities.Count;

        game.Click(Tr("Ads:Cities"));
        // Watch needs 6.3 seconds, so after 4.5 the video is still running and Escape breaks it
        // off.
        game.Play(4.5);
        game.Strike(Key.Escape);
        game.Play(2);
        Assert.Equal(before, cities.Count);

        Watch(game, Tr("Ads:Cities"));

        Assert.Equal((before + 2, false), (cities.Count, game.Sees(Tr("Ads:Cities"))));
        var events = game.AnalyticsEvents();
        Assert.Equal(2, events.Count(sent => sent is { Name: "city_opened" } && sent.Text("reason") == "ads" && sent["value"] == "1"));
        // Each attempt leaves three events, and the two differ only in the last, canceled or
        // watched. Cities are no money, so the amount is 0 there and missing from the other
        // events.
        Assert.Equal(
            ["available success absent", "started start absent", "watch canceled 0",
             "available success absent", "started start absent", "watch watched 0"],
            events
                .Where(sent => sent["placement"] == "\"unlock_city\"")
                .Where(sent => sent["ad_type"] == "\"rewarded\"" && sent["connection"] == "true")
                .Select(sent => $"{sent.Name["video_ads_".Length..]} {sent.Text("result")} {sent["soft_amount"]}"));
    }

    [Fact]
    public void TheBoostIsOfferedHalfAMinuteAfterAPurchaseAndLastsTwoMinutes()
    {
        using var game = StartAndBuyFrance(GameMode.Free());
        // The offer is due 30 seconds after the purchase: it is missing after 24.5 and there after
        // 35.5.
        game.Play(24.5);
        Assert.False(game.Sees(Tr("Ads:Passengers")));
        game.Play(11);

        Watch(game, Tr("Ads:Passengers"));
        var generator = game.Simulation.Generator;
        Assert.Same(game.Country("France"), generator.adsIncreasedGenCountry);
        Assert.Contains("02:00", game.Texts());

        // The countdown still read 02:00 after the video, so 119 seconds end just inside the two
        // minutes and 121 just outside.
        game.Play(119);
        Assert.NotNull(generator.adsIncreasedGenCountry);
        game.Play(2);
        Assert.Equal((null, false), (generator.adsIncreasedGenCountry, game.Sees(Tr("Event:CountryTraffic"))));
    }

    /// <summary>
    /// Without income the bonus stays at its floor of 200 to 220. A fare of 120 brings two to four
    /// times as much, 240 to 480, and 2500 runs into the upper limit of 500.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 220)]
    [InlineData(120, 240, 480)]
    [InlineData(2500, 450, 500)]
    public void TheBonusFollowsTheIncomeSinceThePeriodEndedAndIsPaidOnce(float fare, int least, int most)
    {
        using var game = StartAndBuyFrance();
        // This large income falls before the period ends, so it must not count. If it did, even
        // the row without a fare would reach the upper limit.
        game.Simulation.Tickets.IncomeMeasured.Raise(10_000);
        game.Play(31);
        game.Click(Tr("Ads:Money"));
        game.Click(Tr("Online:NoThanks"));
        game.Simulation.Tickets.IncomeMeasured.Raise(fare);
        var before = game.Money;

        game.Click(Tr("Ads:Money"));
        Watch(game, Tr("Ads:Watch"));
        game.Play(2);

        var bonus = (int)(game.Money - before);
        Assert.InRange(bonus, least, most);
        Assert.False(game.Sees(Tr("Ads:Money")));
        var events = game.AnalyticsEvents();
        Assert.Equal($"\"{bonus}\"", events.Single(sent => sent.Name == "video_ads_watch")["soft_amount"]);
        // The offer was declined before the fare came in, so its amount is in the two hundreds in
        // each row. The accepted one must name exactly the sum that was paid.
        Assert.Matches($@"^add_bonus_money reject soft_2\d\d,add_bonus_money accept soft_{bonus}$", string.Join(',',
            events.Where(sent => sent.Name == "pop_up")
                .Select(sent => $"{sent.Text("pop_up_id")} {sent.Text("result")} {sent.Text("reward")}")));
    }

    [Fact]
    public void TheFreeModesBonusIsSixToNineTimesTheExpectedIncome()
    {
        using var game = StartAndBuyFrance(GameMode.Free());
        var income = game.Find<AverageIncome>();

        income.MakeOffer();

        Assert.InRange(income.AverageIncomeAmount,
            6 * game.Simulation.Balancer.AverageIncome, 9 * game.Simulation.Balancer.AverageIncome);
    }

    [Fact]
    public void ARestartEndsAPendingReward()
    {
        using var game = StartAndBuyFrance();
        game.Click(Tr("Ads:Cities"));
        // The video has been started but its reward is still to come. After the restart, 3 more
        // seconds go past the moment when it would have been granted.
        game.Play(5.3);

        game.Game.Restart();
        game.Play(3);

        Assert.DoesNotContain(game.AnalyticsEvents(), sent => sent["reason"] == "\"ads\"");
    }

    [Fact]
    public void NothingIsOfferedInAChallengeOrWithoutAnAccount()
    {
        using var challenge = StartAndBuyFrance(GameMode.Challenge(TestGame.QuietChallenge(), "Quiet"));
        // Forty seconds are more than the offers take to appear in the other tests, so an empty
        // list is not just a matter of being early.
        challenge.Play(40);
        Assert.Empty(challenge.All<AdButton>());

        using var offline = TestGame.AllCountries();
        BuyFrance(offline).Play(40);
        Assert.Empty(offline.All<AdButton>());
    }

    static void Watch(TestGame game, Phrase button)
    {
        game.Click(button);
        game.Play(6.3);
    }

    /// <summary>
    /// Returns the same game so that calls can be chained, and asserts the purchase, since a test
    /// without France would wait for offers in vain.
    /// </summary>
    static TestGame BuyFrance(TestGame game)
    {
        game.FrameSeconds = 0.1f;
        game.Simulation.Settings.eventInterval = 0;
        game.Money = 100_000;
        Assert.True(game.World.Countries.Buy(game.Country("France")));
        return game;
    }

    TestGame StartAndBuyFrance(GameMode? mode = null) => BuyFrance(_server.Join("Ann", mode));
}
