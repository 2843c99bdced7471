namespace Orvanta.Game.Online.Ads;

/// <summary>What an ad service reports about a rewarded video.</summary>
public enum AdReport
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    RewardReceived,
    Hidden,
}

/// <summary>A service that supplies rewarded videos. It reports on the main thread.</summary>
public interface IAdService
{
    Signal Initialized { get; }
    Signal<AdReport> Reported { get; }

    void Initialize(string key);

    void SetUserConsent(bool consent);

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId);
}
