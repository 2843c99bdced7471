namespace Orvanta.Game.Scenarios.Tutorial.Hints;

/// <summary>
/// A way for a pointer's tip across the canvas on which the pointer covers none of some boxes, such as the cities' names:
/// along a line where that is clear, or else the shortest way around them, found on a grid over the room and with its
/// corners rounded, so that the pointer glides rather than turns.
/// </summary>
static class HandWay
{
    /// <summary>The grid's step, how far beside the line a way may go, and how often a way is looked at along its length.</summary>
    const float Cell = 8, Reach = 240, Sample = 3;

    /// <summary>The room that a way keeps from the boxes, so that a way around them that passes close by does not touch them as the map drifts.</summary>
    const float Margin = 1.5f;

    /// <summary>Whether the pointer covers none of the boxes with its tip anywhere on the line, from 0 to 1, and inside the room.</summary>
    public static bool Clears(Func<float, Vector2> line, (SKRect Tip, SKRect Body) parts, List<SKRect> boxes, SKRect room)
    {
        var blocked = Blocked(parts, boxes);
        var (from, to) = (line(0), line(1));
        var steps = (int)Math.Clamp(Vector2.Distance(from, to) / Sample, 16, 1000);
        return Enumerable.Range(0, steps + 1).All(step => IsFree(line((float)step / steps), blocked, room));
    }

    /// <summary>
    /// The shortest way around the boxes from one point to another, as its corners; none where the pointer covers a box at
    /// either end, or where no way within reach of the line keeps it clear.
    /// </summary>
    public static Vector2[]? Around(Func<float, Vector2> line, (SKRect Tip, SKRect Body) parts, List<SKRect> boxes, SKRect room)
    {
        var blocked = Blocked(parts, boxes);
        var (from, to) = (line(0), line(1));
        if (!IsFree(from, blocked, room) || !IsFree(to, blocked, room))
            return null;

        // A grid with a point on the start, over the line's reach within the room.
        var reach = Enumerable.Range(0, 17).Select(step => line(step / 16f)).Aggregate(SKRect.Create(from.X, from.Y, 0, 0), (box, point) => SKRect.Union(box, SKRect.Create(point.X, point.Y, 0, 0)));
        reach = SKRect.Inflate(reach, Reach, Reach);
        reach.Intersect(room);
        var (left, top) = ((int)MathF.Floor((reach.Left - from.X) / Cell), (int)MathF.Floor((reach.Top - from.Y) / Cell));
        var (across, down) = ((int)MathF.Ceiling((reach.Right - from.X) / Cell) - left + 1, (int)MathF.Ceiling((reach.Bottom - from.Y) / Cell) - top + 1);
        if (across <= 0 || down <= 0)
            return null;
        Vector2 Point(int node) => from + new Vector2(node % across + left, node / across + top) * Cell;

        var start = -top * across - left;
        var (cost, previous) = (new float[across * down], new int[across * down]);
        Array.Fill(cost, float.MaxValue);
        (cost[start], previous[start]) = (0, -1);
        var open = new PriorityQueue<int, float>();
        open.Enqueue(start, Vector2.Distance(from, to));
        var last = -1;
        while (open.TryDequeue(out var node, out _))
        {
            var here = Point(node);
            if (Vector2.Distance(here, to) <= Cell * 1.5f && IsClear(here, to, blocked, room))
            {
                last = node;
                break;
            }

            var (x, y) = (node % across, node / across);
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var (nx, ny) = (x + dx, y + dy);
                    if ((dx, dy) == (0, 0) || nx < 0 || ny < 0 || nx >= across || ny >= down)
                        continue;
                    var next = ny * across + nx;
                    var there = Point(next);
                    var step = cost[node] + Vector2.Distance(here, there);
                    if (step >= cost[next] || !IsFree(there, blocked, room) || !IsFree((here + there) / 2, blocked, room))
                        continue;
                    (cost[next], previous[next]) = (step, node);
                    open.Enqueue(next, step + Vector2.Distance(there, to));
                }
            }
        }

        if (last < 0)
            return null;
        var path = new List<Vector2> { to };
        for (var node = last; node >= 0; node = previous[node])
            path.Add(Point(node));
        path.Reverse();
        path[0] = from;
        var corners = Pulled(path, blocked, room);
        var rounded = Rounded(corners);
        return Enumerable.Range(0, rounded.Length - 1).All(i => IsClear(rounded[i], rounded[i + 1], blocked, room)) ? rounded : corners;
    }

    /// <summary>The point at a share of a way's length.</summary>
    public static Vector2 At(Vector2[] way, float share)
    {
        var left = share * Length(way);
        for (var i = 0; i < way.Length - 1; i++)
        {
            var piece = Vector2.Distance(way[i], way[i + 1]);
            if (left <= piece && piece > 0)
                return Vector2.Lerp(way[i], way[i + 1], left / piece);
            left -= piece;
        }

        return way[^1];
    }

    public static float Length(Vector2[] way) => Enumerable.Range(0, way.Length - 1).Sum(i => Vector2.Distance(way[i], way[i + 1]));

    /// <summary>Where the tip may not be: for each box, the places from which one of the pointer's parts would overlap it.</summary>
    static List<SKRect> Blocked((SKRect Tip, SKRect Body) parts, List<SKRect> boxes) =>
        [.. boxes.SelectMany(box => new[] { parts.Tip, parts.Body }.Select(part => SKRect.Inflate(new SKRect(box.Left - part.Right, box.Top - part.Bottom, box.Right - part.Left, box.Bottom - part.Top), Margin, Margin)))];

    static bool IsFree(Vector2 tip, List<SKRect> blocked, SKRect room) =>
        room.Contains(tip.X, tip.Y) && !blocked.Exists(box => box.Left < tip.X && tip.X < box.Right && box.Top < tip.Y && tip.Y < box.Bottom);

    static bool IsClear(Vector2 from, Vector2 to, List<SKRect> blocked, SKRect room)
    {
        var steps = (int)Math.Max(1, Vector2.Distance(from, to) / Sample);
        return Enumerable.Range(0, steps + 1).All(step => IsFree(Vector2.Lerp(from, to, (float)step / steps), blocked, room));
    }

    /// <summary>The grid's way pulled straight: from each corner on to the furthest point of the way in plain sight of it.</summary>
    static Vector2[] Pulled(List<Vector2> path, List<SKRect> blocked, SKRect room)
    {
        var corners = new List<Vector2> { path[0] };
        for (var at = 0; at < path.Count - 1;)
        {
            var next = path.Count - 1;
            while (next > at + 1 && !IsClear(path[at], path[next], blocked, room))
                next--;
            corners.Add(path[next]);
            at = next;
        }

        return [.. corners];
    }

    /// <summary>A way with its corners cut again and again, ending where it ended.</summary>
    static Vector2[] Rounded(Vector2[] corners)
    {
        var way = corners;
        for (var round = 0; round < 3 && way.Length > 2; round++)
        {
            var cut = new List<Vector2> { way[0] };
            for (var i = 0; i < way.Length - 1; i++)
            {
                if (i > 0)
                    cut.Add(Vector2.Lerp(way[i], way[i + 1], 0.25f));
                if (i < way.Length - 2)
                    cut.Add(Vector2.Lerp(way[i], way[i + 1], 0.75f));
            }

            cut.Add(way[^1]);
            way = [.. cut];
        }

        return way;
    }
}
