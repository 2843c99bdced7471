/*
 * Builds pick-lists that share one map and one rule for text that matches nothing: the player's
 * editor erases it at once, the other kind when the field is left. The entries are passed as
 * functions that run when a list opens, so they follow changes made after the picker was built.
 */
using Orvanta.Atlas;
using Orvanta.Game.Editor.Drafts;

namespace Orvanta.Game.Editor.Controls;

/// <summary>Makes the pick-lists of countries and cities, as one of the editors has them.</summary>
sealed class PlacePickers(WorldMap map, EditorKind editor)
{
    /// <summary>
    /// Compared with the map's Name, not the shown caption. It only keeps the entry out of the
    /// country lists; a current country passed in is shown whatever its name.
    /// </summary>
    const string NeverOffered = "Taiwan";

    public WorldMap Map => map;

    public ChooseElementDropDownUI<MapCountry> Country(string name, MapCountry? current, Action<MapCountry?> onPick) =>
        new(Tr("Editor:PickCountry"), Offered, Caption, onPick) { Name = name, CurrentElement = current, ErasesMismatch = IsStrict };

    /// <summary>
    /// Picking the first row reports null and empties the field, whose placeholder then reads the
    /// same as that row.
    /// </summary>
    public ChooseElementDropDownUI<MapCountry> StartCountry(MapCountry? current, Action<MapCountry?> onPick) =>
        new(Tr("Set:None"), Offered, Caption, onPick)
        {
            Name = "startCountry",
            CurrentElement = current,
            ErasesMismatch = IsStrict,
            NoneCaption = Tr("Set:None"),
        };

    /// <summary>Offers the countries that are not in a list yet.</summary>
    public ChooseElementDropDownUI<MapCountry> FurtherCountry(string name, List<string> listed, Action<MapCountry?> onPick) =>
        new(Tr("Editor:AddCountry"), () => Offered().Where(country => !listed.Contains(country.Name)), Caption, onPick)
        {
            Name = name,
            ErasesMismatch = IsStrict,
        };

    /// <summary>
    /// The country is asked for at each opening; while it is null there are no cities, and no list
    /// opens.
    /// </summary>
    public ChooseElementDropDownUI<MapCity> City(Func<MapCountry?> country, MapCity? current, Action<MapCity?> onPick) =>
        new(Tr("Editor:PickCity"), () => country()?.Cities ?? [], EventCaptions.CityText, onPick)
        {
            Name = "city",
            CurrentElement = current,
            ErasesMismatch = IsStrict,
        };

    bool IsStrict => editor == EditorKind.Player;

    static Phrase Caption(MapCountry country) => country.DisplayName;

    IEnumerable<MapCountry> Offered() => map.Countries.Where(country => country.Name != NeverOffered);
}
