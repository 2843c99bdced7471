namespace Orvanta.Atlas;

/// <summary>
/// Which part of the map is in view. It never leaves the map and ignores values that are not numbers. Screen positions
/// are in the units of the <see cref="Viewport"/>, from its top left corner.
/// </summary>
public sealed class MapCamera : Component
{
    public const float ClosestZoom = 0.008f;

    /// <summary>The world units of height in view for each unit of depth, with a 60° field of view.</summary>
    const float HeightPerDepth = 1.1547005f;

    /// <summary>The room around a framed country, for the interface at the edges and a glimpse of its neighbours.</summary>
    const float FramingMargin = 1.4f;

    const float ClosestFraming = 0.02f;
    const string Flight = "flight";

    static readonly Vector2 _mapSize = new(MapSpace.Width, MapSpace.Height);

    Tween? _flight;
    (Vector2 Center, float Zoom) _destination;

    public MapCamera() => Look(Vector2.Zero, 1);

    public Vector2 Viewport
    {
        get;
        set
        {
            if (value == field || value.X <= 0 || value.Y <= 0)
                return;

            field = value;
            Look(Center, Zoom);
        }
    } = new(1920, 1080);

    /// <summary>How far in from each edge of the view an interface lies over the map, in the view's units.</summary>
    public Insets Covered { get; set; }

    /// <summary>The part of the view, in its units, that nothing covers.</summary>
    public SKRect Uncovered => Covered.Shrink(SKRect.Create(Viewport.X, Viewport.Y));

    /// <summary>The world point in the middle of the view.</summary>
    public Vector2 Center { get; private set; }

    /// <summary>The share of the map's height that is in view.</summary>
    public float Zoom { get; private set; }

    /// <summary>The zoom at which the map just fills the view.</summary>
    public float FarthestZoom => Math.Min(1, MapSpace.Width * Viewport.Y / Viewport.X / MapSpace.Height);

    /// <summary>The zoom as the negative height of an eye above the map; -6.6 frames Germany.</summary>
    public float Depth => -Zoom * MapSpace.Height / HeightPerDepth;

    /// <summary>The zoom as half the height in view, in world units.</summary>
    public float OrthographicSize => Zoom * MapSpace.Height / 2;

    /// <summary>Centre and depth together, as saves keep them. Setting it ends a flight.</summary>
    public Vector3 Position
    {
        get => new(Center, Depth);
        set => JumpTo(value.AsVector2(), ZoomAtDepth(value.Z));
    }

    /// <summary>Screen units for each world unit.</summary>
    public float Scale => Viewport.Y / (Zoom * MapSpace.Height);

    public bool IsFlying => _flight is { IsRunning: true };

    /// <summary>Where the camera looks once its flight has ended: where it looks now, unless it is flying.</summary>
    public (Vector2 Center, float Zoom) Destination => IsFlying ? _destination : (Center, Zoom);

    public static float ZoomAtDepth(float depth) => Math.Abs(depth) * HeightPerDepth / MapSpace.Height;

    public Vector2 ToScreen(Vector2 world) => ToScreen(world, Center, Zoom);

    /// <summary>Where a world point would lie on the screen if the camera looked at another centre from another zoom.</summary>
    public Vector2 ToScreen(Vector2 world, Vector2 center, float zoom) => Viewport / 2 + FlipY(world - center) * ScaleAt(zoom);

    /// <summary>The centre to look at for a world point to lie at a point of the screen, from a zoom.</summary>
    public Vector2 CenterFor(Vector2 world, Vector2 screen, float zoom) => world - FlipY(screen - Viewport / 2) / ScaleAt(zoom);

    public float ScaleAt(float zoom) => Viewport.Y / (LimitZoom(zoom) * MapSpace.Height);

    /// <summary>The centre that the camera would look at if asked to look at this one from a zoom, as it never leaves the map.</summary>
    public Vector2 Reachable(Vector2 center, float zoom) => LimitCenter(center, LimitZoom(zoom));

    public Vector2 ToWorld(Vector2 screen) => Center + FlipY(screen - Viewport / 2) / Scale;

    /// <summary>The zoom that frames a country's largest region.</summary>
    public float ZoomExtent(MapCountry country)
    {
        var size = country.Regions[0].Max - country.Regions[0].Min;
        var height = Math.Max(size.Y, size.X * Viewport.Y / Viewport.X) * FramingMargin;
        return Math.Clamp(height / MapSpace.Height, Math.Min(ClosestFraming, FarthestZoom), FarthestZoom);
    }

    public void JumpTo(Vector2 center, float? zoom = null)
    {
        StopFlight();
        Look(center, zoom ?? Zoom);
    }

    /// <summary>Slides the map across the screen, as a hand would.</summary>
    public void Pan(Vector2 screenOffset) => JumpTo(Center - FlipY(screenOffset) / Scale);

    /// <summary>Magnifies the map, keeping what lies under a screen point in its place.</summary>
    public void Magnify(float factor, Vector2 screenPoint)
    {
        var held = ToWorld(screenPoint);
        var zoom = LimitZoom(Zoom / factor);
        JumpTo(held + (Center - held) * (zoom / Zoom), zoom);
    }

    /// <summary>Starts a flight, in place of any other. Without a zoom the camera keeps its own.</summary>
    public Tween FlyTo(Vector2 center, float seconds, float? zoom = null, Clock clock = Clock.Real)
    {
        var (from, fromZoom) = (Center, Zoom);
        var toZoom = LimitZoom(zoom ?? Zoom);
        var to = LimitCenter(center, toZoom);
        _destination = (to, toZoom);
        return _flight = Animate(seconds, clock, Show, Flight).With(Ease.InOutSine);

        // The zoom changes by equal factors and the centre keeps step with it, so that the target drifts in a straight line.
        void Show(float progress)
        {
            var now = progress < 1 ? fromZoom * MathF.Pow(toZoom / fromZoom, progress) : toZoom;
            var travelled = Math.Abs(toZoom / fromZoom - 1) < 0.01f ? progress : (now - fromZoom) / (toZoom - fromZoom);
            Look(Vector2.Lerp(from, to, travelled), now);
        }
    }

    public Tween FlyTo(MapCity city, float seconds, float? zoom = null) => FlyTo(city.Position, seconds, zoom);

    /// <summary>Flies to a country and frames it.</summary>
    public Tween FlyTo(MapCountry country, float seconds) => FlyTo(country.Center, seconds, ZoomExtent(country));

    public void StopFlight() => _flight?.Stop();

    static Vector2 FlipY(Vector2 offset) => new(offset.X, -offset.Y);

    void Look(Vector2 center, float zoom)
    {
        if (!float.IsFinite(center.X + center.Y + zoom))
            return;

        Zoom = LimitZoom(zoom);
        Center = LimitCenter(center, Zoom);
    }

    float LimitZoom(float zoom) => Math.Min(Math.Max(zoom, ClosestZoom), FarthestZoom);

    Vector2 LimitCenter(Vector2 center, float zoom)
    {
        var inView = Viewport * (zoom * MapSpace.Height / Viewport.Y);
        var room = Vector2.Max(Vector2.Zero, (_mapSize - inView) / 2);
        return Vector2.Clamp(center, -room, room);
    }
}
