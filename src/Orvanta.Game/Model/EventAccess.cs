/*
 * Gives each fact its own bit, so several combine with OR into one value and can be tested
 * together by mask.
 */
namespace Orvanta.Game.Model;

/// <summary>Facts about the world that make an event possible.</summary>
[Flags]
public enum EventAccess : ulong
{
    /// <summary>
    /// Has no bits, so HasFlag(None) is true for every value; compare with == instead.
    /// </summary>
    None = 0,
    CountriesWithVolcanoesOpened = 1,
    PlaneWayBetweenCapitals = 2,
    MunichIsOpened = 4,
    AfricanCountriesAreOpened = 8,
    SecondLevelPlanesMightBe = 16,
    UpgradeAllAirportsMightBe = 32,
    NewYearEventMightBe = 64,
    MoreThenZeroCountries = 128,
    MoreThenOneCountries = 256,
    MoreThenTwoCountries = 512,
    MoreThenThreeCountries = 1024,
    MoreThenFourCountries = 2048,
    MoreThenFiveCountries = 4096,
    MoreThenTenCountries = 8192,
}
