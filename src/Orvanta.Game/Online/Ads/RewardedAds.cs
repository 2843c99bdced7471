using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Analytics;

namespace Orvanta.Game.Online.Ads;

/// <summary>Keeps a rewarded video loaded, shows it when asked and reports how it went. It knows nothing of the reward.</summary>
public sealed class RewardedAds(IAdService service, AuthorizationUserComponent auth, string adUnitId) : Component
{
    /// <summary>Retries wait 2, 4, 8 and so on seconds, up to 64.</summary>
    const int LongestRetryExponent = 6;

    int _retryAttempt;
    string _placement = "";
    object _softAmount = 0;
    bool _isRewardDue;
    bool _isOutcomeDue;

    /// <summary>True from the first loaded video on.</summary>
    public bool AdsIsLoaded { get; private set; }

    /// <summary>The player has earned the reward; raised once for a video at most.</summary>
    public Signal RewardedAdShowed { get; } = new();

    /// <param name="placement">What the analytics call this offer.</param>
    /// <param name="softAmount">The money on offer, as text; the analytics expect the number 0 for any other reward.</param>
    public void ShowRevardedAd(string placement, string? softAmount = null)
    {
        (_placement, _softAmount) = (placement, softAmount ?? (object)0);
        if (!auth.isActive || !service.IsReady(adUnitId))
        {
            Report("video_ads_available", "not_available");
            LoadRewardedAd();
            return;
        }

        _isRewardDue = _isOutcomeDue = true;
        Report("video_ads_available", "success");
        Report("video_ads_started", "start");
        service.Show(adUnitId);
    }

    protected override void OnStart()
    {
        service.Reported.Listen(this, Hear);
        auth.Link.Reconnected.Listen(this, LoadRewardedAd);
        LoadRewardedAd();
    }

    void LoadRewardedAd()
    {
        if (auth.isActive)
            service.Load(adUnitId);
        else
            Report("video_ads_available", "not_available");
    }

    void Hear(AdReport report)
    {
        switch (report)
        {
            case AdReport.Loaded:
                (_retryAttempt, AdsIsLoaded) = (0, true);
                break;
            case AdReport.LoadFailed:
                After(Wait.Seconds(1 << Math.Min(++_retryAttempt, LongestRetryExponent)), LoadRewardedAd);
                break;
            case AdReport.DisplayFailed:
                _isRewardDue = _isOutcomeDue = false;
                Report("video_ads_watch", "fail");
                LoadRewardedAd();
                break;
            case AdReport.Clicked:
                ReportOutcome("clicked");
                break;
            case AdReport.RewardReceived when _isRewardDue:
                _isRewardDue = false;
                RewardedAdShowed.Raise();
                ReportOutcome("watched");
                break;
            case AdReport.Hidden:
                LoadRewardedAd();
                ReportOutcome("canceled");
                break;
        }
    }

    /// <summary>A video has one outcome: the first that is heard.</summary>
    void ReportOutcome(string result)
    {
        if (_isOutcomeDue)
            Report("video_ads_watch", result, _softAmount);
        _isOutcomeDue = false;
    }

    void Report(string eventName, string result, object? softAmount = null)
    {
        var parameters = new Dictionary<string, object>
        {
            ["ad_type"] = "rewarded",
            ["placement"] = _placement,
            ["result"] = result,
            ["connection"] = auth.isActive,
        };
        if (softAmount is not null)
            parameters["soft_amount"] = softAmount;
        AnalyticsController.Instance?.CustomEvent(eventName, parameters);
    }
}
