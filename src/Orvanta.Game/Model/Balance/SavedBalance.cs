namespace Orvanta.Game.Model.Balance;

/// <summary>The running balance on its way into a save and back.</summary>
public static class SavedBalance
{
    public static SaveSettings ToSaved(this TempSettings settings) => new()
    {
        startMoney = settings.startMoney,
        minPopulationK = settings.minPopulationK,
        startCountry = settings.startCountryByName,
        eventInterval = settings.eventInterval,
        conflictInterval = settings.conflictInterval,
        firstTimeEvent = settings.firstTimeEvent,
        localFly = settings.localFly,
        baseSpeed = settings.baseSpeed,
        secondsTillNextCity = settings.secondsTillNextCity,
        countryOpenVariant = settings.countryOpenVariant,
        secondsTillNextCountry = settings.secondsForNextCountry,
        passangerGrowthCoefficient = settings.passangerGrowthCoefficient,
        passangerGenerationTime = settings.passangerGenerationTime,
        costWayKm = settings.costWayKm,
        basecostWayKm = settings.baseCostWayKm,
        costWayKmMultiplCountry = settings.costWayKmMultiplCountry,
        costPassengerKm = settings.costPassengerKm,
        basecostPassengerKm = settings.basecostPassengerKm,
        costPassengerKmMultiplCountry = settings.costPassengerKmMultiplCountry,
        primaryCountryPrice = settings.primaryCountryPrice,
        multiplierCountryPrice = settings.multiplierCountryPrice,
        primaryAirportPrice = settings.primaryAirportPrice,
        multiplierAirportPrice = settings.multiplierAirportPrice,
        primaryPlanePrice = settings.primaryPlanePrice,
        multiplierPlanePrice = settings.multiplierPlanePrice,
        timeList = [.. settings.TimeList],
        openCountryNames = [.. settings.openCountryNames],
        descriptTransl = [.. settings.descriptTransl],
        customNonChangeEvents = [.. settings.customNonChangeEvents],
        difficulty = settings.difficulty,
        fileName = settings.fileName,
    };

    /// <summary>
    /// Restores a saved balance, with route prices and fares at their base: reopening the saved countries raises them
    /// again. The free mode keeps the rates of its preset.
    /// </summary>
    public static void LoadSettings(this TempSettings settings, SaveSettings saved, GameMode mode)
    {
        settings.startCountryByName = saved.startCountry;
        settings.eventInterval = saved.eventInterval;
        settings.conflictInterval = saved.conflictInterval;
        settings.firstTimeEvent = saved.firstTimeEvent;
        settings.primaryCountryPrice = saved.primaryCountryPrice;
        settings.difficulty = saved.difficulty;
        settings.TimeList = [.. saved.timeList];
        settings.customNonChangeEvents = [.. saved.customNonChangeEvents];
        settings.openCountryNames = [.. saved.openCountryNames];
        settings.descriptTransl = [.. saved.descriptTransl];
        if (mode.IsFreeMode) return;

        settings.startMoney = saved.startMoney;
        settings.minPopulationK = saved.minPopulationK;
        settings.baseSpeed = saved.baseSpeed;
        settings.secondsTillNextCity = saved.secondsTillNextCity;
        settings.secondsForNextCountry = saved.secondsTillNextCountry;
        settings.passangerGrowthCoefficient = saved.passangerGrowthCoefficient;
        settings.passangerGenerationTime = saved.passangerGenerationTime;
        settings.localFly = saved.localFly;

        // A base of 0 beside a real price means that the base was not saved. With both 0, the thing really is free.
        if (saved.basecostWayKm != 0 || saved.costWayKm == 0) settings.costWayKm = settings.baseCostWayKm = saved.basecostWayKm;
        if (saved.basecostPassengerKm != 0 || saved.costPassengerKm == 0)
            settings.costPassengerKm = settings.basecostPassengerKm = saved.basecostPassengerKm;
        settings.costWayKmMultiplCountry = saved.costWayKmMultiplCountry;
        settings.costPassengerKmMultiplCountry = saved.costPassengerKmMultiplCountry;
        settings.multiplierCountryPrice = saved.multiplierCountryPrice;
        settings.primaryAirportPrice = saved.primaryAirportPrice;
        settings.multiplierAirportPrice = saved.multiplierAirportPrice;
        settings.primaryPlanePrice = saved.primaryPlanePrice;
        settings.multiplierPlanePrice = saved.multiplierPlanePrice;
    }
}
