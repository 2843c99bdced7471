using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>
/// Where a card that follows its plane sits to the side of what it hangs from: beside the plane or the city below it
/// rather than under it, where that takes the camera less far out, and out of the way of the cities that the map keeps
/// in sight as the plane flies on.
/// </summary>
sealed class CardBeside(WorldView map, PlaneSelected target, SKRect room, Vector2 card)
{
    /// <summary>How far apart the places beside are that the card tries.</summary>
    const float PlaceStep = PanelFraming.PlaceStep;

    /// <summary>How much nearer a place beside must take the camera than one nearer the middle, for the card to go there.</summary>
    const float Closer = 0.98f;

    /// <summary>
    /// The framing that needs the least of the card's places beside what it hangs from, tried nearest first, where the
    /// card under it does not clear the HUD, drops cities that were in view, or steps back.
    /// </summary>
    /// <param name="under">The framing with the card where it is now.</param>
    /// <param name="all">How many cities the player had in view.</param>
    /// <param name="own">The zoom that the camera starts from.</param>
    /// <param name="framed">The framing with the card drawn that far to the side.</param>
    public PanelFraming.Framing Find(PanelFraming.Framing under, int all, float own, Func<float, PanelFraming.Framing> framed)
    {
        bool Settled(PanelFraming.Framing framing) => framing.Clear && framing.Kept >= all && framing.Zoom <= own;
        if (Settled(under))
            return under;

        // A card under its plane hangs from the city below it, with the whole flight above: the camera steps back for that
        // room. Beside the city, the card hangs from the plane and needs less. Of the places that need the least, the
        // nearest wins, where the card covers none of the cities that the map keeps in sight. It may go as far as to leave
        // the names of the plane's cities clear, or it would come to hang from one of them as the plane nears it.
        var aside = under.Aside;
        var reach = Reach(own, aside) + target.About.Select(city => map.ReachOf(city, own).Width / 2).DefaultIfEmpty(0).Max();
        var best = under;
        for (var step = 1; step <= (int)(4 * reach / PlaceStep) + 1; step++)
        {
            var side = step % 2 == 1 ? aside + (step + 1) / 2 * PlaceStep / 2 : aside - step / 2 * PlaceStep / 2;
            if (Math.Abs(side) > reach + 0.5f)
                continue;

            var beside = framed(side);
            var better = beside.Clear && !best.Clear || beside.Clear == best.Clear && (beside.Kept > best.Kept || beside.Kept == best.Kept && beside.Zoom < best.Zoom * Closer);
            if (better && !CoversInSight(beside.Center, beside.Zoom, side))
                best = beside;
            if (Settled(best))
                break;
        }

        return best;
    }

    /// <summary>
    /// Whether, with the camera looking at a centre from a zoom, a city that the map keeps in sight, and that is in the view
    /// now, would lie beyond its top: a card that follows its plane glides there, and the city would pass under the HUD on
    /// its way out. Not one that shows only in the band above what the HUD leaves clear, and that leaves by the top away
    /// from the HUD's parts: as a plane lands, its last step may bring a city that was held just beyond the top that little
    /// way in, and it goes out again as it came.
    /// </summary>
    public bool PushesOut(Vector2 center, float zoom) => map.CitiesInSight().Any(city =>
    {
        var (now, then) = (Mark(city, map.Camera.Center, map.Camera.Zoom), Mark(city, center, zoom));
        return now.Bottom > 0 && then.Bottom <= 0 && (now.Bottom > map.Camera.Uncovered.Top || map.MeetsHudParts(SKRect.Union(now, then)));
    });

    /// <summary>Where a city's dot and name lie in the view with the camera looking at a centre from a zoom.</summary>
    SKRect Mark(City city, Vector2 center, float zoom)
    {
        var (point, reach) = (map.Camera.ToScreen(city.WorldPosition, center, zoom), map.ReachOf(city, zoom));
        return SKRect.Create(point.X + reach.Left, point.Y + reach.Top, reach.Width, reach.Height);
    }

    /// <summary>
    /// How far to the side of what it hangs from a card that travels with its plane is best put, for it not to cover the
    /// cities that the map keeps in sight: it stays where it is for as long as that is clear some way ahead of the plane;
    /// when a city is about to come under it, it takes the place that stays clear the furthest along the plane's way, of
    /// those the one that covers the fewest times, and of those the nearest, so that it glides there in good time rather
    /// than jump. It stays below, at most just beside what it hangs from, and within its room. Where the map keeps no
    /// cities in sight, the card stays right under its plane.
    /// </summary>
    /// <param name="current">Where the card is now, to the side of what it hangs from.</param>
    /// <param name="center">Where the camera looks, if not where it does now: the card's place once it has flown there.</param>
    /// <param name="zoom">From how far, if not from where it is now.</param>
    public float Aside(float current, Vector2? center = null, float? zoom = null)
    {
        // Looking this far ahead along the flight, in steps of this length on the screen, a card that moves away in good
        // time, at its glide, has the room to cross the card's width before the plane has come so far.
        const float Step = 24, Lookout = 4;
        const int MostSteps = 48;
        var (at, from) = (center ?? map.Camera.Center, zoom ?? map.Camera.Zoom);
        var point = PanelFraming.HangingPoint(map, target, card, from, aside: current).Point;
        var cities = map.CitiesInSight().Select(city => (city.WorldPosition, Reach: map.ReachOf(city, from))).ToList();
        if (cities.Count == 0)
            return current;

        // The card hangs from the plane, or from a city of the flight for as long as it would cover it, at each point of
        // the rest of the leg; during a stop-over, of the leg to come.
        var (plane, scale) = (target.Plane, map.Camera.ScaleAt(from));
        var path = plane.PlaneMover.path;
        var way = plane.IsFlying
            ? plane.Ahead(float.MaxValue, Math.Clamp((int)((plane.isForward ? path.Length - plane.Distance : plane.Distance) * scale / Step), 1, MostSteps))
            : Enumerable.Range(0, MostSteps + 1).Select(step => path.PointAt(plane.isForward ? 1 - (float)step / MostSteps : (float)step / MostSteps));
        var ahead = way.ToList();

        var (reach, x) = (Reach(from, current), map.Camera.ToScreen(point, at, from).X + map.Bounds.Left);
        var kept = Score(current);
        if (kept.Clear >= Math.Min(Lookout, ahead.Count))
            return current;

        var best = (Aside: current, Score: kept);
        for (var aside = -reach; aside <= reach + 0.5f; aside += PlaceStep / 2)
        {
            var score = Score(aside);
            var better = score.Clear > best.Score.Clear || score.Clear == best.Score.Clear && score.Hits < best.Score.Hits;
            var equal = score == best.Score;
            if (better || equal && Math.Abs(aside - current) < Math.Abs(best.Aside - current))
                best = (aside, score);
        }

        return best.Aside;

        // For how many steps ahead the card would cover no city, and at how many it would: at each, the card hangs from
        // the plane, or from the city of the flight that it would cover there at that side, and covers what lies under
        // it where it is drawn.
        (int Clear, int Hits) Score(float aside)
        {
            // A card that its room would push back covers what lies where it is pushed to.
            if (x + aside - card.X / 2 < room.Left || x + aside + card.X / 2 > room.Right)
                return (-1, int.MaxValue);
            var covered = ahead.Select(planeAt =>
            {
                var (hang, drawn) = PanelFraming.HangingPoint(map, target, card, from, planeAt, aside);
                var under = SKRect.Create(aside - card.X / 2, drawn + PanelFraming.Gap, card.X, card.Y);
                return cities.Exists(city =>
                {
                    var offset = map.Camera.ToScreen(city.WorldPosition, hang, from) - map.Camera.Viewport / 2;
                    return under.IntersectsWith(SKRect.Create(offset.X + city.Reach.Left, offset.Y + city.Reach.Top, city.Reach.Width, city.Reach.Height));
                });
            }).ToList();
            var first = covered.IndexOf(true);
            return (first < 0 ? covered.Count : first, covered.Count(hit => hit));
        }
    }

    /// <summary>
    /// Whether the card, gliding from one side of what it hangs from to another, would come over a city that the map keeps
    /// in sight and that it leaves clear where it is. Where it would come to hang from a city of the flight there, the
    /// camera takes it on.
    /// </summary>
    public bool Crosses(float from, float to)
    {
        var zoom = map.Camera.Zoom;
        var (point, radius) = PanelFraming.HangingPoint(map, target, card, zoom, aside: from);
        if (PanelFraming.HangingPoint(map, target, card, zoom, aside: to).Point != point)
            return false;

        var (now, swept) = (SKRect.Create(from - card.X / 2, radius + PanelFraming.Gap, card.X, card.Y),
            SKRect.Create(Math.Min(from, to) - card.X / 2, radius + PanelFraming.Gap, Math.Abs(to - from) + card.X, card.Y));
        return map.CitiesInSight().Except(target.About).Any(city =>
        {
            var (offset, reach) = (map.Camera.ToScreen(city.WorldPosition, point, zoom) - map.Camera.Viewport / 2, map.ReachOf(city, zoom));
            var marks = SKRect.Create(offset.X + reach.Left, offset.Y + reach.Top, reach.Width, reach.Height);
            return swept.IntersectsWith(marks) && !now.IntersectsWith(marks);
        });
    }

    /// <summary>How far to the side of what it hangs from a card may be drawn: just beside it, and no further.</summary>
    float Reach(float zoom, float side) => card.X / 2 + PanelFraming.HangingPoint(map, target, card, zoom, aside: side).Radius + PanelFraming.Gap + PlaceStep;

    /// <summary>
    /// Whether, with the camera looking at a centre from a zoom, the card drawn that far to the side of what it hangs from
    /// would cover a city that the map keeps in sight, or be pushed back by its room.
    /// </summary>
    bool CoversInSight(Vector2 center, float zoom, float side)
    {
        var (point, radius) = PanelFraming.HangingPoint(map, target, card, zoom, aside: side);
        var hang = map.Camera.ToScreen(point, center, zoom) + map.Bounds.TopLeft();
        var drawn = SKRect.Create(hang.X + side - card.X / 2, hang.Y + radius + PanelFraming.Gap, card.X, card.Y);
        if (drawn.Left < room.Left || drawn.Right > room.Right)
            return true;

        // With room to spare at the sides, as the names shift against the card while the camera follows the plane.
        drawn.Inflate(PlaceStep / 2, 0);
        return map.CitiesInSight().Any(city =>
        {
            var (at, reach) = (map.Camera.ToScreen(city.WorldPosition, center, zoom) + map.Bounds.TopLeft(), map.ReachOf(city, zoom));
            return drawn.IntersectsWith(SKRect.Create(at.X + reach.Left, at.Y + reach.Top, reach.Width, reach.Height));
        });
    }
}
