/*
 * Sizes all cells from the largest shown child, which LargestChild finds by measuring at the
 * column width with unlimited height. Arranging then widens the cell to the whole column, so
 * columns split the area evenly and rows are as high as the tallest child.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>Children in equal cells, row by row.</summary>
public class Grid(int columns, params Component[] children) : Box(children)
{
    public int Columns { get; set; } = columns;
    public Vector2 Gap { get; set; } = new(Theme.Gap);

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var (cell, count) = LargestChild(room.X);
        // Rounds the rows up: 7 children in 3 columns give (7 + 2) / 3 = 3.
        var cells = new Vector2(Columns, (count + Columns - 1) / Columns);
        // Each cell brings a gap, so the last one comes off; without children that would make the
        // height negative.
        return Vector2.Max(Vector2.Zero, cells * (cell + Gap) - Gap);
    }

    protected override void ArrangeContent(SKRect area)
    {
        var cell = LargestChild(area.Width).Size with { X = CellWidth(area.Width) };
        var i = 0;
        foreach (var child in Shown)
        {
            var corner = area.TopLeft() + new Vector2(i % Columns, i++ / Columns) * (cell + Gap);
            child.Place(SKRect.Create(corner.X, corner.Y, cell.X, cell.Y));
        }
    }

    float CellWidth(float width) => (width - Gap.X * (Columns - 1)) / Columns;

    (Vector2 Size, int Count) LargestChild(float width)
    {
        var (size, count) = (Vector2.Zero, 0);
        foreach (var child in Shown)
            (size, count) = (Vector2.Max(size, child.Measure(new Vector2(CellWidth(width), float.PositiveInfinity))), count + 1);
        return (size, count);
    }
}
