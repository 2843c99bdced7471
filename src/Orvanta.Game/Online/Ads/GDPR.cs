/*
 * Offers two answers, each of which closes the panel and raises its own signal; what follows from
 * either is up to the listeners.
 */
namespace Orvanta.Game.Online.Ads;

/// <summary>The consent panel: the player agrees to what online play sends, or plays offline.</summary>
public sealed class GDPR : Prompt
{
    public GDPR(Uri? privacyPolicy) : base("shield-account", Tr("Consent:Title"))
    {
        AddText(Tr("Consent:Text"));
        if (privacyPolicy is not null)
            Body.Add(new Button(Tr("Consent:Policy"), () => Runtime.Host.Open(privacyPolicy), ButtonStyle.Quiet, "open-in-new"));
        AddRefusal(Tr("Login:Offline"), () => Answer(Declined));
        AddButton(Tr("Consent:Accept"), () => Answer(TermsAndPolicyAccepted));
    }

    public Signal TermsAndPolicyAccepted { get; } = new();
    public Signal Declined { get; } = new();

    /// <summary>
    /// Hides before raising, so that a listener which shows a panel in response is not undone by
    /// the Hide.
    /// </summary>
    void Answer(Signal answer)
    {
        Hide();
        answer.Raise();
    }
}
