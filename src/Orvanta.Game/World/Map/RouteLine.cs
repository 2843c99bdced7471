using Orvanta.Atlas;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>A route's curve as short straight stretches, for drawing it dashed and for telling how near a click is.</summary>
sealed class RouteLine
{
    /// <summary>A dash and the gap after it, in dashes.</summary>
    const float Period = 1.9f;

    readonly Vector2[] _points;

    public RouteLine(RouteCurve curve)
    {
        var stretches = Math.Clamp((int)curve.Length, 12, 64);
        _points = [.. Enumerable.Range(0, stretches + 1).Select(i => curve.PointAt((float)i / stretches))];
        Min = _points.Aggregate(Vector2.Min);
        Max = _points.Aggregate(Vector2.Max);
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public static void Stroke(SKCanvas canvas, List<SKPoint> dashes, SKColor color, float width)
    {
        if (dashes.Count == 0)
            return;

        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeWidth = width };
        canvas.DrawPoints(SKPointMode.Lines, [.. dashes], paint);
    }

    public void Draw(SKCanvas canvas, in MapFrame frame, SKColor color, float width)
    {
        List<SKPoint> dashes = [];
        AddDashes(frame, new MarkerSizes(frame).Dash, dashes);
        Stroke(canvas, dashes, color, width);
    }

    /// <summary>Whether any dash of the line may show in a frame.</summary>
    public bool Reaches(in MapFrame frame, float dash) => frame.Shows(Min, Max, dash);

    public float DistanceTo(Vector2 world)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < _points.Length; i++)
            nearest = Math.Min(nearest, Segment.Distance(world, _points[i - 1], _points[i]));
        return nearest;
    }

    /// <summary>Adds the two ends of every dash that shows in a frame. The dashes start at the first city, so tiles join up.</summary>
    public void AddDashes(in MapFrame frame, float dash, List<SKPoint> ends)
    {
        if (!Reaches(frame, dash))
            return;

        var (start, phase, step) = (frame.ToPixels(_points[0]), 0f, dash * Period);
        for (var i = 1; i < _points.Length; i++)
        {
            var end = frame.ToPixels(_points[i]);
            var length = Vector2.Distance(_points[i - 1], _points[i]) * frame.Scale;
            if (!Shows(frame, start, end, 2 * dash))
            {
                // The dashes are still counted off one by one, so that those after land where they always do.
                for (; phase < length; phase += step)
                {
                }
            }
            else
            {
                for (; phase < length; phase += step)
                {
                    var from = Vector2.Lerp(start, end, phase / length);
                    if (!frame.Shows(from, 2 * dash))
                        continue;

                    ends.Add(from);
                    ends.Add(Vector2.Lerp(start, end, (phase + dash) / length));
                }
            }

            (start, phase) = (end, phase - length);
        }
    }

    /// <summary>Whether any of a stretch between two pixels may lie on the canvas or within a margin around it.</summary>
    static bool Shows(in MapFrame frame, Vector2 start, Vector2 end, float margin)
    {
        // A pixel's width more, for points on the stretch that rounding puts a hair outside it.
        var (min, max) = (Vector2.Min(start, end) - new Vector2(margin + 1), Vector2.Max(start, end) + new Vector2(margin + 1));
        return max.X > 0 && max.Y > 0 && min.X < frame.Size.X && min.Y < frame.Size.Y;
    }
}
