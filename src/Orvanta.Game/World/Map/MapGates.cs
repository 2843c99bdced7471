using Orvanta.Atlas;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>What the player may do on the map. Everything is allowed until the tutorial says otherwise.</summary>
public sealed class MapGates(MapControls controls)
{
    /// <summary>Moving the map by dragging, by keys and at the screen's edges.</summary>
    public bool Pan
    {
        get => controls.AllowPan;
        set => controls.AllowPan = value;
    }

    public bool Zoom
    {
        get => controls.AllowZoom;
        set => controls.AllowZoom = value;
    }

    /// <summary>Opening and closing panels by clicking on the map.</summary>
    public bool Select { get; set; } = true;

    public bool DrawRoutes { get; set; } = true;

    /// <summary>While set, a route can be drawn only from the one city to the other.</summary>
    public (City From, City To)? RouteGuard { get; set; }

    /// <summary>
    /// While set, the kind of thing that the player is asked to click, such as <see cref="PlaneSelected"/>: a click anywhere
    /// near one takes it, before whatever else lies there.
    /// </summary>
    public Type? Sought { get; set; }

    public void OpenAll() => SetAll(true);

    public void CloseAll() => SetAll(false);

    void SetAll(bool open)
    {
        Pan = Zoom = Select = DrawRoutes = open;
        RouteGuard = null;
    }
}
