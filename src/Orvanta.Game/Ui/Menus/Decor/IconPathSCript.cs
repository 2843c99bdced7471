/*
 * Samples a curve between two points once, then moves a plane along the resulting line. Update
 * advances the distance flown, and on arrival starts a rest and turns the direction round. Print
 * draws the dashed line, while Draw adds the ends and the plane from the current state.
 */
using Orvanta.Atlas;

namespace Orvanta.Game.Ui.Menus.Decor;

/// <summary>A dashed arc between two cities of the menu's map, and a plane that flies it to and fro with a rest at each end.</summary>
public sealed class IconPathSCript : MapLayer
{
    /// <summary>In canvas units a second.</summary>
    const float Speed = 25;

    const float RestSeconds = 3;
    const int Pieces = 48;

    readonly Vector2[] _points;
    /// <summary>
    /// The sum of the straight pieces, not the curve's true length, so that it agrees with how At
    /// measures.
    /// </summary>
    readonly float _length;
    /// <summary>
    /// Counted from the city of departure, whichever way the plane flies.
    /// </summary>
    float _flown;
    float _rest;
    bool _isReturning;

    public IconPathSCript(Vector2 start, Vector2 end)
    {
        var (first, second) = ControlPoints(start, end);
        _points = [.. Enumerable.Range(0, Pieces + 1).Select(piece => Bezier(start, first, second, end, (float)piece / Pieces))];
        _length = _points.Zip(_points.Skip(1), Vector2.Distance).Sum();
        // Starts 20 to 70 percent along, so that the planes do not fly in step.
        _flown = _length * float.Lerp(0.2f, 0.7f, Runtime.Decoration.NextSingle());
    }

    protected override void Update()
    {
        if ((_rest -= Time.Delta) > 0)
            return;
        // Dividing by the camera's scale keeps the speed the same on the canvas: at scale 0.5 it
        // is 50 map units a second.
        _flown += Speed * Time.Delta / View.Camera.Scale;
        if (_flown > _length)
            (_flown, _rest, _isReturning) = (0, RestSeconds, !_isReturning);
    }

    protected override void Print(SKCanvas canvas, in MapFrame tile)
    {
        using var dashes = SKPathEffect.CreateDash([9 * tile.Unit, 9 * tile.Unit], 0);
        // The dashes go on a clone, which leaves the paint from Paints.Stroke without them.
        using var paint = Paints.Stroke(Theme.NightMuted.Towards(Theme.Accent, 0.25f), 2.5f * tile.Unit).Clone();
        paint.PathEffect = dashes;

        // A lambda cannot capture an "in" parameter, hence the copy.
        var frame = tile;
        using var line = new SKPathBuilder();
        line.AddPoly([.. _points.Select(point => (SKPoint)frame.ToPixels(point))], close: false);
        using var path = line.Detach();
        canvas.DrawPath(path, paint);
    }

    protected override void Draw(SKCanvas canvas, in MapFrame frame)
    {
        canvas.FillCircle(frame.ToPixels(_points[0]), 8 * frame.Unit, Theme.Money);
        canvas.FillCircle(frame.ToPixels(_points[^1]), 8 * frame.Unit, Theme.Money);
        if (_rest > 0)
            return;

        // Points run from start to end, so a return flight is measured from the far end and its
        // heading reversed.
        var (place, heading) = At(_isReturning ? _length - _flown : _flown);
        heading *= _isReturning ? -1 : 1;

        // It grows out of one city and sinks into the other.
        var size = Math.Min(40 * frame.Unit, Math.Min(_flown, _length - _flown) * frame.Scale * 1.5f);
        canvas.DrawAirplane(frame.ToPixels(place), heading with { Y = -heading.Y }, size, Theme.Paper);
    }

    /// <summary>The arc bulges away from the map's origin, the more the longer it is.</summary>
    static (Vector2, Vector2) ControlPoints(Vector2 start, Vector2 end)
    {
        // The mean distance of both ends from the origin, plus a tenth of the distance between
        // them. From (100, 0) to (0, 100) this is about 114, and the first control point is about
        // (95, 43).
        var height = (start.Length() + end.Length()) / 2 + 0.1f * Vector2.Distance(start, end);
        var offset = Direction((start + end) / 2) * height;
        return (Near(start), Near(end));

        Vector2 Near(Vector2 point) => (point.Length() + offset.Length()) * Direction(point + offset) / 2.05f;

        // Normalizing a zero vector would give NaN, as when the midpoint is the origin.
        static Vector2 Direction(Vector2 vector) => vector.Length() > 0.00001f ? Vector2.Normalize(vector) : Vector2.Zero;
    }

    static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        (1 - t) * (1 - t) * ((1 - t) * a + 3 * t * b) + t * t * (3 * (1 - t) * c + t * d);

    (Vector2 Place, Vector2 Heading) At(float distance)
    {
        // Uses up the distance piece by piece; the last piece takes whatever is left, so rounding
        // cannot run past the array.
        for (var i = 1; ; i++)
        {
            var piece = _points[i] - _points[i - 1];
            if (distance <= piece.Length() || i == Pieces)
                return (_points[i - 1] + Vector2.Normalize(piece) * distance, piece);
            distance -= piece.Length();
        }
    }
}
