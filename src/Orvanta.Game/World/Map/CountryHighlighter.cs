using Orvanta.Atlas;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>Colours the countries: the opened ones, the one whose panel is up, and a goal that blinks.</summary>
sealed class CountryHighlighter(LandLayer land, PlaneWayData registry, CountryOpening countries, MapSelection selection) : Component
{
    static readonly (bool On, float Seconds)[] _blinks = [(true, 0.25f), (false, 0.25f), (true, 0.25f), (false, 0.25f), (true, 1.5f)];

    int _painted;
    Country? _blinking;

    /// <summary>Blinks a country, if it is one that the player may open.</summary>
    public void Blink(Country country)
    {
        StopRoutines();
        Run(Blinks());

        IEnumerable<Wait> Blinks()
        {
            foreach (var (on, seconds) in _blinks)
            {
                _blinking = on && countries.Access(country) != CountryAccess.Closed ? country : null;
                yield return Wait.RealSeconds(seconds);
            }

            _blinking = null;
        }
    }

    /// <summary>Colours the countries opened since the last time.</summary>
    public void PaintOpened()
    {
        for (; _painted < registry.UnlockedCountries.Count; _painted++)
            land.Paint(registry.UnlockedCountries[_painted].Map, Theme.OpenedLand);
    }

    protected override void Update()
    {
        PaintOpened();

        var country = (selection.Current as CountrySelected)?.Country ?? _blinking;
        land.Highlighted = country is { unlock: false } ? country.Map : null;
    }
}
