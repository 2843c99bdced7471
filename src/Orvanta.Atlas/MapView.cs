namespace Orvanta.Atlas;

/// <summary>The world map as a widget that the player pans and zooms. Add <see cref="MapLayer"/>s to draw on it.</summary>
public class MapView : Widget
{
    readonly TileCache _tiles;
    readonly List<Action> _heldMoves = [];

    public MapView(MapStyle style)
    {
        World = WorldMap.Load(Runtime.Content);
        Camera = Add(new MapCamera { Viewport = Runtime.Stage.Size });
        Controls = Add(new MapControls(Camera));
        Land = Add(new LandLayer(World, style));
        CountryNames = Add(new CountryNameLayer(World, Land, style));
        _tiles = Own(new TileCache(Print));
        Runtime.Input.LetGo.Listen(this, MoveAsHeld);
    }

    public WorldMap World { get; }
    public MapCamera Camera { get; }
    public MapControls Controls { get; }
    public LandLayer Land { get; }
    public CountryNameLayer CountryNames { get; }

    protected override bool BlocksPointer => true;

    /// <summary>Where a world point lies on the canvas.</summary>
    public Vector2 ToCanvas(Vector2 world) => Bounds.TopLeft() + Camera.ToScreen(world);

    public Vector2 ToWorld(Vector2 canvasPoint) => Camera.ToWorld(Local(canvasPoint));

    /// <summary>The current view at some pixel density; at 1 its pixels are the camera's screen units.</summary>
    public MapFrame FrameAt(float pixelsPerUnit) => new(
        Camera.Scale * pixelsPerUnit, Vector2.Round(Camera.ToScreen(Vector2.Zero) * pixelsPerUnit),
        Vector2.Round(Camera.Viewport * pixelsPerUnit), pixelsPerUnit, Camera.Zoom);

    /// <summary>
    /// Moves the camera of the map's own accord: at once, or, while a finger or a button is down, once the last lifts, so
    /// that nothing slides away from under a click. The move then decides afresh whether it is still wanted. What the
    /// player asks for goes to the camera straight.
    /// </summary>
    public void MoveOfItsOwn(Action move)
    {
        if (Runtime.Input.IsPressed)
            _heldMoves.Add(move);
        else
            move();
    }

    /// <summary>Has the layers print a box of the world anew.</summary>
    public void Reprint(Vector2 min, Vector2 max) => _tiles.Invalidate(min, max);

    protected Vector2 Local(Vector2 canvasPoint) => canvasPoint - Bounds.TopLeft();

    protected override void Update()
    {
        if (!IgnoresPointer && Time.IsRunning)
            Controls.PanByKeys();
    }

    protected override void ArrangeContent(SKRect area)
    {
        Camera.Viewport = Bounds.Extent();
        base.ArrangeContent(area);
    }

    protected override void Draw(SKCanvas canvas)
    {
        var toPixels = canvas.TotalMatrix;
        var frame = FrameAt(toPixels.ScaleX);
        var corner = Vector2.Round(toPixels.MapPoint(Bounds.Location));
        using var restore = canvas.Saved();
        canvas.SetMatrix(SKMatrix.CreateTranslation(corner.X, corner.Y));
        canvas.ClipRect(SKRect.Create(frame.Size.X, frame.Size.Y));

        _tiles.StartPrinting(frame);
        try
        {
            foreach (var child in Children)
            {
                if (child is MapLayer { Active: true } layer)
                    layer.Prepare(frame);
            }
        }
        finally
        {
            _tiles.Draw(canvas, frame);
        }

        foreach (var child in Children)
        {
            if (child is MapLayer { Active: true } layer)
                layer.Draw(canvas, frame);
        }
    }

    protected override bool OnPress(Press press) => Controls.Grip(press);

    protected override void OnDrag(Press press) => Controls.Drag(press, Bounds.TopLeft());

    protected override void OnRelease(Press press)
    {
        var isClick = !press.IsDrag && !Controls.WasPinched && press.Button == PointerButton.Left;
        Controls.LetGo(press);
        if (isClick)
            OnClick(press.Position);
    }

    protected override void OnPressCancelled(Press press) => Controls.LetGo(press);

    protected override bool OnWheel(Vector2 position, float notches) => Controls.Turn(notches, Local(position));

    /// <summary>A press that lifted where it went down, at a point of the canvas.</summary>
    protected virtual void OnClick(Vector2 point) { }

    void MoveAsHeld()
    {
        Action[] moves = [.. _heldMoves];
        _heldMoves.Clear();
        foreach (var move in moves)
            move();
    }

    void Print(SKCanvas canvas, MapFrame tile)
    {
        foreach (var child in Children)
            (child as MapLayer)?.Print(canvas, tile);
    }
}
