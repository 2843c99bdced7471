/*
 * Makes one slider for each value of a balance group and puts them in one section. When the group
 * holds the event interval, two more sliders depend on it: in the constructor an interval of 0
 * hides them, elsewhere only the conflict interval is tied to it.
 */
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;

namespace Orvanta.Game.Editor.Pages;

/// <summary>One group of balance sliders under its heading.</summary>
sealed class BalanceSection : Widget
{
    public BalanceSection(BalanceGroup group, ChallengeDraft draft)
    {
        var isInConstructor = draft.Editor == EditorKind.Constructor;
        var sliders = group.Values.ToDictionary(value => value, value => new SliderEditor(value, draft)
        {
            ZeroCaption = isInConstructor && value == BalanceValues.EventInterval ? Tr("Editor:Off") : null,
        });
        Add(Form.Section(group.Title, group.Icon, [.. sliders.Values]));
        if (!sliders.TryGetValue(BalanceValues.EventInterval, out var interval))
            return;

        // A group with the event interval must hold these two values as well, since the indexer
        // throws on a missing key.
        var (first, conflict) = (sliders[BalanceValues.FirstTimeEvent], sliders[BalanceValues.ConflictInterval]);
        if (isInConstructor)
        {
            interval.Changed.Listen(this, ShowTimesOnlyWithEvents);
            // The listener reacts only to later changes, so the first state is set here.
            ShowTimesOnlyWithEvents();
        }
        else
        {
            interval.DependentSlider = conflict;
        }

        void ShowTimesOnlyWithEvents() => first.Active = conflict.Active = interval.Value > 0;
    }
}
