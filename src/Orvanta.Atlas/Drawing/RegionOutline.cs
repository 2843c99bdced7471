namespace Orvanta.Atlas;

/// <summary>A region's shape at several levels of detail, each made when first needed. Safe to share between threads.</summary>
sealed class RegionOutline(MapRegion region)
{
    /// <summary>How far a drawn border may stray from the true one, in pixels.</summary>
    const float Blur = 0.6f;

    /// <summary>The same in world units for the finest level; it doubles with each further one.</summary>
    const float FinestTolerance = 0.002f;

    readonly SKPath?[] _levels = new SKPath?[7];

    /// <summary>The coarsest level that looks exact at a scale in pixels for each world unit.</summary>
    public SKPath At(float scale)
    {
        var level = Math.Clamp((int)MathF.Log2(Blur / scale / FinestTolerance), 0, _levels.Length - 1);
        return _levels[level] ??= Build(FinestTolerance * (1 << level));
    }

    SKPath Build(float tolerance)
    {
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        List<SKPoint> kept = [];
        foreach (var ring in region.Rings)
        {
            kept.Clear();
            kept.Add(ring[0]);
            Simplify(ring, tolerance, kept);
            if (kept.Count > 2)
                path.AddPoly([.. kept], close: true);
        }

        return path.Detach();
    }

    /// <summary>Douglas-Peucker: adds the points after the first that the line cannot do without.</summary>
    static void Simplify(ReadOnlySpan<Vector2> line, float tolerance, List<SKPoint> kept)
    {
        var (farthest, distance) = (0, tolerance);
        for (var i = 1; i < line.Length - 1; i++)
        {
            var stray = Segment.Distance(line[i], line[0], line[^1]);
            if (stray > distance)
                (farthest, distance) = (i, stray);
        }

        if (farthest == 0)
        {
            kept.Add(line[^1]);
            return;
        }

        Simplify(line[..(farthest + 1)], tolerance, kept);
        Simplify(line[farthest..], tolerance, kept);
    }
}
