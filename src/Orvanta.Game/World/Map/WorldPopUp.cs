using Orvanta.Game.Model;
using Orvanta.Game.World.Feedback;

namespace Orvanta.Game.World.Map;

/// <summary>
/// The panel for one kind of thing on the map; add it above the map and give it one card. It opens with the selection, hangs
/// under its target at one size whatever the zoom, has the camera make room for it, and never leaves the screen.
/// </summary>
public abstract class WorldPopUp<TTarget> : Widget where TTarget : MapTarget
{
    const float CameraSeconds = 0.2f;

    /// <summary>How fast a card that follows its target moves on the screen, at most, to keep the other cities clear of the HUD.</summary>
    const float CardGlide = 240;

    /// <summary>How long such a card waits to look again for a place that keeps the other cities clear, where it found none.</summary>
    const float RetrySeconds = 0.25f;

    /// <summary>How fast, at most, such a camera steps back when moving the card is not enough: the share of its zoom per second.</summary>
    const float ZoomGlide = 0.5f;

    /// <summary>A handheld's screen is small, so its panels are larger, as far as they fit.</summary>
    const float HandheldScale = 1.45f;

    /// <summary>How much further out, at most, a handheld's larger card may take the camera: beyond, the usual size is shown.</summary>
    const float LargeCardRetreat = 1.25f;

    /// <summary>
    /// How much further out, at most, the camera steps back for a card that follows its plane to keep the cities that were
    /// in view: the card stays for a whole flight, and the country would look small behind it all that time. As it follows,
    /// the camera steps back further only as far as the HUD needs.
    /// </summary>
    const float FollowingRetreat = 1.25f;

    /// <summary>How far from every city, at least, a following card stays where it was while the camera takes it to hang from another point.</summary>
    const float HeldRoom = 4;

    Routine? _opening;

    /// <summary>The cities that were in view when the panel opened, which a camera that moves for it keeps in view where it can.</summary>
    List<City> _inView = [];

    /// <summary>The card is shown at its usual size, not a handheld's larger one, for the other cities to clear the HUD.</summary>
    bool _shrunk;

    /// <summary>How far a card that follows its plane lies to the side of what it hangs from, to leave the cities in sight.</summary>
    float _aside;

    /// <summary>
    /// What a card that follows its plane hangs from, as the camera last took it there: the plane, or a city of the flight
    /// that the card would cover. None while the card does not follow.
    /// </summary>
    MapTarget? _hangsFrom;

    /// <summary>How far from where it belongs a card that follows its plane was drawn when what it hangs from changed, and when.</summary>
    (Vector2 Offset, double Since) _held;

    protected WorldPopUp(WorldView map)
    {
        Map = map;
        Active = false;
        map.Selection.Changed.Listen(this, OnSelected);
    }

    /// <summary>What the panel shows, or showed last.</summary>
    public TTarget? Target { get; private set; }

    protected WorldView Map { get; }

    SKRect Room
    {
        get
        {
            var room = Map.PanelRoom;
            room.Bottom = Math.Min(room.Bottom, Runtime.Stage.Size.Y - Theme.ScreenMargin - Map.Footing(Target!));
            return room;
        }
    }

    public void Close()
    {
        if (Map.Selection.Current is TTarget)
            Map.Selection.Deselect();
    }

    /// <summary>Puts a target's facts on the card, just before the panel opens.</summary>
    protected abstract void Fill(TTarget target);

    protected override void ArrangeContent(SKRect area)
    {
        var (size, scale) = Fit();
        var corner = Vector2.Round(InRoom(Drawn(size * scale), size * scale) - size / 2);
        if (_hangsFrom is not null)
        {
            var (middle, half) = (corner + size / 2, size * scale / 2);
            corner.X += GivingWay(SKRect.Create(middle.X - half.X, middle.Y - half.Y, 2 * half.X, 2 * half.Y), Room);
        }

        foreach (var card in Shown)
        {
            card.Scale = scale;
            card.Place(SKRect.Create(corner.X, corner.Y, size.X, size.Y));
        }
    }

    protected override void OnDestroy() => _opening?.Stop();

    void OnSelected(MapTarget? selected)
    {
        _opening?.Stop();
        (Active, _shrunk, _aside, _hangsFrom, _held) = (false, false, 0, null, default);
        if (selected is not TTarget target)
            return;

        Target = target;
        Fill(target);
        AudioManager.Instance?.PlayClick();
        _opening = Map.Run(Open(follows: target is PlaneSelected));
    }

    IEnumerable<Wait> Open(bool follows)
    {
        Runtime.Stage.LayOut();
        var (seen, picked) = (Map.Camera.Uncovered, Map.Camera.Zoom);
        seen.Offset(Map.Bounds.Left, Map.Bounds.Top);
        _inView = [.. Map.CityMarks().Where(mark => seen.Contains(mark.Bounds)).Select(mark => mark.City)];
        var (top, shift) = (0f, 0f);
        if (!follows && !Runtime.IsHandheld && Fits() && Map.CitiesHidden(Map.Camera.Center, Map.Camera.Zoom) > 0)
        {
            // A desktop's card that fits moves no camera, but the moment it opens is one at which the map may slide, as
            // little as will do, to bring out a city that the player's own view left under the HUD.
            var (size, scale) = Fit();
            var framing = Framing();
            var (cardTop, zoom, found) = framing.Clearing(WantedCenter(size * scale).Y - size.Y * scale / 2, 0);
            if (found)
                yield return Map.Camera.FlyTo(framing.Keep(cardTop, 0, zoom), CameraSeconds, zoom).With(Ease.Linear);
        }
        else if (follows || Runtime.IsHandheld || !Fits())
        {
            var framing = Framing().Find();

            // Where a handheld's larger card leaves every place with a city under the HUD, drops cities out of the view, or
            // has the camera step back so far that the country looks small behind it, the card of the usual size may not.
            var steppedBack = framing.Zoom > Map.Camera.Zoom * LargeCardRetreat;
            if ((!framing.Clear || framing.Kept < _inView.Count || steppedBack) && Fit().Scale > 1)
            {
                _shrunk = true;
                var smaller = Framing().Find();
                var nearer = smaller.Kept >= framing.Kept && smaller.Zoom < framing.Zoom && steppedBack;
                if (smaller.Clear && (!framing.Clear || smaller.Kept > framing.Kept || nearer))
                    framing = smaller;
                else
                    _shrunk = false;
            }

            (top, shift, _aside) = (framing.Top, framing.Shift, framing.Aside);
            yield return Map.Camera.FlyTo(framing.Center, CameraSeconds, framing.Zoom).With(Ease.Linear);
        }

        if (follows)
            _aside = Framing().Aside(_aside);
        Active = true;
        Opacity = 0.01f;
        this.FadeTo(1, Theme.Quick);

        // A news line that comes up under the open card takes room from it: rather than push the card up over its target,
        // the camera makes room again.
        for (var news = Map.NewsShowing(); !follows; news = Map.NewsShowing())
        {
            yield return Wait.Until(() => Map.NewsShowing() != news);
            if (!Fits())
            {
                var framing = Framing().Find();
                yield return Map.Camera.FlyTo(framing.Center, CameraSeconds, framing.Zoom).With(Ease.Linear);
            }
        }

        // The card keeps its place on the screen, so that it does not jump about while the map slides under it, and glides
        // up or down only when the target's travel would bring another city under the HUD.
        // Where no place clears them, the next search waits a moment, as in a crowded map it tries many places in vain.
        // As far out as it was allowed to open, the camera keeps the cities clear of the whole band under the HUD; further
        // out it lets them a little way into the band rather than step back more.
        var (clear, clearZoom, retry) = (top, Map.Camera.Zoom, double.NegativeInfinity);
        var farthest = picked * FollowingRetreat;
        if (follows)
            _hangsFrom = HungFrom(Map.Camera.Zoom);
        while (follows)
        {
            yield return Wait.EndOfFrame;
            var (framing, seconds) = (Framing(), Runtime.Time.RealDelta);
            if (Runtime.Time.RealNow >= retry)
            {
                (clear, clearZoom, var found) = framing.Clearing(top, shift, farthest);
                retry = found ? double.NegativeInfinity : Runtime.Time.RealNow + RetrySeconds;
            }

            top += Math.Clamp(clear - top, -CardGlide * seconds, CardGlide * seconds);

            // A card whose glide to another side would take it over a city goes there at once: at its glide, the city would
            // lie under it for a good part of a second.
            var side = framing.Aside(_aside);
            var glided = _aside + Math.Clamp(side - _aside, -CardGlide * seconds, CardGlide * seconds);
            _aside = framing.Crosses(_aside, glided) ? side : glided;
            var zoom = Map.Camera.Zoom * Math.Clamp(clearZoom / Map.Camera.Zoom, 1 / (1 + ZoomGlide * seconds), 1 + ZoomGlide * seconds);

            // A card that comes to hang from a city of the flight, or back from the plane, would take the map with it in
            // one jump: the camera takes it there as it does when the panel opens.
            if (HungFrom(zoom) != _hangsFrom)
            {
                // It goes straight to a place that keeps the other cities clear from there, as the camera moves anyway, and
                // hangs from what it hangs from there, which may be what it hung from before, further out. The card comes
                // to the side that suits that as the camera takes it there.
                framing = Framing();
                (top, zoom, _) = framing.Clearing(top, shift, farthest);
                var (size, scale) = Fit();
                var drawn = Drawn(size * scale);
                _hangsFrom = HungFrom(zoom);

                // A card drawn near a city goes to its new place at once, unless its room would hold it there over a city
                // until the camera arrives: then it glides from where it was, as any other does.
                var wanted = WantedCenter(size * scale);
                _held = Covers(drawn, size * scale) && !Covers(InRoom(wanted, size * scale), size * scale) ? default : (drawn - wanted, Runtime.Time.RealNow);
                (clear, clearZoom, retry) = (top, zoom, double.NegativeInfinity);
                this.TweenValue(_aside, framing.Aside(_aside), CameraSeconds, Clock.Real, aside => _aside = aside, nameof(_aside));
                yield return Map.Camera.FlyTo(framing.Keep(top, shift, zoom), CameraSeconds, zoom).With(Ease.Linear);
            }
            else
            {
                Map.Camera.JumpTo(framing.Keep(top, shift, zoom), zoom);
            }
        }
    }

    /// <summary>What the card hangs from at a zoom: its target, or a city that it is about, where it would cover the city.</summary>
    MapTarget HungFrom(float zoom)
    {
        var (size, scale) = Fit();
        var point = PanelFraming.HangingPoint(Map, Target!, size * scale, zoom, aside: _aside).Point;
        if (point == Target!.Anchor || Target.About.FirstOrDefault(city => city.WorldPosition == point) is not { } city)
            return Target;
        return _hangsFrom is CitySelected held && held.City == city ? held : new CitySelected(city);
    }

    /// <summary>
    /// Whether the card, drawn with its middle there, would cover a city that the map keeps in sight or one that it is about,
    /// or come so near one that it would as the map moves under it: such a card goes to its new place at once rather than
    /// stay there.
    /// </summary>
    bool Covers(Vector2 center, Vector2 size)
    {
        var drawn = SKRect.Create(center.X - size.X / 2 - HeldRoom, center.Y - size.Y / 2 - HeldRoom, size.X + 2 * HeldRoom, size.Y + 2 * HeldRoom);
        return Map.CitiesInSight().Concat(Target!.About).Any(city =>
        {
            var (at, reach) = (Map.ToCanvas(city.WorldPosition), Map.ReachOf(city, Map.Camera.Zoom));
            return drawn.IntersectsWith(SKRect.Create(at.X + reach.Left, at.Y + reach.Top, reach.Width, reach.Height));
        });
    }

    /// <summary>Where the middle of a card of a size is drawn, wanted there: as near as its room lets it be.</summary>
    Vector2 InRoom(Vector2 center, Vector2 size)
    {
        var (room, half) = (Room, size / 2);
        return Vector2.Clamp(center, room.TopLeft() + half, room.TopLeft() + room.Extent() - half);
    }

    /// <summary>The card hangs under its target within its room, and shows the cities that it names.</summary>
    bool Fits()
    {
        var (size, scale) = Fit();
        var corner = WantedCenter(size * scale) - size * scale / 2;
        return Room.Contains(SKRect.Create(corner.X, corner.Y, size.X * scale, size.Y * scale)) && !NamedUnderHud();
    }

    /// <summary>Some city that the panel names lies under the HUD, where a card that fits does not show it either.</summary>
    bool NamedUnderHud() => Map.CityMarks().Exists(mark => Target!.Cities.Contains(mark.City) && mark.Bounds.Top < Room.Top && mark.Bounds.Bottom > 0);

    /// <summary>The card's own size and the scale at which it is shown.</summary>
    (Vector2 Size, float Scale) Fit()
    {
        var room = Room.Extent() - new Vector2(0, PanelFraming.TargetHeight);
        var size = Vector2.Max(Vector2.One, MeasureContent(Runtime.Stage.Size));
        return (size, Math.Min(Runtime.IsHandheld && !_shrunk ? HandheldScale : 1, Math.Min(room.X / size.X, room.Y / size.Y)));
    }

    /// <summary>
    /// How far a card that follows its plane moves to the side as it is drawn, in whole units, to leave clear the name of a
    /// city that the map brings a little way under it while the camera moves. A name is drawn a size smaller only in
    /// steps as the camera steps back, while its dot comes nearer all the way, the map is drawn from a whole pixel and the
    /// card from a whole unit, and a card that the camera takes to hang from a city is kept within its room until the
    /// camera is there: a card that sits flush beside a name has it slide a unit or a few under its side. It moves the
    /// shorter way that leaves every city clear within its room, and not at all where that is further than a place's
    /// step: a city so far under it is the follow's to leave clear.
    /// </summary>
    float GivingWay(SKRect card, SKRect room)
    {
        var frame = Map.FrameAt(1);
        var marks = Map.CitiesInSight().Concat(Target!.About).Select(city =>
        {
            var (at, reach) = (Map.Bounds.TopLeft() + frame.ToPixels(city.WorldPosition), Map.ReachOf(city, Map.Camera.Zoom));
            return SKRect.Create(at.X + reach.Left, at.Y + reach.Top, reach.Width, reach.Height);
        }).ToList();
        var under = marks.FindAll(card.IntersectsWith);
        if (under.Count == 0)
            return 0;

        var (left, right) = (-MathF.Ceiling(under.Max(mark => card.Right - mark.Left)), MathF.Ceiling(under.Max(mark => mark.Right - card.Left)));
        foreach (var shift in -left <= right ? [left, right] : (float[])[right, left])
        {
            var moved = SKRect.Create(card.Left + shift, card.Top, card.Width, card.Height);
            if (Math.Abs(shift) <= PanelFraming.PlaceStep && moved.Left >= room.Left && moved.Right <= room.Right && !marks.Exists(moved.IntersectsWith))
                return shift;
        }

        return 0;
    }

    /// <summary>
    /// Where the middle of the card is drawn: where it belongs, except that a card that follows its plane, when it comes to
    /// hang from a city of the flight or back from the plane, glides there from where it was as the camera takes it there,
    /// rather than jump with what it hangs from and cover a city on the way.
    /// </summary>
    Vector2 Drawn(Vector2 size) => WantedCenter(size) + _held.Offset * Math.Max(0, 1 - (float)((Runtime.Time.RealNow - _held.Since) / CameraSeconds));

    /// <summary>
    /// Where the middle of the card belongs on the canvas if it is to hang under its target, or, for one that follows its
    /// plane, under what the camera took it to hang from: it changes that only as the camera moves for it.
    /// </summary>
    Vector2 WantedCenter(Vector2 size)
    {
        var (point, radius) = _hangsFrom is { } from
            ? (from.Anchor, from.Radius(new MarkerSizes(Map.Camera.Zoom, 1)))
            : PanelFraming.HangingPoint(Map, Target!, size, Map.Camera.Zoom, aside: _aside);
        return Map.ToCanvas(point) + new Vector2(_aside, radius + PanelFraming.Gap + size.Y / 2);
    }

    PanelFraming Framing()
    {
        var (size, scale) = Fit();
        var farthest = Target is PlaneSelected ? Map.Camera.Zoom * FollowingRetreat : float.MaxValue;
        return new PanelFraming(Map, Target!, Room, size * scale, kept: _inView, aside: _aside, farthest: farthest);
    }
}
