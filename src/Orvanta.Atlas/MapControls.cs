namespace Orvanta.Atlas;

/// <summary>Moves the camera for the player: by dragging, pinching, the wheel, the keys and the screen's edges.</summary>
public sealed class MapControls(MapCamera camera) : Component
{
    const float ZoomPerNotch = 1.25f;

    /// <summary>How quickly the zoom catches up with the wheel: the rate of its decay for each second.</summary>
    const float WheelResponse = 22;

    /// <summary>Screen units a second, for the keys and at the very edge of the screen.</summary>
    const float PanSpeed = 900;

    const float EdgeWidth = 48;

    readonly List<Press> _grips = [];
    bool _dragging;
    float _notchesDue;
    Vector2 _wheelPoint;

    public bool AllowPan { get; set; } = true;
    public bool AllowZoom { get; set; } = true;

    /// <summary>The player dragged the map or moved it with the keys.</summary>
    public Signal Panned { get; } = new();

    /// <summary>Two fingers have been down since the map was last let go.</summary>
    public bool WasPinched { get; private set; }

    /// <summary>Scrolls for one frame while a screen point is near an edge: the nearer, the faster.</summary>
    public void PanAtEdge(Vector2 pointer)
    {
        var push = Depth(pointer) - Depth(camera.Viewport - pointer);
        if (AllowPan && push != Vector2.Zero)
            camera.Pan(push * PanSpeed * Time.RealDelta);

        static Vector2 Depth(Vector2 fromEdge) => Vector2.Clamp(Vector2.One - fromEdge / EdgeWidth, Vector2.Zero, Vector2.One);
    }

    internal bool Grip(Press press)
    {
        if (_grips.Count == 2)
            return false;

        _grips.Add(press);
        WasPinched = _grips.Count == 2;
        _dragging = WasPinched;
        return true;
    }

    internal void LetGo(Press press) => _grips.Remove(press);

    /// <param name="press">The grip that moved.</param>
    /// <param name="corner">Where the camera's screen begins on the canvas.</param>
    internal void Drag(Press press, Vector2 corner)
    {
        if (_grips is [var first, var second])
        {
            var other = (press == first ? second : first).Position;
            var before = Vector2.Distance(press.Position - press.Delta, other);
            Pan(press.Delta / 2);
            if (AllowZoom && before > 1)
                camera.Magnify(Vector2.Distance(press.Position, other) / before, (press.Position + other) / 2 - corner);
        }
        else if (_dragging || press.IsDrag)
        {
            // The map stands still under what may yet be a click, and then catches up with the hand.
            Pan(_dragging ? press.Delta : press.Position - press.Start);
            _dragging = true;
        }
    }

    internal bool Turn(float notches, Vector2 point)
    {
        if (AllowZoom)
        {
            camera.StopFlight();
            (_notchesDue, _wheelPoint) = (_notchesDue + notches, point);
        }

        return AllowZoom;
    }

    internal void PanByKeys()
    {
        var push = new Vector2(Held(Key.Left, Key.A) - Held(Key.Right, Key.D), Held(Key.Up, Key.W) - Held(Key.Down, Key.S));
        if (push != Vector2.Zero)
            Pan(Vector2.Normalize(push) * PanSpeed * Time.RealDelta);

        int Held(Key arrow, Key letter) => Runtime.Input.IsHeld(arrow) || Runtime.Input.IsHeld(letter) ? 1 : 0;
    }

    protected override void Update()
    {
        if (camera.IsFlying)
            _notchesDue = 0;
        if (_notchesDue == 0)
            return;

        var notches = Math.Abs(_notchesDue) < 0.02f ? _notchesDue : _notchesDue * (1 - MathF.Exp(-WheelResponse * Time.RealDelta));
        _notchesDue -= notches;
        camera.Magnify(MathF.Pow(ZoomPerNotch, notches), _wheelPoint);
    }

    void Pan(Vector2 offset)
    {
        if (!AllowPan)
            return;

        camera.Pan(offset);
        Panned.Raise();
    }
}
