using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map.Framing;

/// <summary>
/// The camera travels with a plane whose card is open, holding the plane where it was on the screen when the card opened.
/// Where the flight is about to bring a city under the HUD's parts, the plane's place on the screen glides up or down,
/// within the card's room, to the nearest one that keeps them clear. While the plane stands at a city the camera rests,
/// so the plane's place glides, within the room, to the nearest one where no city is cut by the window's edge or lies
/// in the HUD's band either.
/// </summary>
public static class PlaneCardFollow
{
    /// <summary>How fast the plane's place on the screen glides, at most.</summary>
    const float Glide = 240;

    /// <summary>How far apart the places are that it tries, and how many each way.</summary>
    const float Step = 24;
    const int Steps = 8;

    /// <summary>How many slides each way the camera tries while its plane stands, once a frame: more than a card's search, which tries many views at once.</summary>
    const int Moves = 12;

    /// <summary>How far ahead along its flight, on the screen, the plane is looked at, and at how many places on the way.</summary>
    const float Lookout = 120;
    const int Looks = 4;

    public static IEnumerable<Wait> Follow(WorldView map, PlaneBehavior plane, Func<SKRect> room)
    {
        var camera = map.Camera;
        var held = camera.ToScreen(plane.WorldPosition);
        var aim = held;
        map.Cards.Moving();
        while (true)
        {
            yield return Wait.EndOfFrame;
            var (zoom, seconds) = (camera.Zoom, map.Runtime.Time.RealDelta);
            aim = (plane.IsFlying ? Clearing(map, plane, aim, zoom, room()) : Resting(map, held, room())) ?? aim;
            var glide = aim - held;
            held += glide.Length() > Glide * seconds ? Vector2.Normalize(glide) * Glide * seconds : glide;
            camera.JumpTo(camera.CenterFor(plane.WorldPosition, held, zoom));
            map.Cards.Moved();
        }
    }

    /// <summary>
    /// The view that the card's camera goes to as it opens. Where the card's own move found none that leaves every city
    /// clear, one may lie under a part there: the camera goes on as far as the follow would glide, up or down, so that the
    /// card opens at rest with them clear, and no glide brings others in under the parts on the way.
    /// </summary>
    internal static CardView Opening(WorldView map, PlaneBehavior plane, CardView view, SKRect room)
    {
        var held = map.Camera.ToScreen(plane.WorldPosition, view.Center, view.Zoom);
        return Clearing(map, plane, held, view.Zoom, room) is { } clear
            ? view with { Center = map.Camera.Reachable(map.Camera.CenterFor(plane.WorldPosition, clear, view.Zoom), view.Zoom) } : view;
    }

    /// <summary>
    /// Where a place of the plane on the screen brings a city under the HUD's parts, now or on its way further on, the
    /// nearest one that does not. A city that the flight brings in under a part on the way, and out again before the end
    /// of the lookout, counts as well: a glide from under it passes it under the parts.
    /// </summary>
    static Vector2? Clearing(WorldView map, PlaneBehavior plane, Vector2 held, float zoom, SKRect room)
    {
        var (way, marks) = (plane.Ahead(Lookout / map.Camera.ScaleAt(zoom), Looks).ToArray(), new CityMarksAt(map));
        return Clear(map, marks, way, held, zoom) ? null : Clearer(map, marks, way, held, zoom, room);
    }

    /// <summary>
    /// Where the plane that stands at a city, held at a place of the screen, leaves a city cut by the window's edge or in
    /// the HUD's band, the nearest place within the room that leaves none or, where no place does, fewer.
    /// </summary>
    static Vector2? Resting(WorldView map, Vector2 held, SKRect room)
    {
        var (marks, plane) = (map.CityMarksNow(), map.Bounds.TopLeft() + held);
        var slides = new SKRect(room.Left - plane.X, room.Top - plane.Y, room.Right - plane.X, room.Bottom - plane.Y);
        var search = new ClearView.Search(map, marks);
        var (shift, cut) = search.Clearing(Vector2.Zero, slides, SKRect.Empty, Moves);
        if (cut > 0 && search.Straight(Vector2.Zero, slides, SKRect.Empty) is { } straight)
            (shift, cut) = (straight, 0);
        return shift == Vector2.Zero || cut >= ClearView.Cut(map, marks, SKRect.Empty) ? null : held + shift;
    }

    /// <summary>The nearest place of the plane on the screen, up or down, at which no city lies under the HUD's parts along its way.</summary>
    static Vector2? Clearer(WorldView map, CityMarksAt marks, Vector2[] way, Vector2 held, float zoom, SKRect room)
    {
        var (top, bottom) = (room.Top - map.Bounds.Top, room.Bottom - map.Bounds.Top);
        for (var step = 1; step <= Steps; step++)
        {
            foreach (var tried in (float[])[held.Y + step * Step, held.Y - step * Step])
            {
                var at = held with { Y = tried };
                if (tried >= top && tried <= bottom && Clear(map, marks, way, at, zoom))
                    return at;
            }
        }

        return null;
    }

    /// <summary>Whether, with the plane held at a place of the screen, no city lies under the HUD's parts at any of its places on the way.</summary>
    static bool Clear(WorldView map, CityMarksAt marks, Vector2[] way, Vector2 held, float zoom)
    {
        var parts = map.HudParts().ToArray();
        var everywhere = new SKRect(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
        return way.All(plane => marks.At(new CardView(map.Camera.CenterFor(plane, held, zoom), zoom)).CountTouching(parts, everywhere) == 0);
    }
}
