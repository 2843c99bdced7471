/*
 * Builds the settings that one game runs on by writing layers over each other, so the last layer
 * to write a value wins. ForNewGame starts from the asset and lets a challenge record, config.xml
 * and the free mode preset write over it in that order; ForRestart copies an earlier balance
 * instead and reads no content. The two running costs, costWayKm and costPassengerKm, have a base
 * twin. Each layer that sets one sets both, because a restart takes the running cost back from its
 * base.
 */
using System.Globalization;
using Orvanta.Atlas;
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Model.Balance;

/// <summary>
/// Where a running balance comes from: the asset or a challenge, then the config file; or the game before a restart.
/// </summary>
public static class BalanceSources
{
    public static TempSettings ForNewGame(GameMode mode, ContentFolder content, Log log)
    {
        var asset = GameSettings.Load(content);
        var settings = FromAsset(asset, mode);
        // Needs both the flag and a record; with only one of them the asset's values stand.
        if (mode is { LoadChallenge: true, saveObjectUi: { } record }) settings.TakeChallenge(record, WorldMap.Load(content));
        // Comes after the challenge, so a value in config.xml also replaces the challenge's own.
        if (asset.ReadXMLConfig) settings.TakeConfig(new ConfigReader(content, log));
        // Comes last: its rates include all nine values that config.xml can hold, so in free mode
        // the preset's are the ones that count.
        if (mode.IsFreeMode) settings.TakeFreeModePreset();
        return settings;
    }

    /// <summary>The same balance again, as it was before any country opened.</summary>
    public static TempSettings ForRestart(this TempSettings previous, GameMode mode)
    {
        // Running costs go back to their base, and the scripted events to the list kept aside for
        // this. Both lists are new ones, so adding or removing entries in the new game leaves the
        // previous balance as it was.
        var settings = previous with
        {
            costWayKm = previous.baseCostWayKm,
            costPassengerKm = previous.basecostPassengerKm,
            customEvents = [.. previous.customNonChangeEvents],
            targetCountries = [.. previous.targetCountries],
        };
        // Free mode takes its rates again from the asset that the settings hold, which also sets
        // the start money anew.
        if (mode.IsFreeMode) settings.TakeFreeModePreset();
        return settings;
    }

    /// <summary>Overrides the nine values that config.xml can hold. One that it lacks stays as it was.</summary>
    public static void TakeConfig(this TempSettings settings, ConfigReader config)
    {
        // Written to the base as well, or a restart would fall back to the cost from before the
        // config was read.
        Read("costWayKm", value => settings.costWayKm = settings.baseCostWayKm = value);
        Read("costWayKmMultiplCountry", value => settings.costWayKmMultiplCountry = value);
        Read("costPassengerKm", value => settings.costPassengerKm = settings.basecostPassengerKm = value);
        Read("costPassengerKmMultiplCountry", value => settings.costPassengerKmMultiplCountry = value);
        Read("primaryCountryPrice", value => settings.primaryCountryPrice = value);
        Read("multiplierCountryPrice", value => settings.multiplierCountryPrice = value);
        Read("primaryPlanePrice", value => settings.primaryPlanePrice = value);
        Read("multiplierPlanePrice", value => settings.multiplierPlanePrice = value);
        Read("passangerGenerateMultiplier", value => settings.passangerGenerateMultiplier = value);

        void Read(string key, Action<float> store)
        {
            // Only null counts as lacking; a 0 in the file is stored like any other number.
            if (config.GetFloatValue(key) is { } value) store(value);
        }
    }

    /// <summary>
    /// Fills in the asset's values and its standard rates. The win condition set here is only a
    /// start, as a challenge puts its own in its place.
    /// </summary>
    static TempSettings FromAsset(GameSettings asset, GameMode mode)
    {
        var settings = new TempSettings(asset)
        {
            startCountryByName = mode.IsFreeMode ? "" : asset.startCountryByName,
            localFly = asset.localFly,
            TimeList = [.. asset.cityTime],
            PlayingInMinus = asset.PlayingInMinus,
            firstTimeEvent = asset.firstTimeEvent,
            eventInterval = asset.eventInterval,
            conflictInterval = asset.conflictInterval,
            countryOpenVariant = 1,
            secondsForNextCountry = asset.secondsForNextCountry,
            winConditionNumber = mode.IsAllCountries || mode.IsTutorial ? WinCondition.AllCountries : WinCondition.FreeMode,
        };
        settings.TakeRates(asset.Rates);
        return settings;
    }

    /// <summary>
    /// Replaces the rates and the opening variant only; event timing, city times and the win
    /// condition keep what earlier layers gave them.
    /// </summary>
    static void TakeFreeModePreset(this TempSettings settings)
    {
        settings.TakeRates(settings.Asset.FreeMode.Rates);
        settings.countryOpenVariant = 2;
    }

    /// <summary>
    /// Shared by the standard rates and the free mode preset, so a rate added here reaches both,
    /// and needs its own line in TakeChallenge if a challenge is to set it.
    /// </summary>
    static void TakeRates(this TempSettings settings, Rates rates)
    {
        // Math.Round takes a half to the even neighbour, so 1000.5 becomes 1000 and 1001.5 becomes
        // 1002.
        settings.startMoney = (long)Math.Round(rates.StartMoneyCount);
        settings.minPopulationK = rates.minPopulationK;
        settings.baseSpeed = rates.baseSpeed;
        settings.secondsTillNextCity = rates.secondsTillNextCity;
        settings.passangerGrowthCoefficient = rates.passangerGrowthCoefficient;
        settings.passangerGenerationTime = rates.passangerGenerationTime;
        settings.passangerGenerateMultiplier = rates.passangerGenerateMultiplier;
        settings.costWayKm = settings.baseCostWayKm = rates.costWayKm;
        settings.costWayKmMultiplCountry = rates.costWayKmMultiplCountry;
        settings.costPassengerKm = settings.basecostPassengerKm = rates.costPassengerKm;
        settings.costPassengerKmMultiplCountry = rates.costPassengerKmMultiplCountry;
        settings.progressiveKmCoefficients = rates.ProgressiveKmCoefficients;
        settings.primaryCountryPrice = rates.primaryCountryPrice;
        settings.multiplierCountryPrice = rates.multiplierCountryPrice;
        settings.primaryAirportPrice = rates.primaryAirportPrice;
        settings.multiplierAirportPrice = rates.multiplierAirportPrice;
        settings.primaryPlanePrice = rates.primaryPlanePrice;
        settings.multiplierPlanePrice = rates.multiplierPlanePrice;
    }

    /// <summary>
    /// Copies the record over the asset's values. What it does not set, such as
    /// progressiveKmCoefficients, secondsForNextCountry and PlayingInMinus, stays as the asset has
    /// it.
    /// </summary>
    static void TakeChallenge(this TempSettings settings, SaveObjectUi record, WorldMap atlas)
    {
        settings.CheckWinCondition(record);
        settings.fileName = record.saveCountryName;
        settings.randomCode = record.randomCode;
        settings.difficulty = record.ChallengeDifficult;
        // Without translated names the challenge's plain name becomes the only entry, so the list
        // is not left empty.
        settings.openCountryNames = record.namesTransl.Count > 0 ? [.. record.namesTransl] : [record.challengeName];
        settings.descriptTransl = [.. record.descriptTransl];

        settings.startMoney = record.startMoney;
        settings.startCountryByName = record.startCountry;
        settings.unlockCountryWithoutCapital = record.unlockCountryWithoutCapital;
        settings.countryOpenVariant = record.openCountryVariant;
        settings.firstTimeEvent = record.FirstTimeEvent;
        settings.eventInterval = record.EventInterval;
        settings.conflictInterval = record.ConflictInterval;
        settings.customEvents = [.. record.editorEvents.Select(scripted => WithCityCode(scripted, atlas))];
        // A second list for ForRestart to refill customEvents from. Both lists hold the same event
        // objects, so a change inside an event shows in both.
        settings.customNonChangeEvents = [.. settings.customEvents];

        settings.minPopulationK = record.minPopulationK;
        settings.baseSpeed = record.baseSpeed;
        settings.secondsTillNextCity = record.secondsTillNextCity;
        settings.passangerGrowthCoefficient = record.passangerGrowthCoefficient;
        settings.passangerGenerationTime = record.passangerGenerationTime;
        settings.localFly = record.localFly;
        settings.TimeList = [.. record.numberCityMultList];

        settings.costWayKm = settings.baseCostWayKm = record.costWayKm;
        settings.costWayKmMultiplCountry = record.costWayKmMultiplCountry;
        settings.costPassengerKm = settings.basecostPassengerKm = record.costPassengerKm;
        settings.costPassengerKmMultiplCountry = record.costPassengerKmMultiplCountry;
        settings.primaryCountryPrice = record.primaryCountryPrice;
        settings.multiplierCountryPrice = record.multiplierCountryPrice;
        settings.primaryAirportPrice = record.primaryAirportPrice;
        settings.multiplierAirportPrice = record.multiplierAirportPrice;
        settings.primaryPlanePrice = record.primaryPlanePrice;
        settings.multiplierPlanePrice = record.multiplierPlanePrice;
    }

    /// <summary>
    /// The comparisons below go by the numeric order of WinCondition, so reordering its members
    /// changes which fields are read.
    /// </summary>
    static void CheckWinCondition(this TempSettings settings, SaveObjectUi record)
    {
        // A number outside None to Money, as a record may carry, is played as None.
        var isKnown = record.PlayedCondition is >= WinCondition.None and <= WinCondition.Money;
        var condition = isKnown ? record.PlayedCondition : WinCondition.None;
        settings.winConditionNumber = condition;
        if (condition >= WinCondition.Survive) settings.number = record.number;
        if (condition >= WinCondition.GoalCountries) settings.goal = record.stringTargetCountry;
        // Without target countries, addTime and targetCountries keep their earlier values.
        if (record.winCountryStrings.Count == 0) return;
        // The same record field can serve twice: as number for the condition, and as the added
        // time when there are target countries.
        settings.addTime = record.number;
        settings.targetCountries = [.. record.winCountryStrings];
    }

    /// <summary>A script may name a city; the game goes by its code, and by -1 for a name that it does not know.</summary>
    static EditorEvent WithCityCode(EditorEvent scripted, WorldMap atlas)
    {
        // Works on a copy, so that the challenge record keeps the city name as it was written.
        var copy = scripted.Copy();
        // A slot that already holds a number is taken for a code and left alone. A name whose city
        // has code 57 becomes "57", and an unknown name becomes "-1".
        if (copy.Has(EventSlot.OpenCity) && copy.Number(EventSlot.OpenCity) is null)
        {
            var code = atlas.FindCity(copy[EventSlot.OpenCity])?.Code ?? -1;
            // Slots hold text, so the code is written the same way whatever the player's culture,
            // minus sign included.
            copy.events[(int)EventSlot.OpenCity] = code.ToString(CultureInfo.InvariantCulture);
        }

        return copy;
    }
}
