using Orvanta.Game.Model.Balance;
using Orvanta.Game.Model.Common;
using Orvanta.Game.Model.Paths;

namespace Orvanta.Game.Model;

/// <summary>Makes the open cities produce passengers and grow, and holds the bonuses that events and videos put on the flow.</summary>
public sealed class PassengerGenerator(GameMode mode, TempSettings settings, PlaneWayData registry, FindPath paths) : Component
{
    // A challenge may ask for a period of 0; this is as fast as the loops will go.
    const float ShortestPeriod = 0.02f;
    const float AdsBonus = 1.2f;

    readonly List<City> _bonusCities = [];
    readonly HashSet<City> _adsCities = [];
    readonly GenerationStep _step = new();
    float _eventFactor = 1;
    bool _eventIsGlobal;

    /// <summary>The loops are running.</summary>
    public bool PassItemGen { get; private set; }

    /// <summary>The country that a rewarded video has boosted.</summary>
    public Country? adsIncreasedGenCountry { get; private set; }

    /// <summary>Starts the loops with the balance as it is now. Outside the tutorial they also start by themselves.</summary>
    public void StartPassGen()
    {
        if (PassItemGen) return;
        PassItemGen = true;
        Run(Every(settings.passangerGenerateMultiplier, GrowPopJob));
        Run(Every(settings.passangerGenerationTime, GeneratePassangersJob));
    }

    /// <summary>Puts a city under the running event's bonus, which also gives it the bonus icon.</summary>
    public void AddBonusCity(City city)
    {
        if (city.HasEventBonus) return;
        city.HasEventBonus = true;
        _bonusCities.Add(city);
    }

    /// <param name="percent">World-wide, the factor itself; for the bonus cities, the rise in percent.</param>
    /// <param name="isGlobal">Whether the bonus is world-wide.</param>
    public void TurnOnGenerationByEvent(float percent, bool isGlobal)
    {
        _eventIsGlobal = isGlobal;
        _eventFactor = isGlobal ? percent : 1 + percent / 100;
    }

    /// <summary>Ends the event's bonus and takes the icons off its cities.</summary>
    public void TurnOffGenerationByEvent()
    {
        _eventFactor = 1;
        foreach (var city in _bonusCities) city.HasEventBonus = false;
        _bonusCities.Clear();
    }

    public void SetIncreasedGenCountry(Country country)
    {
        adsIncreasedGenCountry = country;
        _adsCities.UnionWith(registry.GetOpenedCitiesInCountry(country));
    }

    public void RemoveIncreasedGenCountry()
    {
        adsIncreasedGenCountry = null;
        _adsCities.Clear();
    }

    /// <summary>One round of new passengers in every open city.</summary>
    public void GeneratePassangersJob()
    {
        paths.FinishSearching();
        _step.Run(registry.OpenedCitiesList, settings, new Xorshift((uint)Runtime.Random.Next(1, 100_000)), WithBonus);
    }

    /// <summary>One round of growth. A population that would pass the largest integer stays as it is.</summary>
    public void GrowPopJob()
    {
        foreach (var city in registry.OpenedCitiesList)
        {
            var growth = settings.passangerGrowthCoefficient * city.population;
            if (growth + city.population < int.MaxValue) city.population += (int)MathF.Round(growth);
        }
    }

    protected override void Update()
    {
        if (!mode.IsTutorial) StartPassGen();
        paths.SearchAhead();
    }

    static IEnumerable<Wait> Every(float seconds, Action step)
    {
        while (true)
        {
            yield return Wait.Seconds(Math.Max(seconds, ShortestPeriod));
            step();
        }
    }

    /// <summary>An amount of passengers for this destination under the bonuses in force.</summary>
    public float WithBonus(City destination, float amount)
    {
        if (_adsCities.Contains(destination)) amount *= AdsBonus;
        return _eventIsGlobal || destination.HasEventBonus ? amount * _eventFactor : amount;
    }
}
