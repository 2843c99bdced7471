/*
 * Steps through options with two arrows that share Turn, which stores the new index before it
 * calls onChange; setting Selected from code reports nothing.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>One of a list, stepped through with two arrows; it goes round at the ends.</summary>
public sealed class Selector : Row
{
    public Selector(IReadOnlyList<Phrase> options, int selected = 0, Action<int>? onChange = null) : base(gap: 4)
    {
        (Options, Selected) = (options, selected);
        Height = Theme.FieldHeight;
        Fill = Theme.SoftFill;
        Radius = Theme.FieldRadius;
        Add(Arrow("chevron-left", -1));
        Add(new Label(Live(() => Options.ElementAtOrDefault(Selected) ?? Phrase.Empty), Theme.Strong) { Grow = 1, Align = Align.Center });
        Add(Arrow("chevron-right", +1));

        // The Radius on the right is the selector's own, so it has to be set before the arrows are
        // made.
        IconButton Arrow(string icon, int step) => new(icon, () => Turn(step), size: Theme.FieldHeight) { Radius = Radius };

        void Turn(int step)
        {
            if (Options.Count == 0)
                return;

            // Adding the count keeps the sum from going negative: of 4 options, 0 - 1 + 4 gives 3,
            // and 3 + 1 + 4 wraps to 0.
            Selected = (Selected + step + Options.Count) % Options.Count;
            onChange?.Invoke(Selected);
        }
    }

    public IReadOnlyList<Phrase> Options { get; set; }
    public int Selected { get; set; }
}
