namespace Orvanta.Game.Scenarios.Tutorial.Hints;

/// <summary>A pointer that appears, presses, travels for two seconds with a line behind it, lets go and fades.</summary>
/// <param name="way">The point of the canvas for each share of the way, 0 to 1.</param>
public sealed class DragHint(float delay, float period, Func<float, Vector2> way) : Hint(delay, period)
{
    /// <summary>From the pointer's appearance to its fading; the rest of the round it is away.</summary>
    public const float Seconds = 3;

    /// <summary>When in a round the pointer sets off, and for how long it travels.</summary>
    const float Setting = 0.5f, Travel = 2;

    bool _mirrored;
    float _tilt = PointerArt.HandTilt, _size = 1;

    public override IEnumerable<Vector2> Spots => [way(0), way(1)];

    public override IEnumerable<SKRect> Covers => [Sweep(way, Runtime.IsHandheld, Mirrored, _tilt, _size)];

    /// <summary>Where the pointer covers the canvas in this picture; none while it is away.</summary>
    public (SKRect Tip, SKRect Body)? Hand =>
        IsShowing && PointerOpacity > 0 && !IsGivingWay ? PointerArt.Parts(way(Travelled), Runtime.IsHandheld, Mirrored, _tilt, _size) : null;

    /// <summary>Where a pointer that travels a way from end to end covers the canvas, at some moment of its travel.</summary>
    internal static SKRect Sweep(Func<float, Vector2> way, bool handheld, bool mirrored, float tilt = PointerArt.HandTilt, float size = 1) =>
        Footprints(way, handheld, mirrored, tilt, size).Aggregate(SKRect.Union);

    /// <summary>Where such a pointer covers the canvas at moments spread along its travel.</summary>
    internal static SKRect[] Footprints(Func<float, Vector2> way, bool handheld, bool mirrored, float tilt = PointerArt.HandTilt, float size = 1)
    {
        const int Steps = 8;
        return [.. Enumerable.Range(0, Steps + 1).Select(step => PointerArt.Covers(way((float)step / Steps), handheld, mirrored, tilt, size))];
    }

    /// <summary>A left hand, for the other half of a spread, or where <see cref="Pose"/> says so.</summary>
    public bool Mirrored { get => _mirrored; init => _mirrored = value; }

    /// <summary>
    /// How the pointer is to come at its way: from the left, and, a hand, how far it leans from upright and at what share
    /// of its size it is drawn. Asked in each round until it goes down, and while it is away.
    /// </summary>
    public Func<(bool FromLeft, float Tilt, float Size)>? Pose { get; init; }

    /// <summary>A bold line that stands for a route, in place of a soft streak.</summary>
    public bool DrawsRoute { get; init; }

    /// <summary>
    /// The line from the way's start to a point, drawn behind the pointer as a player's own drag draws it, in place of the
    /// way that it has travelled.
    /// </summary>
    public Func<Vector2, Func<float, Vector2>>? LineTo { get; init; }

    /// <summary>Draws a way from its start up to a share of it.</summary>
    internal static void DrawTrail(SKCanvas canvas, Func<float, Vector2> way, float upTo, SKPaint paint)
    {
        const int Steps = 24;
        using var line = new SKPathBuilder();
        line.MoveTo(way(0));
        for (var step = 1; step <= Steps; step++)
            line.LineTo(way(upTo * step / Steps));
        using var path = line.Detach();
        canvas.DrawPath(path, paint);
    }

    float PointerOpacity => During(0, 0.2f) - During(Seconds - 0.2f, 0.2f);

    float Travelled => TravelledAt(Moment);

    /// <summary>
    /// How far along its way the pointer is at each tenth of a second of a round while it shows, and whether it travels
    /// then.
    /// </summary>
    internal static IEnumerable<(float Share, bool Travels)> Moments =>
        Enumerable.Range(0, (int)(Seconds * 10) + 1).Select(tenth => (TravelledAt(tenth / 10f), IsOnTheWay(tenth / 10f)));

    static float TravelledAt(float moment) => Ease.InOutSine.At(Math.Clamp((moment - Setting) / Travel, 0, 1));

    static bool IsOnTheWay(float moment) => moment > Setting && moment < Setting + Travel;

    /// <summary>The player's own hand is at work, and a second one would only confuse.</summary>
    bool IsGivingWay => Runtime.Input.IsPressed;

    protected override void Update()
    {
        base.Update();
        if (Pose is { } pose && (Moment < 0.2f || Moment >= Seconds))
            (_mirrored, _tilt, _size) = pose();
    }

    protected override void DrawRound(SKCanvas canvas)
    {
        if (IsGivingWay)
            return;

        var pressed = During(0.2f, 0.3f) - During(2.5f, 0.3f);
        var (strength, width) = DrawsRoute ? (0.85f, 6) : (0.16f, 30);
        var paint = Paints.Stroke(Theme.Accent.Faded(strength * PointerOpacity), width);
        if (LineTo is { } line)
            DrawTrail(canvas, line(way(Travelled)), 1, paint);
        else
            DrawTrail(canvas, way, Travelled, paint);
        PointerArt.DrawPointer(canvas, way(Travelled), pressed, PointerOpacity, Mirrored, _tilt, _size);
    }
}
