using Orvanta.Game.Online.Account;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Online.Ads;

/// <summary>The program's first scene: it starts the ad service, asks for consent if a server is set, and always hands over.</summary>
public sealed class RewardedAdsInit(
    IAdService ads, ServerLink link, SettingsStore store, OnlineSettings settings, Action handOver) : Widget
{
    public const string ConsentKey = "HasUserConsent";

    const float AfterConsentSeconds = 0.5f;

    /// <summary>How long a silent ad service may hold the game up.</summary>
    const float PatienceSeconds = 2;

    protected override void OnStart()
    {
        var isReady = false;
        ads.Initialized.Listen(this, () => isReady = true);
        ads.Initialize(settings.AdServiceKey);

        if (store.HasKey(ConsentKey))
        {
            ads.SetUserConsent(true);
            handOver();
        }
        else if (link.HasServer)
        {
            var panel = Add(new GDPR(Links.Read(settings.PrivacyPolicyLink)));
            panel.TermsAndPolicyAccepted.Listen(this, AcceptTermsAndPolicy);
            panel.Declined.Listen(this, GoOnOffline);
            panel.Show();
        }
        else
        {
            GoOnOffline();
        }

        void GoOnOffline()
        {
            link.Close();
            ads.SetUserConsent(false);
            var deadline = Time.RealNow + PatienceSeconds;
            After(Wait.Until(() => isReady || Time.RealNow >= deadline), handOver);
        }
    }

    void AcceptTermsAndPolicy()
    {
        store.SetBool(ConsentKey, true);
        ads.SetUserConsent(true);
        After(Wait.RealSeconds(AfterConsentSeconds), handOver);
    }
}
