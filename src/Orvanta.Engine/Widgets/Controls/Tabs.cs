/*
 * Makes one button for each caption and marks the selected one by its style. Clicks go through
 * Choose, which ignores the current tab and reports others, while setting Selected from code
 * restyles without calling onChange.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>A few choices side by side, one of them selected.</summary>
public sealed class Tabs : Row
{
    static readonly ButtonStyle _selected = new(Theme.Paper, Theme.Ink, Theme.Paper);

    public Tabs(IReadOnlyList<Phrase> captions, Action<int>? onChange = null) : base(gap: 4)
    {
        Height = 52;
        Padding = 4;
        Fill = Theme.SoftFill;
        Radius = Theme.FieldRadius;
        foreach (var (index, caption) in captions.Index())
        {
            var tab = Add(new Button(caption, () => Choose(index)) { Grow = 1, Height = null, Radius = Radius - 3, Padding = (12, 0) });
            tab.Label.Style = Theme.Strong with { Size = 22 };
        }

        // Has to follow the loop, since the setter styles only the buttons that exist by then.
        Selected = 0;

        void Choose(int index)
        {
            if (index == Selected)
                return;

            Selected = index;
            onChange?.Invoke(index);
        }
    }

    public int Selected
    {
        get;
        set
        {
            field = value;
            // A tab's index is its place among the Button children; an index that matches none
            // leaves them all quiet.
            foreach (var (index, tab) in this.OfType<Button>().Index())
                tab.Style = index == value ? _selected : ButtonStyle.Quiet;
        }
    }
}
