/*
 * Changes the caller's own list in place and reports nothing, so whoever passed the list reads the
 * result from it. The picker holds the same list and leaves out what is in it whenever it opens.
 * Each change to the list is followed by Refill, which builds the chips anew from it.
 */
using Orvanta.Atlas;
using Orvanta.Game.Editor.Drafts;

namespace Orvanta.Game.Editor.Controls;

/// <summary>Edits a list of countries by their English names: a pick-list that adds one, over the entries so far.</summary>
sealed class ListOfCountriesPanel : Column
{
    readonly List<string> _countries;
    readonly WorldMap _map;
    readonly ChooseElementDropDownUI<MapCountry> _picker;
    readonly Grid _entries;

    public ListOfCountriesPanel(string name, List<string> countries, PlacePickers pickers) : base(gap: 10)
    {
        (_countries, _map) = (countries, pickers.Map);
        _picker = Add(pickers.FurtherCountry(name, countries, AddCountry));
        _entries = Add(new Grid(2) { Gap = new Vector2(10) });
        Refill();
    }

    void AddCountry(MapCountry? country)
    {
        if (country is null)
            return;

        _countries.Add(country.Name);
        // The picker reports only a change of element. Emptied here, it also reports a country
        // that is picked, removed and then picked again.
        _picker.CurrentElement = null;
        Refill();
    }

    void RemoveCountry(string name)
    {
        _countries.Remove(name);
        Refill();
    }

    void Refill()
    {
        _entries.Clear();
        _entries.Active = _countries.Count > 0;
        foreach (var name in _countries)
        {
            var caption = new Label(EventCaptions.CountryName(name, _map)) { Wraps = true };
            _entries.Add(Form.Chip(caption, $"remove {name}", () => RemoveCountry(name)));
        }
    }
}
