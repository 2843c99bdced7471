using System.Runtime.InteropServices;
using Orvanta.Atlas;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>The planes in flight, each in the picture of its level and the colour of its load.</summary>
sealed class PlaneLayer : MapLayer
{
    /// <summary>New sprites painted in a frame before painted ones that look nearly the same stand in for them.</summary>
    const int PaintsPerFrame = 16;

    const int Shades = 8;

    readonly RouteNetwork _network;
    readonly PaletteManager _palettes;
    readonly MapSelection _selection;
    readonly SpriteCache<PlaneSprite> _sprites;
    readonly ExactPlanes _exact = new();
    readonly List<(PlaneBehavior Plane, Vector2 Pixel)> _inView = [];

    /// <summary>How each plane in view is drawn in this frame, in its order.</summary>
    readonly List<DrawnPlane> _drawn = [];

    /// <summary>The colours of a plane's load, in steps too fine to be told apart but few enough to be shared by sprites.</summary>
    readonly SKColor[] _shades = new SKColor[Shades + 1];

    // The sprite of each plane in the last frame and in this one, for a plane whose own is not painted yet. They are kept
    // only while frames run out of paints, as during a zoom: keeping them in every frame would cost a crowd more than
    // the paints they save.
    Dictionary<PlaneBehavior, PlaneSprite> _shown = [];
    Dictionary<PlaneBehavior, PlaneSprite> _showing = [];
    bool _isBusy;
    (PlaneBehavior? Plane, float Span) _roll;

    public PlaneLayer(RouteNetwork network, PaletteManager palettes, MapSelection selection)
    {
        _network = network;
        _palettes = palettes;
        _selection = selection;
        _sprites = Own(new SpriteCache<PlaneSprite>());
    }

    /// <summary>The nearest plane whose picture covers a screen point or whose middle is within reach of it.</summary>
    public PlaneBehavior? PlaneAt(Vector2 point, float reach)
    {
        var frame = View.FrameAt(1);
        var sizes = new MarkerSizes(frame);
        var (nearest, least) = ((PlaneBehavior?)null, float.MaxValue);
        foreach (var (plane, pixel) in InView(frame))
        {
            var distance = Vector2.Distance(point, pixel);
            if (distance < least && distance <= Math.Max(reach, sizes.Plane(plane.Plane.Level) / 2))
                (nearest, least) = (plane, distance);
        }

        return nearest;
    }

    /// <summary>
    /// Of the planes that stand at a city within reach of a screen point, in a stop-over where they are not drawn, the one
    /// that landed last at the nearest such city.
    /// </summary>
    public PlaneBehavior? LandedAt(Vector2 point, float reach)
    {
        var frame = View.FrameAt(1);
        var (latest, least) = ((PlaneBehavior?)null, float.MaxValue);
        foreach (var route in _network.PlaneWaysList)
        {
            if (route.IsBlocked)
                continue;
            foreach (var plane in route.planes)
            {
                if (plane.IsFlying || plane.IsRemoved)
                    continue;

                // Those at one city stand at one point, and the one with the longest wait ahead landed last.
                var distance = Vector2.Distance(point, frame.ToPixels(plane.WorldPosition));
                if (distance <= reach && (distance < least - 1 || (distance <= least + 1 && plane.StopOverLeft > latest!.StopOverLeft)))
                    (latest, least) = (plane, distance);
            }
        }

        return latest;
    }

    /// <summary>Rolls a plane onto its side and back.</summary>
    public void Roll(PlaneBehavior plane) =>
        this.TweenValue(1, 0, 0.5f, Clock.Real, span => _roll = (plane, span), nameof(Roll)).With(Ease.InOutSine).BackAndForth();

    /// <summary>Chooses each plane's drawing and finds its sprite, painting those it lacks, while the tiles are printed.</summary>
    protected override void Prepare(in MapFrame frame)
    {
        _sprites.StartFrame();
        _drawn.Clear();
        var (sizes, palette) = (new MarkerSizes(frame), _palettes.GetPalette());
        for (var shade = 0; shade <= Shades; shade++)
            _shades[shade] = palette.At((float)shade / Shades);

        var planes = InView(frame);
        var (exact, painted) = (_exact.Of(planes.Count), 0);
        for (var i = 0; i < planes.Count; i++)
        {
            var (plane, pixel) = planes[i];
            var (level, heading) = (plane.Plane.Level, plane.Heading);
            var degrees = float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Y));
            var fullness = plane.GetPlaneFullness();
            var color = _shades[fullness > 0 ? (int)MathF.Round(Math.Min(fullness, 1) * Shades) : 0];
            var span = plane == _roll.Plane ? _roll.Span : 1;
            if (i < exact || span < 1)
                _drawn.Add(new DrawnPlane(pixel, default, level, sizes.Plane(level), degrees, color, span));
            else
            {
                var (shown, picture) = FindSprite(plane, PlaneSprite.Nearest(level, sizes.Plane(level), degrees, color), ref painted);
                _drawn.Add(new DrawnPlane(pixel, picture));
                if (_isBusy || painted > PaintsPerFrame)
                    CollectionsMarshal.GetValueRefOrAddDefault(_showing, plane, out _) = shown;
            }
        }

        (_shown, _showing, _isBusy) = (_showing, _shown, painted > PaintsPerFrame);
        _showing.Clear();
    }

    protected override void Draw(SKCanvas canvas, in MapFrame frame)
    {
        if (_selection.Current is PlaneSelected { Plane.IsVisible: true } selected)
            canvas.FillCircle(frame.ToPixels(selected.Anchor), selected.Radius(new MarkerSizes(frame)) + 6 * frame.Unit, Theme.Accent.Faded(0.2f));

        foreach (var plane in _drawn)
        {
            if (plane.Sprite.Image is not null)
                plane.Sprite.CopyTo(canvas, plane.Pixel);
            else
                PlanePictures.Draw(canvas, plane.Level, plane.Pixel, plane.Size, plane.Degrees, Paints.Fill(plane.Color), plane.Span);
        }
    }

    /// <summary>
    /// The sprite's picture, or once this frame has painted its share, that of a painted one that differs from it little:
    /// the one the plane had in the last frame, or else one a step of heading or a size away. A view that zooms or a crowd
    /// that turns thus has its sprites painted over a few frames, and the planes catch up with their own look as they are.
    /// The last frame's comes first: a crowd catching up has a thousand planes a frame ask for theirs, and it is found at once.
    /// </summary>
    /// <returns>The sprite shown, and its picture.</returns>
    (PlaneSprite, SpritePicture) FindSprite(PlaneBehavior plane, PlaneSprite sprite, ref int painted)
    {
        if (_sprites.TryFind(sprite, out var picture))
            return (sprite, picture);
        if (painted++ >= PaintsPerFrame)
        {
            if (_shown.TryGetValue(plane, out var before) && before.Level == sprite.Level && _sprites.TryFind(before, out picture))
                return (before, picture);
            for (var likeness = 0; likeness < PlaneSprite.Neighbours; likeness++)
            {
                var standIn = sprite.Neighbour(likeness);
                if (_sprites.TryFind(standIn, out picture))
                    return (standIn, picture);
            }
        }

        return (sprite, _sprites.Find(sprite));
    }

    List<(PlaneBehavior Plane, Vector2 Pixel)> InView(in MapFrame frame)
    {
        _inView.Clear();
        var routes = _network.PlaneWaysList;
        for (var r = 0; r < routes.Count; r++)
        {
            var planes = routes[r].planes;
            for (var i = 0; i < planes.Count; i++)
            {
                var pixel = frame.ToPixels(planes[i].WorldPosition);
                if (frame.Shows(pixel, 30 * frame.Unit) && planes[i].IsVisible)
                    _inView.Add((planes[i], pixel));
            }
        }

        return _inView;
    }

    /// <summary>A plane copied from its sprite's picture, or with none drawn exactly in the rest of its look.</summary>
    readonly record struct DrawnPlane(Vector2 Pixel, SpritePicture Sprite, int Level = 0, float Size = 0, float Degrees = 0,
        SKColor Color = default, float Span = 1);

    /// <summary>The outline of a plane, turned and sized in steps that move no edge by more than half a pixel.</summary>
    /// <remarks>
    /// It is copied at whole pixels, half a pixel at most from where it would be drawn exactly, and in the colour of the
    /// plane's load: the planes hand over one at a time, and a plane that moves by so little once is not seen to.
    /// </remarks>
    readonly record struct PlaneSprite(int Level, int Size, int Turn, SKColor Color) : ISprite
    {
        public int Reach => Size * 5 / 8 + 1;

        public static PlaneSprite Nearest(int level, float size, float degrees, SKColor color)
        {
            var whole = (int)MathF.Round(size);
            var turns = Turns(whole);
            return new PlaneSprite(level, whole, ((int)MathF.Round(degrees * turns / 360) % turns + turns) % turns, color);
        }

        /// <summary>How many sprites look nearly like one: two steps of heading and two sizes either way.</summary>
        public const int Neighbours = 8;

        /// <summary>One of the sprites that look most like this one, from the least different.</summary>
        public PlaneSprite Neighbour(int likeness)
        {
            var (turns, step) = (Turns(Size), 1 + likeness / 4);
            return (likeness % 4) switch
            {
                0 => this with { Turn = (Turn + step) % turns },
                1 => this with { Turn = (Turn + turns - step) % turns },
                var larger => Nearest(Level, Size + (larger == 3 ? step : -step), Turn * 360f / turns, Color),
            };
        }

        public bool Equals(PlaneSprite other) => Level == other.Level && Size == other.Size && Turn == other.Turn && Color == other.Color;

        public override int GetHashCode() => (Level | Size << 3 | Turn << 13) * -1640531535 ^ (int)(uint)Color;

        public void Paint(SKCanvas canvas) =>
            PlanePictures.Draw(canvas, Level, Vector2.Zero, Size, Turn * 360f / Turns(Size), Paints.Fill(Color));

        /// <summary>As many headings as keep the nose, half the size from the middle, within half a pixel of its place.</summary>
        static int Turns(int size) => Math.Clamp(size * 3, 36, 360);
    }
}
