/*
 * Files each taken box under every grid cell it touches, so that a new box is compared only with
 * boxes in the buckets of its own cells. CountryNameLayer clears it at the start of each frame and
 * calls TryTake before drawing a name, so earlier requests win. IsFree and Take must walk the same
 * cells, or overlaps would go unseen.
 */
namespace Orvanta.Atlas;

/// <summary>Hands out room for labels, first come, first served, so that no two overlap.</summary>
public sealed class LabelSpace
{
    const float CellSide = 96;

    // Cells of the endless plane share a fixed number of buckets.
    readonly List<SKRect>?[] _buckets = new List<SKRect>?[1024];

    public void Clear()
    {
        foreach (var bucket in _buckets)
            bucket?.Clear();
    }

    public static SKRect Around(Vector2 center, Vector2 size) =>
        SKRect.Create(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    /// <summary>Takes a box if it is free.</summary>
    public bool TryTake(SKRect box)
    {
        var isFree = IsFree(box);
        if (isFree)
            Take(box);
        return isFree;
    }

    public bool IsFree(SKRect box)
    {
        var cells = Cells(box);
        for (var row = cells.Top; row <= cells.Bottom; row++)
        {
            for (var column = cells.Left; column <= cells.Right; column++)
            {
                foreach (var taken in Bucket(column, row))
                {
                    if (taken.IntersectsWith(box))
                        return false;
                }
            }
        }

        return true;
    }

    public void Take(SKRect box)
    {
        var cells = Cells(box);
        for (var row = cells.Top; row <= cells.Bottom; row++)
        {
            for (var column = cells.Left; column <= cells.Right; column++)
                Bucket(column, row).Add(box);
        }
    }

    static SKRectI Cells(SKRect box) => new(Cell(box.Left), Cell(box.Top), Cell(box.Right), Cell(box.Bottom));

    /// <summary>
    /// Floored, since a bare cast would put both -10 and 10 in cell 0; here -10 gives -1.
    /// </summary>
    static int Cell(float position) => (int)MathF.Floor(position / CellSide);

    /// <summary>
    /// The mask keeps negative cells in range: column -1 of row 0 gets bucket 1023. Cells sharing a
    /// bucket only cost extra comparisons, since IsFree tests the boxes themselves.
    /// </summary>
    List<SKRect> Bucket(int column, int row) => _buckets[(row * 37 + column) & (_buckets.Length - 1)] ??= [];
}
