namespace Orvanta.Game.Scenarios.Tutorial.Hints;

/// <summary>
/// The pictures of the hints: a mouse with its arrow, or a hand. Each is drawn with its tip on the given point. The hand
/// comes at it from below as a rule, or, laid on its side, from beside it, so that it lies level with what it points at and
/// leaves the rows above and below free.
/// </summary>
public static class PointerArt
{
    const float LineWidth = 3.5f;
    const float HandSize = 1.3f;

    /// <summary>How far the hand leans from upright: coming from below as a rule, and laid on its side.</summary>
    public const float HandTilt = -18, BesideTilt = -72;

    /// <summary>The wheel's mouse is larger, and its chevrons, of this size, stand to its right and reach above it.</summary>
    const float WheelSize = 1.7f, ChevronSize = 30, ChevronX = 42, ChevronTop = -30 - 5 - ChevronSize / 2;
    static readonly SKRect Cuff = SKRect.Create(-2, 101, 60, 18);
    static readonly Vector2 MouseAt = new(62, 66);

    static readonly SKPath Hand = SKPath.ParseSvgPathData(
        "M-10,4a10,10 0 0 1 20,0v28a9,9 0 0 1 18,2v4a9,9 0 0 1 18,2v5a8,8 0 0 1 16,2v24c0,14 -6,22 -10,32h-48" +
        "c-6,-10 -22,-26 -36,-42a9,9 0 0 1 13,-12l9,10z");

    /// <summary>The finger that points, down to the knuckles, and the rest of the hand with its cuff.</summary>
    static readonly SKRect Finger = new(-10, Hand.Bounds.Top, 10, 32), Palm = SKRect.Union(new SKRect(Hand.Bounds.Left, 32, Hand.Bounds.Right, Hand.Bounds.Bottom), Cuff);

    static readonly SKPath Knuckles = SKPath.ParseSvgPathData("M10,32v18M28,38v14M46,45v10");
    static readonly SKPath Arrow = SKPath.ParseSvgPathData("M0,0v38l10,-9l7,16l8,-3.5l-7,-15.5h13z");
    static readonly SKPath MouseBody = SKPath.ParseSvgPathData("M-25,-12a25,25 0 0 1 50,0v24a25,25 0 0 1 -50,0z");
    static readonly SKPath LeftButton = SKPath.ParseSvgPathData("M-25,-3v-9a25,25 0 0 1 25,-25v34z");
    static readonly SKPath Seams = SKPath.ParseSvgPathData("M-25,-3h50M0,-37v34");

    /// <summary>The whole hand with its cuff, and the mouse's body in its place below the arrow.</summary>
    static readonly SKRect HandOutline = SKRect.Union(Hand.Bounds, Cuff), MouseOutline = new(MouseBody.Bounds.Left + MouseAt.X,
        MouseBody.Bounds.Top + MouseAt.Y, MouseBody.Bounds.Right + MouseAt.X, MouseBody.Bounds.Bottom + MouseAt.Y);

    /// <summary>The device's own pointer.</summary>
    /// <param name="pressed">From 0, lifted, to 1, held down.</param>
    /// <param name="mirrored">Coming from the left: a left hand, or the mouse on the other side of its arrow.</param>
    /// <param name="beside">The hand on its side, level with its tip; the mouse is drawn as usual.</param>
    public static void DrawPointer(SKCanvas canvas, Vector2 tip, float pressed, float opacity = 1, bool mirrored = false, bool beside = false) =>
        DrawPointer(canvas, tip, pressed, opacity, mirrored, Tilt(beside));

    /// <summary>The device's pointer, a hand leaning that far from upright and drawn at a share of its size.</summary>
    public static void DrawPointer(SKCanvas canvas, Vector2 tip, float pressed, float opacity, bool mirrored, float tilt, float size = 1)
    {
        using var restore = Begin(canvas, tip, opacity);
        canvas.FillCircle(Vector2.Zero, 26 * pressed, Theme.Accent.Faded(0.3f));
        if (Runtime.Current.IsHandheld)
        {
            DrawHand(canvas, pressed, mirrored, tilt, size);
        }
        else
        {
            if (mirrored)
                canvas.Scale(-1, 1);
            DrawMouse(canvas, pressed);
        }
    }

    /// <summary>Where the device's pointer covers the canvas with its tip on a point, as far as the lifted hand reaches.</summary>
    public static SKRect Covers(Vector2 tip, bool handheld, bool mirrored = false, bool beside = false) => Covers(tip, handheld, mirrored, Tilt(beside));

    /// <summary>Where the device's pointer covers the canvas, a hand leaning that far from upright and at a share of its size.</summary>
    public static SKRect Covers(Vector2 tip, bool handheld, bool mirrored, float tilt, float size = 1)
    {
        if (handheld)
            return Place(HandLifted(tilt, size).MapRect(HandOutline), tip, mirrored);
        var (arrow, mouse) = Parts(tip, handheld, mirrored);
        return SKRect.Union(arrow, mouse);
    }

    /// <summary>
    /// The two parts of the pointer, which leave the room between them free: the mouse's arrow and its body, or the hand's
    /// finger and the rest of the hand.
    /// </summary>
    public static (SKRect Tip, SKRect Body) Parts(Vector2 tip, bool handheld, bool mirrored = false, bool beside = false) => Parts(tip, handheld, mirrored, Tilt(beside));

    /// <summary>The two parts of the pointer, a hand leaning that far from upright and at a share of its size.</summary>
    public static (SKRect Tip, SKRect Body) Parts(Vector2 tip, bool handheld, bool mirrored, float tilt, float size = 1)
    {
        if (!handheld)
            return (Place(Arrow.Bounds, tip, mirrored), Place(MouseOutline, tip, mirrored));
        var lifted = HandLifted(tilt, size);
        return (Place(lifted.MapRect(Finger), tip, mirrored), Place(lifted.MapRect(Palm), tip, mirrored));
    }

    static float Tilt(bool beside) => beside ? BesideTilt : HandTilt;

    static SKMatrix HandLifted(float tilt, float size = 1) => SKMatrix.CreateScale(HandSize * size, HandSize * size)
        .PreConcat(SKMatrix.CreateRotationDegrees(tilt)).PreConcat(SKMatrix.CreateTranslation(0, 8));

    /// <summary>A shape drawn around the tip, with the width of its outline, where it lies on the canvas.</summary>
    static SKRect Place(SKRect shape, Vector2 tip, bool mirrored)
    {
        var covers = SKRect.Inflate(shape, LineWidth, LineWidth);
        if (mirrored)
            covers = new SKRect(-covers.Right, covers.Top, -covers.Left, covers.Bottom);
        covers.Offset(tip.X, tip.Y);
        return covers;
    }

    /// <summary>Where the large mouse of the wheel covers the canvas around its middle.</summary>
    public static SKRect WheelCovers(Vector2 center)
    {
        var body = SKRect.Inflate(MouseBody.Bounds, LineWidth, LineWidth);
        var covers = new SKRect(body.Left, Math.Min(body.Top, ChevronTop), ChevronX + ChevronSize / 2, body.Bottom);
        covers = new SKRect(covers.Left * WheelSize, covers.Top * WheelSize, covers.Right * WheelSize, covers.Bottom * WheelSize);
        covers.Offset(center.X, center.Y);
        return covers;
    }

    /// <summary>A large mouse whose wheel glows.</summary>
    public static void DrawWheel(SKCanvas canvas, Vector2 center, float glow, float opacity)
    {
        using var restore = Begin(canvas, center, opacity);
        canvas.Scale(WheelSize);
        DrawMouseBody(canvas, button: 0, wheel: glow);
        canvas.DrawIcon("chevron-up", new Vector2(ChevronX, -30 - 5 * glow), ChevronSize, Theme.Accent);
        canvas.DrawIcon("chevron-down", new Vector2(ChevronX, -8 + 5 * glow), ChevronSize, Theme.Accent);
    }

    static SKAutoCanvasRestore Begin(SKCanvas canvas, Vector2 origin, float opacity)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(origin.X, origin.Y);
        if (opacity < 1)
            canvas.SaveLayer(new SKRect(-200, -120, 200, 220), Paints.Translucent(opacity));
        return restore;
    }

    static void DrawHand(SKCanvas canvas, float pressed, bool mirrored, float tilt, float share)
    {
        var size = float.Lerp(HandSize, 1.18f, pressed) * share;
        canvas.Scale(mirrored ? -size : size, size);
        canvas.RotateDegrees(tilt);
        canvas.Translate(0, 8 - 6 * pressed);
        DrawShape(canvas, Hand);
        canvas.DrawPath(Knuckles, Paints.Stroke(Theme.Ink, LineWidth * 0.8f));
        canvas.FillRounded(Cuff, 6, Theme.Accent);
        canvas.DrawRounded(Cuff, 6, Paints.Stroke(Theme.Ink, LineWidth));
    }

    static void DrawMouse(SKCanvas canvas, float pressed)
    {
        DrawShape(canvas, Arrow);
        canvas.Translate(MouseAt.X, MouseAt.Y);
        DrawMouseBody(canvas, button: pressed, wheel: 0);
    }

    static void DrawMouseBody(SKCanvas canvas, float button, float wheel)
    {
        DrawShape(canvas, MouseBody);
        canvas.DrawPath(LeftButton, Paints.Fill(Theme.Accent.Faded(button)));
        canvas.DrawPath(MouseBody, Paints.Stroke(Theme.Ink, LineWidth));
        canvas.DrawPath(Seams, Paints.Stroke(Theme.Ink, LineWidth * 0.8f));
        var roller = SKRect.Create(-5.5f, -29, 11, 19);
        canvas.FillRounded(roller, Box.Pill, Theme.Paper.Towards(Theme.Accent, wheel));
        canvas.DrawRounded(roller, Box.Pill, Paints.Stroke(Theme.Ink, LineWidth * 0.8f));
    }

    static void DrawShape(SKCanvas canvas, SKPath shape)
    {
        canvas.DrawPath(shape, Paints.Shadow(Theme.Dim));
        canvas.DrawPath(shape, Paints.Fill(Theme.Paper));
        canvas.DrawPath(shape, Paints.Stroke(Theme.Ink, LineWidth));
    }
}
