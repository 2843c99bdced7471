/*
 * Describes each slider by the record member it edits, with a getter, a setter and the scale that
 * each editor shows it in. The table holds no challenge's values: SliderEditor passes the draft's
 * record to Get and Set. It also clamps and rounds the shown number and divides it by the factor
 * before Set casts it to the member's type. Each name is also the key of the slider's range in
 * editor-ranges.json, so a new row needs an entry there, or looking up its range throws.
 */
using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Editor.Drafts;

/// <summary>Sliders that belong under one heading.</summary>
public sealed record BalanceGroup(Phrase Title, string Icon, IReadOnlyList<BalanceValue> Values);

/// <summary>The table of the editors' sliders.</summary>
public static class BalanceValues
{
    /// <summary>
    /// The amounts have no decimals even where the member is a float, while the multipliers have
    /// two. An entry of 1500.6 is rounded to 1501 before the cast, so the cast to long cuts nothing
    /// off.
    /// </summary>
    public static BalanceGroup Prices { get; } = new(Tr("Editor:Prices"), "cash-multiple",
    [
        Money(nameof(SaveObjectUi.startMoney), Tr("Editor:StartMoney"), c => c.startMoney, (c, v) => c.startMoney = (long)v),
        Money(nameof(SaveObjectUi.primaryCountryPrice), Tr("Editor:CountryPrice"),
            c => c.primaryCountryPrice, (c, v) => c.primaryCountryPrice = (float)v),
        Fraction(nameof(SaveObjectUi.multiplierCountryPrice), Tr("Editor:CountryPriceFactor"),
            c => c.multiplierCountryPrice, (c, v) => c.multiplierCountryPrice = (float)v),
        Money(nameof(SaveObjectUi.primaryAirportPrice), Tr("Editor:AirportPrice"),
            c => c.primaryAirportPrice, (c, v) => c.primaryAirportPrice = (float)v),
        Fraction(nameof(SaveObjectUi.multiplierAirportPrice), Tr("Editor:AirportPriceFactor"),
            c => c.multiplierAirportPrice, (c, v) => c.multiplierAirportPrice = (float)v),
        Money(nameof(SaveObjectUi.primaryPlanePrice), Tr("Editor:PlanePrice"),
            c => c.primaryPlanePrice, (c, v) => c.primaryPlanePrice = (float)v),
        Fraction(nameof(SaveObjectUi.multiplierPlanePrice), Tr("Editor:PlanePriceFactor"),
            c => c.multiplierPlanePrice, (c, v) => c.multiplierPlanePrice = (float)v),
    ]);

    /// <summary>
    /// The route price starts as a Fraction to keep its two decimals and only gains the money unit.
    /// Where the editors' scales differ, the same stored number reads differently: a fare of 0.005
    /// shows as 10.00 to the player and 50.0 in the constructor, and a speed of 0.05 as 0.050 and
    /// 50.0. Changing a factor changes what is shown, not what is stored.
    /// </summary>
    public static BalanceGroup Flights { get; } = new(Tr("Editor:Flights"), "airplane",
    [
        Fraction(nameof(SaveObjectUi.costWayKm), Tr("Editor:RoutePrice"), c => c.costWayKm, (c, v) => c.costWayKm = (float)v)
            with { Type = SliderType.Money },
        Fraction(nameof(SaveObjectUi.costWayKmMultiplCountry), Tr("Editor:RoutePriceFactor"),
            c => c.costWayKmMultiplCountry, (c, v) => c.costWayKmMultiplCountry = (float)v),
        new(nameof(SaveObjectUi.costPassengerKm), Tr("Editor:Fare"), c => c.costPassengerKm, (c, v) => c.costPassengerKm = (float)v)
        {
            InPlayerEditor = new(Decimals: 2, Factor: 2000),
            InConstructor = new(Decimals: 1, Factor: 10_000),
        },
        Fraction(nameof(SaveObjectUi.costPassengerKmMultiplCountry), Tr("Editor:FareFactor"),
            c => c.costPassengerKmMultiplCountry, (c, v) => c.costPassengerKmMultiplCountry = (float)v),
        new(nameof(SaveObjectUi.baseSpeed), Tr("Editor:PlaneSpeed"), c => c.baseSpeed, (c, v) => c.baseSpeed = (float)v)
        {
            InPlayerEditor = new(Decimals: 3),
            InConstructor = new(Decimals: 1, Factor: 1000),
        },
    ]);

    /// <summary>
    /// The population is stored in thousands already, so its factor stays 1 and 500 shows as 500
    /// (k). For growth, a shown 2 is stored as 2 / 1e11 = 2e-11, and 50,000,000 as 0.0005, which
    /// the constructor shows as 5.00. The constructor's scale replaces the player's as a whole, so
    /// its growth slider is linear and moves in the range's steps.
    /// </summary>
    public static BalanceGroup Cities { get; } = new(Tr("Editor:Cities"), "city-variant",
    [
        Fraction(nameof(SaveObjectUi.passangerGenerationTime), Tr("Editor:GenerationTime"),
            c => c.passangerGenerationTime, (c, v) => c.passangerGenerationTime = (float)v) with { Type = SliderType.Time },
        new(nameof(SaveObjectUi.localFly), Tr("Editor:LocalFlights"), c => c.localFly, (c, v) => c.localFly = (int)v)
        {
            Type = SliderType.Percent,
        },
        Seconds(nameof(SaveObjectUi.secondsTillNextCity), Tr("Editor:NextCity"),
            c => c.secondsTillNextCity, (c, v) => c.secondsTillNextCity = (int)v),
        new(nameof(SaveObjectUi.minPopulationK), Tr("Editor:MinPopulation"), c => c.minPopulationK, (c, v) => c.minPopulationK = (int)v)
        {
            Type = SliderType.Thousands,
        },
        new(nameof(SaveObjectUi.passangerGrowthCoefficient), Tr("Editor:Growth"),
            c => c.passangerGrowthCoefficient, (c, v) => c.passangerGrowthCoefficient = (float)v)
        {
            // Shown as 2 by default, yet up to 50,000,000.
            InPlayerEditor = new(Factor: 1e11, IsLogarithmic: true),
            InConstructor = new(Decimals: 2, Factor: 10_000),
        },
    ]);

    public static BalanceValue EventInterval { get; } = Seconds(nameof(SaveObjectUi.EventInterval), Tr("Editor:EventInterval"),
        c => c.EventInterval, (c, v) => c.EventInterval = (int)v);

    public static BalanceValue FirstTimeEvent { get; } = Seconds(nameof(SaveObjectUi.FirstTimeEvent), Tr("Editor:FirstEvent"),
        c => c.FirstTimeEvent, (c, v) => c.FirstTimeEvent = (int)v);

    public static BalanceValue ConflictInterval { get; } = Seconds(nameof(SaveObjectUi.ConflictInterval), Tr("Editor:ConflictInterval"),
        c => c.ConflictInterval, (c, v) => c.ConflictInterval = (int)v);

    /// <summary>
    /// Holds the same three objects as the properties above. Static initializers run from top to
    /// bottom, so this has to stay below them, or it would collect nulls.
    /// </summary>
    public static BalanceGroup Events { get; } =
        new(Tr("Editor:RandomEvents"), "dice-5", [EventInterval, FirstTimeEvent, ConflictInterval]);

    /// <summary>
    /// Has to come after the four groups for the same reason. They hold 7 + 5 + 5 + 3 = 20 sliders.
    /// </summary>
    public static IReadOnlyList<BalanceGroup> Groups { get; } = [Prices, Flights, Cities, Events];

    /// <summary>
    /// Leaves the scale at its default, whole numbers with a factor of 1, in both editors.
    /// </summary>
    static BalanceValue Money(string name, Phrase caption, Func<SaveObjectUi, double> get, Action<SaveObjectUi, double> set) =>
        new(name, caption, get, set) { Type = SliderType.Money };

    /// <summary>
    /// For whole seconds; the generation time is built with Fraction instead, as it has decimals.
    /// </summary>
    static BalanceValue Seconds(string name, Phrase caption, Func<SaveObjectUi, double> get, Action<SaveObjectUi, double> set) =>
        new(name, caption, get, set) { Type = SliderType.Time };

    /// <summary>
    /// Sets no unit, and with no scale of its own the constructor shows two decimals too: 1.256 is
    /// stored as 1.26.
    /// </summary>
    static BalanceValue Fraction(string name, Phrase caption, Func<SaveObjectUi, double> get, Action<SaveObjectUi, double> set) =>
        new(name, caption, get, set) { InPlayerEditor = new(Decimals: 2) };
}
