using System.Runtime.InteropServices;
using Orvanta.Game.Model.Balance;
using Orvanta.Game.Model.Common;

namespace Orvanta.Game.Model;

/// <summary>One round of passenger generation: how many each city produces, and where they want to go.</summary>
sealed class GenerationStep
{
    // Kept between rounds, so that a round allocates nothing.
    readonly List<City> _cities = [];
    readonly Dictionary<int, List<City>> _byCountry = [];
    readonly List<(City Destination, float Amount)> _pairs = [];
    Xorshift _random;

    /// <summary>Passengers a round: one more for each age threshold passed. The last threshold is never compared.</summary>
    public static int AgeRate(float age, IReadOnlyList<int> thresholds)
    {
        for (var i = 0; i + 2 < thresholds.Count; i++)
        {
            if (age < thresholds[0]) return 1;
            if (age >= thresholds[i] && age < thresholds[i + 1]) return i + 2;
        }

        return thresholds.Count;
    }

    public void Run(List<City> opened, TempSettings settings, Xorshift random, Func<City, float, float> withBonus)
    {
        if (opened.Count < 2) return;
        _random = random;
        Index(opened);
        foreach (var city in _cities)
        {
            _pairs.Clear();
            Draw(city, AgeRate(city.timer.time, settings.CityTimers), settings.localFly, withBonus);
            foreach (var (destination, amount) in _pairs) city.AddPassengers(destination, (int)MathF.Round(amount));
        }
    }

    void Index(List<City> opened)
    {
        _cities.Clear();
        _cities.AddRange(opened);
        foreach (var compatriots in _byCountry.Values) compatriots.Clear();
        foreach (var city in _cities)
            (CollectionsMarshal.GetValueRefOrAddDefault(_byCountry, city.countryIndex, out _) ??= []).Add(city);
    }

    void Draw(City city, int rate, int localChance, Func<City, float, float> withBonus)
    {
        if (_random.Below(100) < localChance)
        {
            if (LocalDestination(city) is { } local)
            {
                if (Travels(city.population)) _pairs.Add((local, rate));
                return;
            }

            if (localChance == 100) return;
        }

        for (var i = 0; i < rate; i++)
            if (Travels(city.population)) AddOne(SkewedDestination(city), withBonus);
    }

    // Bonuses lift the second and later passengers of a round who go to the same place, never the first.
    void AddOne(City destination, Func<City, float, float> withBonus)
    {
        foreach (ref var pair in CollectionsMarshal.AsSpan(_pairs))
        {
            if (pair.Destination != destination) continue;
            pair.Amount += withBonus(destination, 1);
            return;
        }

        _pairs.Add((destination, 1));
    }

    /// <summary>Another city of the same country, when there are at least two to choose from.</summary>
    City? LocalDestination(City city)
    {
        var compatriots = _byCountry[city.countryIndex];
        if (compatriots.Count < 3) return null;
        var drawn = compatriots[_random.Below(compatriots.Count - 1)];
        return drawn == city ? compatriots[^1] : drawn;
    }

    City SkewedDestination(City city)
    {
        while (true)
        {
            var index = _random.PseudoRnd(_cities.Count);
            if (index < _cities.Count && _cities[index] != city) return _cities[index];
        }
    }

    bool Travels(int population) => population >= 10_000_000 || _random.Below(100) > population switch
    {
        >= 8_000_000 => 1,
        >= 3_000_000 => 20,
        >= 1_000_000 => 40,
        >= 700_000 => 50,
        >= 500_000 => 60,
        >= 200_000 => 70,
        _ => 80,
    };
}
