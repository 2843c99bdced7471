/*
 * Takes each rewarded-ad offer from its trigger to its reward. An unlocked country or the end of
 * an income period leads to ShowAddButton, which shows a button now, later or not at all. A click
 * goes through OnAdButtonClick, which notes the reward in _rewardType and starts the video. When
 * the video service raises RewardedAdShowed, GenerateReward takes the note and, after a short
 * pause, Grant pays it out. The money offer has one more step, a prompt that can be refused.
 */
using System.Globalization;
using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;
using Orvanta.Game.World;

namespace Orvanta.Game.Online.Ads;

public enum RewardType
{
    OpenRandomCities = 1,
    IncreasePassangerFlow = 2,
    AddBonusMoney = 3,
    None = 4,
}

/// <summary>
/// Decides when each of the three rewards is offered, starts its video, and grants it. Only the two long games have one.
/// </summary>
public sealed class RewardedAdsMediator : Widget
{
    public const string BonusMoneyPlacement = "add_bonus_money";

    /// <summary>
    /// Counted with Wait.Seconds, in game time, while the two delays below use Wait.RealSeconds.
    /// </summary>
    const int BoostSeconds = 120;
    const int NotLoadedSeconds = 10;
    const int RewardDelaySeconds = 1;

    readonly Simulation _simulation;
    readonly WorldColorizer _world;
    readonly AuthorizationUserComponent _auth;
    readonly RewardedAds _rewardedAds;
    readonly AverageIncome _income;
    readonly AdButton _cityButton;
    readonly AdButton _passengerButton;
    readonly AdButton _moneyButton;
    readonly Prompt _bonusPrompt = new("cash-multiple", Tr("Ads:BonusTitle"));
    readonly Label _bonusText;
    /// <summary>
    /// Rewards with a retry timer running. Membership stops a second timer for the same reward, and
    /// removing an entry makes its timer do nothing when it fires.
    /// </summary>
    readonly HashSet<RewardType> _awaitingVideo = [];
    /// <summary>
    /// Links a click to its grant: OnAdButtonClick sets it, and GenerateReward reads it and puts it
    /// back to None, so one click cannot pay twice.
    /// </summary>
    RewardType _rewardType = RewardType.None;
    Routine? _passengerDelay;

    public RewardedAdsMediator(Simulation simulation, WorldColorizer world, AuthorizationUserComponent auth, RewardedAds rewardedAds)
    {
        (_simulation, _world, _auth) = (simulation, world, auth);
        _rewardedAds = Add(rewardedAds);
        _income = Add(new AverageIncome(simulation));
        Buttons = new Column(12)
        {
            (_cityButton = new AdButton("city-variant", Tr("Ads:Cities"), () => OnAdButtonClick(RewardType.OpenRandomCities))),
            (_passengerButton = new AdButton("account-group", Tr("Ads:Passengers"),
                () => OnAdButtonClick(RewardType.IncreasePassangerFlow))),
            (_moneyButton = new AdButton("cash-multiple", Tr("Ads:Money"), EnableBonusMoneyPromt)),
        };

        _bonusText = Add(_bonusPrompt).AddText(Empty);
        _bonusPrompt.AddRefusal(Tr("Online:NoThanks"), DisableBonusMoneyPromt);
        _bonusPrompt.AddButton(Tr("Ads:Watch"), () => OnAdButtonClick(RewardType.AddBonusMoney), icon: "play-circle");

        rewardedAds.RewardedAdShowed.Listen(this, GenerateReward);
        world.Cities.NoMoreCitiesLeft.Listen(this, NoMoreCitiesLeft);
        // Every opening reward other than Cities leads to the passenger offer.
        world.Countries.CountryUnlocked.Listen(this,
            reward => ShowAddButton(reward == OpeningReward.Cities ? RewardType.OpenRandomCities : RewardType.IncreasePassangerFlow));
        _income.PeriodEnded.Listen(this, () => ShowAddButton(RewardType.AddBonusMoney));
    }

    /// <summary>The three buttons, for the HUD to place.</summary>
    public Widget Buttons { get; }

    /// <summary>A country has been boosted for so many game seconds.</summary>
    public Signal<int, Country> BoostBegan { get; } = new();

    /// <summary>
    /// Nothing is offered without an account. The money offer skips the check for a loaded video;
    /// the other two wait in OfferLater until one is loaded, then need attempts left.
    /// </summary>
    void ShowAddButton(RewardType rewardType)
    {
        if (!_auth.isGPGidExist)
            return;

        if (rewardType == RewardType.AddBonusMoney)
            _moneyButton.Offer();
        else if (!_rewardedAds.AdsIsLoaded)
            OfferLater(rewardType);
        else if (rewardType == RewardType.IncreasePassangerFlow)
            DelayPassengerButton();
        else if (_world.AdsCityAttempts > 0)
            _cityButton.Offer();
    }

    void NoMoreCitiesLeft()
    {
        // Disarms a waiting retry, which would otherwise bring the button back after the last city
        // has gone.
        _awaitingVideo.Remove(RewardType.OpenRandomCities);
        _cityButton.Hide();
    }

    /// <summary>
    /// Tries again every 10 seconds until a video is loaded. If one loads 15 seconds after the
    /// first try, the check at 10 seconds fails and the one at 20 makes the offer.
    /// </summary>
    void OfferLater(RewardType rewardType)
    {
        if (_awaitingVideo.Add(rewardType))
            After(Wait.RealSeconds(NotLoadedSeconds), () =>
            {
                // The entry must go before the call: ShowAddButton may come straight back to
                // OfferLater, where Add would return false for an entry still present and end the
                // retries.
                if (_awaitingVideo.Remove(rewardType))
                    ShowAddButton(rewardType);
            });
    }

    void DelayPassengerButton()
    {
        // A newer unlock restarts the wait, so at most one passenger offer is pending.
        _passengerDelay?.Stop();
        _passengerDelay = After(Wait.Seconds(Runtime.Random.Next(25, 35)), () =>
        {
            // Checked after the wait, since attempts may be used up or a boost may begin
            // meanwhile. No boost is offered while a country still has one.
            if (_world.AdsPassangerAttempts > 0 && _simulation.Generator.adsIncreasedGenCountry is null)
                _passengerButton.Offer(afterSeconds: 0.01f);
        });
    }

    void EnableBonusMoneyPromt()
    {
        // The text is made anew at each opening, so that it fits the income of that moment.
        _bonusText.Text = _income.MakeOffer();
        _bonusPrompt.Show();
    }

    void DisableBonusMoneyPromt()
    {
        _bonusPrompt.Hide();
        _income.Reject();
    }

    void OnAdButtonClick(RewardType rewardType)
    {
        // Set before the video is requested, because GenerateReward reads it as soon as the video
        // reports back.
        _rewardType = rewardType;
        switch (rewardType)
        {
            case RewardType.OpenRandomCities:
                // The attempt is spent at the click, not at the grant.
                _world.AdsCityAttempts--;
                _rewardedAds.ShowRevardedAd("unlock_city");
                break;
            case RewardType.IncreasePassangerFlow:
                _world.AdsPassangerAttempts--;
                _rewardedAds.ShowRevardedAd("increase_passflow");
                break;
            case RewardType.AddBonusMoney:
                _bonusPrompt.Hide();
                // Invariant culture keeps the number's format the same whatever the player's
                // language.
                _rewardedAds.ShowRevardedAd(BonusMoneyPlacement, _income.AverageIncomeAmount.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    void GenerateReward()
    {
        // Copied because the field is cleared at once, while the grant runs a second later.
        var reward = _rewardType;
        _rewardType = RewardType.None;
        // The offer that was just taken must not be taken again while its reward is on the way.
        Buttons.IgnoresPointer = true;
        After(Wait.RealSeconds(RewardDelaySeconds), () =>
        {
            Buttons.IgnoresPointer = false;
            Grant(reward);
        });
    }

    /// <summary>
    /// None matches no case, so a video reported without a click before it gives nothing.
    /// </summary>
    void Grant(RewardType reward)
    {
        switch (reward)
        {
            case RewardType.OpenRandomCities:
                _cityButton.Hide();
                // One video opens two cities, hence the two calls.
                _world.Cities.UnlockRandomCity(Payment.Video);
                _world.Cities.UnlockRandomCity(Payment.Video);
                break;
            case RewardType.IncreasePassangerFlow:
                _passengerButton.Hide();
                var country = Runtime.Random.Pick(_simulation.Registry.UnlockedCountries);
                _simulation.Generator.SetIncreasedGenCountry(country);
                // Ends the boost after 120 game seconds, the same length that BoostBegan announces
                // to its listeners.
                After(Wait.Seconds(BoostSeconds), _simulation.Generator.RemoveIncreasedGenCountry);
                BoostBegan.Raise(BoostSeconds, country);
                break;
            case RewardType.AddBonusMoney:
                _moneyButton.Withdraw();
                _income.AddBonusMoney();
                break;
        }
    }
}
