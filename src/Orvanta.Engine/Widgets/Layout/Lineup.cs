namespace Orvanta.Engine.Widgets;

/// <summary>
/// Children one after another. Each gets the length it asks for, and those with a <see cref="Widget.Grow"/> share the rest.
/// Across the line each child follows its own anchor.
/// </summary>
public abstract class Lineup : Box
{
    readonly int _along;
    readonly List<float> _lengths = [];

    private protected Lineup(int axis, float gap, Component[] children) : base(children) => (_along, Gap) = (axis, gap);

    public float Gap { get; set; }

    /// <summary>Where the children gather when none of them grows.</summary>
    public Align Justify { get; set; } = Align.Start;

    int Across => 1 - _along;
    float Gaps => Gap * Math.Max(0, _lengths.Count - 1);

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var size = Vector2.Zero.WithElement(_along, Share(room, fillRoom: false));
        var i = 0;
        foreach (var child in Shown)
            size[Across] = Math.Max(size[Across], child.Measure(room.WithElement(_along, _lengths[i++]))[Across]);
        return size;
    }

    protected override void ArrangeContent(SKRect area)
    {
        var (corner, room) = (area.TopLeft(), area.Extent());
        corner[_along] += (room[_along] - Share(room, fillRoom: true)) * Justify.Share();
        var i = 0;
        foreach (var child in Shown)
        {
            var slot = room.WithElement(_along, _lengths[i++]);
            child.Place(SKRect.Create(corner.X, corner.Y, slot.X, slot.Y));
            corner[_along] += slot[_along] + Gap;
        }
    }

    /// <summary>Works out each child's length, and returns the whole line's.</summary>
    float Share(Vector2 room, bool fillRoom)
    {
        float rigid = 0, yielding = 0, shares = 0, wantedPerShare = 0;
        _lengths.Clear();
        foreach (var child in Shown)
        {
            var length = child.Grow > 0 && fillRoom ? 0 : child.Measure(room)[_along];
            _lengths.Add(length);
            if (child.Grow > 0)
                (shares, wantedPerShare) = (shares + child.Grow, Math.Max(wantedPerShare, length / child.Grow));
            else if (Yields(child))
                yielding += length;
            else
                rigid += length;
        }

        var spare = room[_along] - Gaps - rigid - yielding;
        var squeeze = spare < 0 && yielding > 0 ? Math.Max(0, 1 + spare / yielding) : 1;
        var perShare = shares > 0 ? Math.Min(Math.Max(0, spare) / shares, fillRoom ? float.MaxValue : wantedPerShare) : 0;
        var i = 0;
        foreach (var child in Shown)
        {
            _lengths[i] = child.Grow > 0 ? child.Grow * perShare : _lengths[i] * (Yields(child) ? squeeze : 1);
            i++;
        }

        return Gaps + rigid + yielding * squeeze + shares * perShare;
    }

    /// <summary>In a row that is too long, all that has no fixed width gives way; in a column only what can scroll.</summary>
    bool Yields(Widget child) => _along == 0 ? child.Width is null : child is Scroller { Height: null };
}

/// <summary>Children from left to right.</summary>
public class Row(float gap, params Component[] children) : Lineup(0, gap, children)
{
    public Row(params Component[] children) : this(Theme.Gap, children)
    {
    }
}

/// <summary>Children from top to bottom.</summary>
public class Column(float gap, params Component[] children) : Lineup(1, gap, children)
{
    public Column(params Component[] children) : this(Theme.Gap, children)
    {
    }
}
