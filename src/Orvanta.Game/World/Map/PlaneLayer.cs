using Orvanta.Atlas;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>The planes in flight, each in the picture of its level and the colour of its load.</summary>
sealed class PlaneLayer : MapLayer
{
    /// <summary>With more planes than this in view, each is copied from a sprite instead of being drawn exactly.</summary>
    const int Crowd = 150;

    readonly RouteNetwork _network;
    readonly PaletteManager _palettes;
    readonly MapSelection _selection;
    readonly SpriteCache<PlaneSprite> _sprites;
    readonly List<(PlaneBehavior Plane, Vector2 Pixel)> _inView = [];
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

    /// <summary>Rolls a plane onto its side and back.</summary>
    public void Roll(PlaneBehavior plane) =>
        this.TweenValue(1, 0, 0.5f, Clock.Real, span => _roll = (plane, span), nameof(Roll)).With(Ease.InOutSine).BackAndForth();

    protected override void Draw(SKCanvas canvas, in MapFrame frame)
    {
        var (sizes, palette) = (new MarkerSizes(frame), _palettes.GetPalette());
        if (_selection.Current is PlaneSelected { Plane.IsVisible: true } selected)
            canvas.FillCircle(frame.ToPixels(selected.Anchor), selected.Radius(sizes) + 6 * frame.Unit, Theme.Accent.Faded(0.2f));

        var planes = InView(frame);
        foreach (var (plane, pixel) in planes)
        {
            var (level, heading) = (plane.Plane.Level, plane.Heading);
            var degrees = float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Y));
            var span = plane == _roll.Plane ? _roll.Span : 1;
            if (planes.Count > Crowd && span == 1)
                _sprites.Draw(canvas, PlaneSprite.Nearest(level, sizes.Plane(level), degrees, plane.GetPlaneFullness(), palette), pixel);
            else
                PlanePictures.Draw(canvas, level, pixel, sizes.Plane(level), degrees,
                    Paints.Fill(palette.At(plane.GetPlaneFullness())), span);
        }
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

    readonly record struct PlaneSprite(int Level, int Size, int Degrees, SKColor Color) : ISprite
    {
        public int Reach => Size * 5 / 8 + 1;

        /// <summary>Rounds size, heading and load to steps that the eye cannot tell apart in a crowd.</summary>
        public static PlaneSprite Nearest(int level, float size, float degrees, float fullness, Palette palette) =>
            new(level, (int)MathF.Round(size / 3) * 3, (int)MathF.Round(degrees / 10) * 10, palette.At(MathF.Round(fullness * 4) / 4));

        public void Paint(SKCanvas canvas) => PlanePictures.Draw(canvas, Level, Vector2.Zero, Size, Degrees, Paints.Fill(Color));
    }
}
