/*
 * Sets up a map that takes no pointer input, with a plane route for each pair of cities and the
 * clouds added after them.
 */
using Orvanta.Atlas;

namespace Orvanta.Game.Ui.Menus.Decor;

/// <summary>The world by night behind the menus, with a few routes and clouds.</summary>
public sealed class NightMap : MapView
{
    const float Zoom = 0.56f;

    static readonly GeoPoint Middle = new(-6, 24);

    static readonly (string From, string To)[] Routes =
    [
        ("New York", "London"), ("Rome", "Dubai"), ("Paris", "Moscow"), ("Dakar", "Cairo"), ("Recife", "Madrid"),
        ("Moscow", "Delhi"), ("Lagos", "Nairobi"), ("Mumbai", "Bangkok"),
    ];

    public NightMap() : base(MapStyle.Menu)
    {
        IgnoresPointer = true;
        // Each name must be found in the world, or building the map throws.
        AddRange(Routes.Select(route => new IconPathSCript(World.FindCity(route.From)!.Position, World.FindCity(route.To)!.Position)));
        Add(new CloudMover());
    }

    protected override void ArrangeContent(SKRect area)
    {
        base.ArrangeContent(area);
        // Repeated at each arrangement, so the same view returns after a change of size.
        Camera.JumpTo(Middle.ToWorld(), Zoom);
    }
}
