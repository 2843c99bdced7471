namespace Orvanta.Game.World.Map;

/// <summary>The seven planes seen from above, one for each level. Each is drawn as its right half, nose up, in a box of 100.</summary>
public static class PlanePictures
{
    const float Box = 100;

    static readonly SKPath[] _shapes =
    [
        // A light plane with one propeller.
        Mirrored("M0-31Q7-30 7-16L6 0 2.5 31H0Z", "M0-18H35Q41-18 41-11Q41-4 35-4L0-2Z", "M0 21L14 23Q18 27 14 32H0Z",
            "M0-36H12Q14-34 12-32H0Z", "M0-39Q3-37 3-30H0Z"),

        // A twin turboprop.
        Mirrored("M0-40Q7-38 7-22V14L2.5 40H0Z", "M0-14L44-11Q49-6 44-2L0 1Z", "M0 28L17 32Q20 36 17 40H0Z",
            "M17-8V-22Q21-30 25-22V-8Z", "M11-27H31V-23.5H11Z"),

        // A regional jet with its engines at the tail.
        Mirrored("M0-46Q6.5-40 6.5-24V26L2 42H0Z", "M0-16L37 6Q40 9 39 14L0 2Z", "M0 33L17 42V47L0 43Z", "M5 19L9 14H14Q16 22 14 30H9L5 26Z"),

        // An airliner.
        Mirrored("M0-48Q7.5-44 7.5-28V22L2.5 46H0Z", "M0-19L45 10Q48 13 48 19L18 7H0Z", "M0 28L19 42V48L0 43Z",
            "M15 0V-17Q19.5-20 24-17V0Z"),

        // A wide-bodied giant with four engines.
        Mirrored("M0-50Q10.5-47 10.5-28V20L3.5 47H0Z", "M0-24L47 13Q50 16 50 23L20 10 0 9Z", "M0 25L23 43V50L0 44Z",
            "M16 0V-19Q20-22 24-19V0Z", "M30 10V-8Q34-11 38-8V10Z"),

        // A supersonic delta.
        Mirrored("M0-54Q5.5-38 5.5-22V34L0 52Z", "M0-32Q9-2 31 21Q35 26 35 35L0 34Z", "M10 30H20V41H10Z"),

        // The bonus plane: a flying wing.
        Mirrored("M0-36Q7-35 13-22L50 12Q53 17 51 26L31 15 21 28 11 20 0 36Z"),
    ];

    /// <summary>Draws the plane of a level, 1 to 7.</summary>
    /// <param name="size">The side of the square that the largest plane fills.</param>
    /// <param name="degrees">Clockwise from nose up.</param>
    /// <param name="span">The share of its width that shows; less than 1 while it rolls.</param>
    public static void Draw(SKCanvas canvas, int level, Vector2 center, float size, float degrees, SKPaint paint, float span = 1)
    {
        canvas.Save();
        canvas.Translate(center.X, center.Y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(span * size / Box, size / Box);
        canvas.DrawPath(_shapes[level - 1], paint);
        canvas.Restore();
    }

    static SKPath Mirrored(params string[] parts)
    {
        var shape = new SKPath();
        foreach (var outline in parts)
        {
            using var right = SKPath.ParseSvgPathData(outline);
            using var left = new SKPath(right);
            left.Transform(SKMatrix.CreateScale(-1, 1));
            shape.Op(right, SKPathOp.Union, shape);
            shape.Op(left, SKPathOp.Union, shape);
        }

        return shape;
    }
}
