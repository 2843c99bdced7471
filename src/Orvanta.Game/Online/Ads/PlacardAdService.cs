namespace Orvanta.Game.Online.Ads;

/// <summary>The stand-in ad service. Its video is a <see cref="Placard"/>, so it needs neither a key nor the network.</summary>
public sealed class PlacardAdService : Component, IAdService
{
    bool? _consent;
    bool _isLoaded;

    public Signal Initialized { get; } = new();
    public Signal<AdReport> Reported { get; } = new();

    /// <summary>It is ready once it has been told whether the player consents.</summary>
    public void Initialize(string key) => After(Wait.Until(() => _consent is not null), Initialized.Raise);

    public void SetUserConsent(bool consent) => _consent = consent;

    public void Load(string adUnitId) => After(Wait.NextFrame, () =>
    {
        _isLoaded = true;
        Reported.Raise(AdReport.Loaded);
    });

    public bool IsReady(string adUnitId) => _isLoaded;

    public void Show(string adUnitId)
    {
        _isLoaded = false;
        Runtime.Stage.Keep(new Placard(End)).Show();
        Reported.Raise(AdReport.Displayed);
    }

    void End(bool watched)
    {
        if (watched)
            Reported.Raise(AdReport.RewardReceived);
        Reported.Raise(AdReport.Hidden);
    }
}
