using Orvanta.Game.Model;

namespace Orvanta.Game.World;

/// <summary>Goal countries drawn by chance: the current one, and the one prepared to follow it.</summary>
sealed class GoalChain(Simulation simulation, CountryOpening countries)
{
    // World units between an opened city and a country's capital.
    const float Reach = 25;
    const float Touching = 10;

    // A giant next door would swamp an airline of up to this many countries.
    const int YoungAirline = 19;

    public Country? Goal { get; set; }
    public Country? Next { get; set; }

    /// <summary>The first goals, at any distance.</summary>
    public void Begin(IReadOnlyList<Country> pool)
    {
        Goal = Draw(pool);
        Next = Draw(pool.Where(country => country != Goal).Intersect(simulation.Registry.Neighbours));
    }

    /// <summary>Moves on from a goal that was reached. No goal follows when no country is left to open.</summary>
    public void Advance()
    {
        var frontier = countries.Frontier;
        var inReach = frontier.Where(country => DistanceTo(country) < Reach).ToList();
        var sparesGiants = simulation.Registry.UnlockedCountries.Count <= YoungAirline;

        Goal = inReach.Count == 0 ? frontier.MinBy(DistanceTo) : Next ?? Draw(inReach, sparesGiants);
        Next = Draw(inReach.Where(country => country != Goal), sparesGiants);
    }

    /// <summary>The player has opened the prepared goal ahead of its turn.</summary>
    public void ReplaceNext() => Next = Draw(countries.Frontier.Where(country => country != Goal), sparesGiants: true);

    Country? Draw(IEnumerable<Country> pool, bool sparesGiants = false)
    {
        var all = pool.ToList();
        var welcome = sparesGiants ? all.FindAll(country => !IsTouchingGiant(country)) : all;
        return all.Count == 0 ? null : simulation.Runtime.Random.Pick(welcome.Count > 0 ? welcome : all);
    }

    bool IsTouchingGiant(Country country) =>
        simulation.Settings.Asset.GiantCounties.Contains(country.name) && DistanceTo(country) < Touching;

    float DistanceTo(Country country)
    {
        var capital = country.capital?.WorldPosition ?? country.Map.LabelPosition;
        return simulation.Registry.OpenedCitiesList.Concat(simulation.Registry.ForbidenCities)
            .Select(city => Vector2.Distance(city.WorldPosition, capital))
            .DefaultIfEmpty(float.MaxValue)
            .Min();
    }
}
