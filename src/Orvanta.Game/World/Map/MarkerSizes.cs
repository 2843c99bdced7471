using Orvanta.Atlas;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>How large things are on the map. They follow the zoom, between a smallest and a largest size on screen.</summary>
/// <param name="unit">Pixels for each unit of the interface, or 1 to get the sizes in those units.</param>
readonly struct MarkerSizes(float zoom, float unit)
{
    /// <summary>The zoom at which everything has its natural size: a large country and its neighbours in view.</summary>
    const float NaturalZoom = 0.07f;

    static readonly (int UpToPopulation, float Radius)[] _dots =
        [(500_000, 14.4f), (1_000_000, 15.2f), (5_000_000, 16), (100_000_000, 20.8f), (int.MaxValue, 21.6f)];

    readonly float _share = Math.Clamp(MathF.Pow(NaturalZoom / zoom, 0.58f), 0.25f, 1.2f);

    public MarkerSizes(in MapFrame frame) : this(frame.Zoom, frame.Unit) { }

    /// <summary>Pixels for each unit of the interface.</summary>
    public float Unit => unit;

    public float RouteWidth => Math.Max(2.6f * _share, 0.9f) * unit;
    public float Dash => Math.Max(9 * _share, 4) * unit;

    /// <summary>Routes recede as the view widens, or thousands of them would bury the map.</summary>
    public float RouteOpacity => Math.Min(1, 0.3f + 1.1f * _share);

    public float CityName => MathF.Round(Math.Clamp(24 * _share + 3, 15, 27) * unit);

    /// <summary>The room kept around a name. It grows as the view widens, so that a crowded map stays calm.</summary>
    public float NameSpacing => Math.Max(1, 22 - 40 * _share) * unit;

    public float Plane(int level) => Math.Max(_share, 0.3f) * (42 + 1.5f * level) * unit;

    /// <summary>The radius of a city's dot. One that carries a sign stays large enough to read.</summary>
    public float Dot(City city)
    {
        var band = 0;
        while (city.population > _dots[band].UpToPopulation)
            band++;
        var smallest = city.CurrentIconType switch { CityIconType.None => 0, CityIconType.Timer => 17, _ => 7 };
        return Math.Max(_dots[band].Radius * _share, smallest) * unit;
    }

    /// <summary>The radius of the dot together with a capital's ring.</summary>
    public float Marker(City city) => Dot(city) * (city.IsCapital ? CityDot.RingRadius : 1.1f);
}
