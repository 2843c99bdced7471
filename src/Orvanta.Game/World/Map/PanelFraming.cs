using Orvanta.Atlas;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>
/// Where the camera must look, and from how far, for the card to be in the middle of its room and the cities that it
/// names to show between it and the HUD. It steps back only when the card and those cities cannot fit otherwise, and
/// moves the card up or down, where there is room, rather than leave any other city under the HUD; where no such place
/// clears them all, it steps back a little further, and then looks a little to the side, so that they pass between the
/// HUD's parts. A camera that only shows a place frames it as it would a card of no size.
/// </summary>
/// <param name="from">The zoom to start from; by default the camera's own.</param>
/// <param name="kept">
/// The cities that the player had in view: of the places that clear the HUD, the one that keeps the most of them in view
/// wins, the nearest first. The card may cover some of them, as it is there for a moment only.
/// </param>
/// <param name="aside">How far to the side of what it hangs from the card is drawn, as one that follows its plane may be.</param>
/// <param name="farthest">
/// The farthest out that the camera steps back for the sake of the cities that the player had in view: beyond, it keeps
/// fewer of them, where that clears the HUD.
/// </param>
sealed class PanelFraming(WorldView map, MapTarget target, SKRect room, Vector2 card, float? from = null, IReadOnlyCollection<City>? kept = null,
    float aside = 0, float farthest = float.MaxValue)
{
    /// <summary>The distance between a target and the card that hangs under it.</summary>
    public const float Gap = 12;

    /// <summary>The least height kept between the HUD and even the tallest panel, so that its target stays in sight.</summary>
    public const float TargetHeight = 76;

    /// <summary>How far the card may come up as its corner is put on a whole unit.</summary>
    const float Rounding = 1;

    /// <summary>How many times the camera may step back to fit a panel and the cities it names between the HUD and the bottom.</summary>
    const int Retreats = 3;

    /// <summary>How many times the gap between the last two steps back is halved, to come as near as will do.</summary>
    const int Halvings = 3;

    /// <summary>How far apart the places are that a card tries when it would leave a city under the HUD.</summary>
    public const float PlaceStep = 24;

    /// <summary>
    /// When no place for the card clears every other city of the HUD, the camera steps back this many times more, each by
    /// this factor, which draws the cities above the target down towards it and leaves more room for the card.
    /// </summary>
    const int ClearingSteps = 4;
    const float ClearingStep = 1.25f;

    /// <summary>When stepping back does not clear them either, the camera comes closer, up to this many steps of the same factor.</summary>
    const int ClosingSteps = 3;

    /// <summary>
    /// Where the camera looks and from how far, where the card's top is then, how far the target lies to the side,
    /// whether that leaves every city clear of the HUD, how many of the cities that the player had in view it keeps, and
    /// how far to the side of what it hangs from the card is drawn.
    /// </summary>
    public readonly record struct Framing(Vector2 Center, float Zoom, float Top, float Shift, bool Clear, int Kept, float Aside);

    /// <summary>Where a card that follows its plane goes beside what it hangs from; none for other cards.</summary>
    readonly CardBeside? _beside = target is PlaneSelected plane ? new CardBeside(map, plane, room, card) : null;

    /// <summary>
    /// The framing for the card under its target or, for a card that follows its plane, beside it where that needs less,
    /// and at the side that it then keeps as the plane flies on.
    /// </summary>
    public Framing Find()
    {
        var under = Framed();
        if (_beside is null)
            return under;

        // The place beside that needs the least may be one that a city of the flight is about to come under, and the card
        // takes another as soon as it is shown, which may have it hang from a city of the flight rather than the plane and
        // its top lie elsewhere. The camera is framed for the side that the card keeps, from where it will look, so that
        // it goes there in the one flight, rather than the map jumping under the card and a city under the HUD.
        var found = _beside.Find(under, kept?.Count ?? 0, from ?? map.Camera.Zoom, side => Beside(side).Framed());
        var side = _beside.Aside(found.Aside, found.Center, found.Zoom);
        return side == found.Aside ? found : Beside(side).Framed();
    }

    /// <summary>How far to the side of what it hangs from a card that travels with its plane is best put: see <see cref="CardBeside.Aside"/>.</summary>
    public float Aside(float current) => _beside?.Aside(current) ?? current;

    /// <summary>Whether a card that travels with its plane would glide over a city on its way to another side: see <see cref="CardBeside.Crosses"/>.</summary>
    public bool Crosses(float from, float to) => _beside?.Crosses(from, to) == true;

    /// <summary>The same framing with the card drawn that far to the side of what it hangs from.</summary>
    PanelFraming Beside(float side) => new(map, target, room, card, from, kept, side, farthest);

    /// <summary>As <see cref="Find"/>, with the card drawn where the framing was made for.</summary>
    Framing Framed()
    {
        // Where no place clears every city, the one that leaves the fewest under the HUD, the nearest first.
        var fewest = (Hidden: int.MaxValue, Zoom: Retreated(), Top: 0f);
        var keeping = (Kept: -1, Zoom: 0f, Top: 0f);
        var all = kept?.Count ?? 0;
        var (zooms, found) = (Clearings().ToList(), -1);
        for (var step = 0; step < zooms.Count && keeping.Kept < all; step++)
        {
            if (keeping.Kept >= 0 && zooms[step] > farthest)
                break;
            if (Try(zooms[step]) is { Kept: var inView } better && inView > keeping.Kept)
                (keeping, found) = (better, step);
        }

        if (found > 0 && zooms[found] > zooms[found - 1])
        {
            Nearest(zooms[found - 1], zooms[found], zoom =>
            {
                var nearer = Try(zoom);
                if (nearer.Kept < keeping.Kept)
                    return false;
                keeping = nearer;
                return true;
            });
        }

        if (keeping.Kept >= 0)
            return new(CenterFor(keeping.Top, keeping.Zoom), keeping.Zoom, keeping.Top, 0, true, keeping.Kept, aside);

        // The band is wider than the HUD: sideways, the card still hangs under its target, and the cities may pass between its parts.
        var reach = (room.Width - card.X) / 2;
        for (var shift = PlaceStep; shift <= reach; shift += PlaceStep)
        {
            foreach (var tried in (float[])[shift, -shift])
            {
                var center = CenterFor(fewest.Top, fewest.Zoom, tried);
                if (map.CitiesUnderHudParts(center, fewest.Zoom) == 0 && NamedInView(center, fewest.Zoom))
                    return new(center, fewest.Zoom, fewest.Top, tried, true, Kept(fewest.Top, fewest.Zoom, tried), aside);
            }
        }

        return new(CenterFor(fewest.Top, fewest.Zoom), fewest.Zoom, fewest.Top, 0, false, Kept(fewest.Top, fewest.Zoom), aside);

        // The place at a zoom that clears every city and keeps the most in view, down first, which takes the map away from
        // the HUD; none has no cities kept.
        (int Kept, float Zoom, float Top) Try(float zoom)
        {
            var (highest, lowest, best) = Places(zoom);
            var clearest = (Kept: -1, Zoom: zoom, Top: 0f);
            var places = (int)((lowest - highest) / PlaceStep) + 1;
            for (var i = 0; i <= 2 * places && clearest.Kept < all; i++)
            {
                var tried = best + (i + 1) / 2 * PlaceStep * (i % 2 == 1 ? 1 : -1);
                if (tried < highest || tried > lowest)
                    continue;

                var hidden = map.CitiesHidden(CenterFor(tried, zoom), zoom);
                if (hidden == 0 && Kept(tried, zoom) is var inView && inView > clearest.Kept)
                    clearest = (inView, zoom, tried);
                else if (hidden > 0 && hidden < fewest.Hidden)
                    fewest = (hidden, zoom, tried);
            }

            return clearest;
        }
    }

    /// <summary>
    /// The zooms to try, nearest first: stepped back as far as the card needs, then further, and then closer, which takes
    /// the cities around the target apart until those above it pass out of the view, as long as the card still fits.
    /// </summary>
    IEnumerable<float> Clearings()
    {
        var zoom = Retreated();
        for (var step = 0; step <= ClearingSteps && zoom * MathF.Pow(ClearingStep, step) <= map.Camera.FarthestZoom; step++)
            yield return zoom * MathF.Pow(ClearingStep, step);
        for (var step = 1; step <= ClosingSteps && zoom / MathF.Pow(ClearingStep, step) >= MapCamera.ClosestZoom; step++)
        {
            var closer = zoom / MathF.Pow(ClearingStep, step);
            if (room.Top + Above(closer) + card.Y <= room.Bottom)
                yield return closer;
        }
    }

    /// <summary>Where the camera looks to keep the card where <see cref="Find"/> put it, while the target moves.</summary>
    public Vector2 Keep(float top, float shift, float? zoom = null)
    {
        var at = zoom ?? Retreated();
        var (highest, lowest, _) = Places(at);
        return CenterFor(Math.Clamp(top, highest, lowest), at, shift);
    }

    /// <summary>
    /// The nearest top for the card, down first, at which the moving target brings no other city under the HUD, and the
    /// zoom for it: the camera's own, or, where no top clears them, from a little further out or closer in. Where nothing
    /// clears them, the top as it is, and not clear.
    /// </summary>
    /// <param name="farthest">
    /// How far out the camera may step back for the cities to keep the whole band under the HUD clear: where that needs
    /// more, they may come a little into the band's gap below the HUD, for the camera to step back as little as it must.
    /// </param>
    public (float Top, float Zoom, bool Clear) Clearing(float top, float shift, float? farthest = null)
    {
        var zooms = Clearings().ToList();
        var found = Search(nearer: false);
        if (found is { } clear && clear.Zoom <= (farthest ?? float.MaxValue))
            return (clear.Top, clear.Zoom, true);

        if (farthest is { } limit)
        {
            // The steps back are coarse, and may go past the limit where the limit itself would do.
            if (Retreated() < limit && limit <= map.Camera.FarthestZoom && At(limit, nearer: false) is { } atLimit)
                return (atLimit, limit, true);

            // A card that follows its plane opens as far out as it may with a city right at the band's edge, often, which
            // the plane's travel then brings into the band at once: the camera steps back no further for that than the
            // HUD itself needs.
            if (Search(nearer: true) is { } near)
                return (near.Top, near.Zoom, true);
        }

        return found is { } beyond ? (beyond.Top, beyond.Zoom, true) : (top, Retreated(), false);

        // The nearest zoom at which a top clears them, with that top.
        (float Top, float Zoom)? Search(bool nearer)
        {
            for (var step = 0; step < zooms.Count; step++)
            {
                if (At(zooms[step], nearer) is not { } tried)
                    continue;

                var found = (Top: tried, Zoom: zooms[step]);
                if (step > 0 && zooms[step] > zooms[step - 1])
                {
                    Nearest(zooms[step - 1], zooms[step], zoom =>
                    {
                        if (At(zoom, nearer) is not { } closer)
                            return false;
                        found = (closer, zoom);
                        return true;
                    });
                }

                return found;
            }

            return null;
        }

        float? At(float zoom, bool nearer)
        {
            var (highest, lowest, _) = Places(zoom);
            // The ends of the room are tried as well, wherever the steps fall: a card that glides down to where the steps
            // skip the lowest place would otherwise find the place above the best, and go back and forth between the two.
            var held = Math.Clamp(top, highest, lowest);
            for (var offset = 0f; offset < lowest - highest + PlaceStep; offset += PlaceStep)
            {
                var (lower, higher) = (Math.Min(held + offset, lowest), Math.Max(held - offset, highest));
                foreach (var tried in (float[])[lower, higher])
                {
                    var again = tried == lowest && held + offset - PlaceStep >= lowest || tried == highest && held - offset + PlaceStep <= highest;
                    if (!again && CenterFor(tried, zoom, shift) is var center && map.CitiesHidden(center, zoom, nearer) == 0 && _beside?.PushesOut(center, zoom) != true)
                        return tried;
                }
            }

            return null;
        }
    }

    /// <summary>
    /// The steps back are coarse: between one that did not clear the HUD and the next, which did, the camera comes as near
    /// as still clears it, so that it steps back only as far as the HUD and the card need.
    /// </summary>
    /// <param name="clears">Tries a zoom, and takes it where it clears the HUD.</param>
    static void Nearest(float near, float far, Func<float, bool> clears)
    {
        for (var halving = 0; halving < Halvings; halving++)
        {
            var between = MathF.Sqrt(near * far);
            if (clears(between))
                far = between;
            else
                near = between;
        }
    }

    /// <summary>The camera's zoom, stepped back as far as the card and the cities that it names need to fit.</summary>
    float Retreated()
    {
        var zoom = from ?? map.Camera.Zoom;
        var above = Above(zoom);
        for (var retreat = 0; retreat < Retreats && room.Top + above + card.Y > room.Bottom && Spread(zoom) > 0; retreat++)
        {
            // Only the distances on the map shrink as the camera steps back; the card keeps its size.
            var (spread, excess) = (Spread(zoom), room.Top + above + card.Y - room.Bottom);
            zoom *= spread / Math.Max(spread - excess, spread / 4);
            above = Above(zoom);
        }

        return zoom;
    }

    /// <summary>How many of the cities that the player had in view the view still holds below the HUD with the card's top there.</summary>
    int Kept(float cardTop, float zoom, float shift = 0)
    {
        if (kept is null)
            return 0;

        var center = CenterFor(cardTop, zoom, shift);
        var shown = map.Camera.Uncovered;
        return kept.Count(city =>
        {
            var (point, reach) = (map.Camera.ToScreen(city.WorldPosition, center, zoom), map.ReachOf(city, zoom));
            return shown.Contains(SKRect.Create(point.X + reach.Left, point.Y + reach.Top, reach.Width, reach.Height));
        });
    }

    /// <summary>Whether the cities that the panel names lie within the room from side to side.</summary>
    bool NamedInView(Vector2 center, float at) => target.Cities.All(city =>
    {
        var (point, marks) = (map.Camera.ToScreen(city.WorldPosition, center, at), map.ReachOf(city, at));
        return point.X + marks.Left >= room.Left - map.Bounds.Left && point.X + marks.Right <= room.Right - map.Bounds.Left;
    });

    /// <summary>The highest and lowest tops that the card may have, and the best of them, its middle in the room's.</summary>
    (float Highest, float Lowest, float Best) Places(float at)
    {
        var (highest, lowest) = (room.Top + Above(at), Math.Max(room.Top + Above(at), room.Bottom - card.Y));
        return (highest, lowest, Math.Min(Math.Max(room.MidY - card.Y / 2, highest), lowest));
    }

    /// <summary>Where the camera looks for the card's top to be there, with the target that far to the side of the middle.</summary>
    Vector2 CenterFor(float cardTop, float zoom, float shift = 0)
    {
        var (point, radius) = HangingPoint(map, target, card, zoom, aside: aside);
        var anchor = new Vector2(room.MidX + shift, cardTop - Gap - radius);
        return map.Camera.Reachable(map.Camera.CenterFor(point, anchor - map.Bounds.TopLeft(), zoom), zoom);
    }

    /// <summary>The room that the target needs above the card: its picture, and the dots and names of its cities.</summary>
    float Above(float zoom)
    {
        var (point, radius) = HangingPoint(map, target, card, zoom, aside: aside);
        var marks = target.Cities.Select(city => Spread(zoom, city) - map.ReachOf(city, zoom).Top).DefaultIfEmpty(0).Max();

        // A card that hangs from a city, below what it is about, leaves room for that too.
        var own = (target.Anchor.Y - point.Y) * map.Camera.ScaleAt(zoom) + target.Radius(new MarkerSizes(zoom, 1));
        return Math.Max(TargetHeight, radius + Gap + Math.Max(marks, own));
    }

    /// <summary>How far above the target a city lies on the screen, or the farthest of its cities.</summary>
    float Spread(float zoom) => target.Cities.Select(city => Spread(zoom, city)).DefaultIfEmpty(0).Max();

    float Spread(float zoom, City city) => (city.WorldPosition.Y - HangingPoint(map, target, card, zoom, aside: aside).Point.Y) * map.Camera.ScaleAt(zoom);

    /// <summary>
    /// The world point from which a card of a size hangs at a zoom, and the radius of what is drawn there: the target's
    /// anchor, or, where the card would cover one of the cities that it is about, the lowest such city, so that the card
    /// never hides what it is about, nor, unless it follows a plane, a city that the map keeps in sight. A city that the card names counts wherever it
    /// lies below, within the card's width, as the card is there to show it; another only where the card would cover it.
    /// </summary>
    /// <param name="at">Where the target is, if not where it is now: a plane further along its flight.</param>
    /// <param name="aside">How far to the side of the point the card is drawn: the cities that it would cover are those under it there.</param>
    public static (Vector2 Point, float Radius) HangingPoint(WorldView map, MapTarget target, Vector2 card, float zoom, Vector2? at = null, float aside = 0)
    {
        var sizes = new MarkerSizes(zoom, 1);
        var (point, radius) = (at ?? target.Anchor, target.Radius(sizes));

        // A card that travels with its plane would hang from one city after another of those it passes, each time taking
        // the camera further out: it keeps only its own cities in sight.
        var about = target is PlaneSelected ? target.About : target.About.Union(map.CitiesInSight());
        foreach (var city in about.OrderByDescending(city => city.WorldPosition.Y))
        {
            var offset = map.Camera.ToScreen(city.WorldPosition, point, zoom) - map.Camera.Viewport / 2;
            var reach = map.ReachOf(city, zoom);
            var reached = target.Cities.Contains(city) || offset.Y + reach.Top < radius + Gap + card.Y;
            if (offset.Y + reach.Bottom > radius + Gap - Rounding && Math.Abs(offset.X - aside) - reach.Width / 2 < card.X / 2 && offset.Y > 0 && reached)
                (point, radius) = (city.WorldPosition, sizes.Marker(city));
        }

        return (point, radius);
    }
}
