using Orvanta.Game.Model;

namespace Orvanta.Game.Scenarios.Tutorial;

/// <summary>The piece of the world that the tutorial plays in.</summary>
sealed record TutorialCities(Country Home, City Berlin, City Hamburg, City Stuttgart, City Frankfurt)
{
    public IEnumerable<City> All => [Berlin, Hamburg, Stuttgart, Frankfurt];

    /// <summary>Null unless the start country has all four cities.</summary>
    public static TutorialCities? Find(Simulation simulation)
    {
        var home = simulation.GetStartCountry();
        var found = (Named("Berlin"), Named("Hamburg"), Named("Stuttgart"), Named("Frankfurt"));
        return found is ({ } berlin, { } hamburg, { } stuttgart, { } frankfurt)
            ? new TutorialCities(home!, berlin, hamburg, stuttgart, frankfurt)
            : null;

        City? Named(string name) => home?.cities.FirstOrDefault(city => city.name == name);
    }
}
