using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Ui.Panels;

/// <summary>One of a route's places for a plane: empty, or the plane in the colour of its load, to click.</summary>
sealed class RoutePlaneButton : Box
{
    const float FadeSeconds = 0.4f;

    readonly PaletteManager _palettes;
    readonly Pressable _tile;
    readonly Bar _load = new() { Height = 8 };
    PlaneBehavior? _plane;

    public RoutePlaneButton(PaletteManager palettes, Action<PlaneBehavior> planeClick)
    {
        _palettes = palettes;
        (Grow, Height, Radius, Outline) = (1, 96, Theme.FieldRadius, Theme.Rule);
        var content = new Column(4, new Sketch(DrawPlane) { Grow = 1 }, _load) { Grow = 1 };
        _tile = Add(new Pressable(() => planeClick(_plane!), content)
        {
            Active = false,
            Fill = Theme.SoftFill,
            Radius = Radius,
            Padding = 10,
        });
    }

    public void Show(PlaneBehavior? plane)
    {
        var isNew = plane != _plane;
        (_plane, _tile.Active) = (plane, plane is not null);
        if (plane is null)
            return;

        _load.Value = plane.GetPlaneFullness();
        _load.Color = _palettes.GetPalette().At(_load.Value);
        if (!isNew)
            return;

        _tile.Opacity = 0.01f;
        _tile.FadeTo(1, FadeSeconds);
    }

    void DrawPlane(SKCanvas canvas, SKRect area) =>
        PlanePictures.Draw(canvas, _plane!.Plane.Level, area.Center(), Math.Min(area.Width, area.Height), 0, Paints.Fill(_load.Color));
}
