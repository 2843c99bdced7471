/*
 * Edits the start country, the capital option and the rule for opening countries, writing each
 * choice directly into the draft's values. Since other panels can change the same draft, Update
 * copies the opening rule back into its drop-down and decides whether the warning about having
 * nowhere to begin is shown.
 */
using Orvanta.Atlas;
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;

namespace Orvanta.Game.Editor.Pages;

/// <summary>Where a challenge starts, and which countries may be opened from there.</summary>
sealed class StartPanel : Widget
{
    readonly ChallengeDraft _draft;
    readonly WorldMap _map;
    readonly DropDown _opening;
    readonly Label _nowhereToBegin = new(Tr("Editor:NowhereToBegin"), Theme.Small with { Color = Theme.MoneyInk }) { Wraps = true };

    public StartPanel(ChallengeDraft draft, PlacePickers pickers)
    {
        (_draft, _map) = (draft, pickers.Map);
        var values = draft.Values;
        Phrase[] variants = [Tr("Set:parametres23.1"), Tr("Set:parametres23.2"), Tr("Set:parametres23.3")];
        // The position in this list is the stored value, so reordering the captions would change
        // the meaning of existing challenges.
        _opening = new DropDown(variants, values.openCountryVariant, variant => values.openCountryVariant = variant)
        {
            Name = "opening",
        };
        // The draft keeps the country's name, not the object, and an empty string when none is
        // picked.
        var country = pickers.StartCountry(
            pickers.Map.FindCountry(values.startCountry), picked => values.startCountry = picked?.Name ?? "");

        Add(Form.Section(
            Tr("Editor:Start"),
            "airplane-takeoff",
            Form.Field(Tr("Editor:StartCountry"), country),
            new Toggle(
                Tr("Editor:StartWithoutCapital"), values.unlockCountryWithoutCapital, on => values.unlockCountryWithoutCapital = on)
            {
                Active = draft.Editor == EditorKind.Player,
            },
            Form.Field(Tr("Editor:Opening"), _opening),
            _nowhereToBegin));
    }

    protected override void Update()
    {
        // Choosing a win condition can change the variant too.
        _opening.Selected = _draft.Values.openCountryVariant;
        // Checked on each Update, because the answer depends on the draft as a whole and not on
        // one control here.
        _nowhereToBegin.Active = _draft.HasNowhereToBegin(_map);
    }
}
