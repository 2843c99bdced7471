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
    const float Gap = 12;

    /// <summary>The least height kept between the HUD and even the tallest panel, so that its target stays in sight.</summary>
    const float TargetHeight = 76;

    /// <summary>How many times the camera may step back to fit a panel and the cities it names between the HUD and the bottom.</summary>
    const int Retreats = 3;

    /// <summary>How far apart the places are that a card tries when it would leave a city under the HUD.</summary>
    const float PlaceStep = 24;

    /// <summary>
    /// When no place for the card clears every other city of the HUD, the camera steps back this many times more, each by
    /// this factor, which draws the cities above the target down towards it and leaves more room for the card.
    /// </summary>
    const int ClearingSteps = 2;
    const float ClearingStep = 1.25f;

    /// <summary>The share of the screen's height that is kept free for a news line.</summary>
    const float NewsShare = 0.12f;

    /// <summary>A handheld's screen is small, so its panels are larger, as far as they fit.</summary>
    const float HandheldScale = 1.45f;

    Routine? _opening;

    protected WorldPopUp(WorldView map)
    {
        Map = map;
        Active = false;
        map.Selection.Changed.Listen(this, OnSelected);
    }

    /// <summary>What the panel shows, or showed last.</summary>
    public TTarget? Target { get; private set; }

    protected WorldView Map { get; }

    /// <summary>The part of the canvas that a panel may cover.</summary>
    SKRect Room
    {
        get
        {
            var screen = Runtime.Stage.Size;
            var bottom = Map.NewsShowing() ? screen.Y * NewsShare : Theme.ScreenMargin;
            var top = Map.Bounds.Top + Map.Camera.Uncovered.Top;
            return new SKRect(Theme.ScreenMargin, top, screen.X - Theme.ScreenMargin, screen.Y - bottom);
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
        var (room, half) = (Room, size * scale / 2);
        var center = Vector2.Clamp(WantedCenter(size * scale), room.TopLeft() + half, room.TopLeft() + room.Extent() - half);
        var corner = Vector2.Round(center - size / 2);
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
        Active = false;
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
        var (size, scale) = Fit();
        var wanted = WantedCenter(size * scale) - size * scale / 2;
        var (top, shift) = ((float?)null, 0f);
        if (follows || Runtime.IsHandheld || !Room.Contains(SKRect.Create(wanted.X, wanted.Y, size.X * scale, size.Y * scale)))
        {
            var framing = Framing();
            (top, shift) = (framing.Top, framing.Shift);
            yield return Map.Camera.FlyTo(framing.Center, CameraSeconds, framing.Zoom).With(Ease.Linear);
        }

        Active = true;
        Opacity = 0.01f;
        this.FadeTo(1, Theme.Quick);

        // The card keeps its place on the screen, so that it does not jump about while the map slides under it.
        while (follows)
        {
            yield return Wait.EndOfFrame;
            Map.Camera.JumpTo(Framing(top, shift).Center);
        }
    }

    /// <summary>The card's own size and the scale at which it is shown.</summary>
    (Vector2 Size, float Scale) Fit()
    {
        var room = Room.Extent() - new Vector2(0, TargetHeight);
        var size = Vector2.Max(Vector2.One, MeasureContent(Runtime.Stage.Size));
        return (size, Math.Min(Runtime.IsHandheld ? HandheldScale : 1, Math.Min(room.X / size.X, room.Y / size.Y)));
    }

    /// <summary>Where the middle of the card belongs on the canvas if it is to hang under its target.</summary>
    Vector2 WantedCenter(Vector2 size) =>
        Map.ToCanvas(Target!.Anchor) + new Vector2(0, Target.Radius(new MarkerSizes(Map.Camera.Zoom, 1)) + Gap + size.Y / 2);

    /// <summary>
    /// Where the camera must look, and from how far, for the card to be in the middle of its room and the cities that it
    /// names to show between it and the HUD. It steps back only when the card and those cities cannot fit otherwise, and
    /// moves the card up or down, where there is room, rather than leave any other city under the HUD; where no such place
    /// clears them all, it steps back a little further, and then looks a little to the side, so that they pass between the
    /// HUD's parts.
    /// </summary>
    /// <param name="top">Where the card's top is to be, in place of the best place for it.</param>
    /// <param name="keptShift">How far the target is to lie to the side of the room's middle, with a kept top.</param>
    (Vector2 Center, float Zoom, float Top, float Shift) Framing(float? top = null, float keptShift = 0)
    {
        var (size, scale) = Fit();
        var (room, card, zoom) = (Room, size.Y * scale, Map.Camera.Zoom);
        var above = Above(zoom);
        for (var retreat = 0; retreat < Retreats && room.Top + above + card > room.Bottom && Spread(zoom) > 0; retreat++)
        {
            // Only the distances on the map shrink as the camera steps back; the card keeps its size.
            var (spread, excess) = (Spread(zoom), room.Top + above + card - room.Bottom);
            zoom *= spread / Math.Max(spread - excess, spread / 4);
            above = Above(zoom);
        }

        if (top is { } kept)
        {
            var (highest, lowest, _) = Places(zoom);
            return (CenterFor(Math.Clamp(kept, highest, lowest), zoom, keptShift), zoom, kept, keptShift);
        }

        // Where no place clears every city, the one that leaves the fewest under the HUD, the nearest first.
        var fewest = (Hidden: int.MaxValue, Zoom: zoom, Top: 0f);
        for (var step = 0; step <= ClearingSteps && zoom <= Map.Camera.FarthestZoom; step++, zoom *= ClearingStep)
        {
            var (highest, lowest, best) = Places(zoom);

            // Down first, which takes the map away from the HUD.
            var places = (int)((lowest - highest) / PlaceStep) + 1;
            for (var i = 0; i <= 2 * places; i++)
            {
                var tried = best + (i + 1) / 2 * PlaceStep * (i % 2 == 1 ? 1 : -1);
                if (tried < highest || tried > lowest)
                    continue;

                var hidden = Map.CitiesHidden(CenterFor(tried, zoom), zoom);
                if (hidden == 0)
                    return (CenterFor(tried, zoom), zoom, tried, 0);
                if (hidden < fewest.Hidden)
                    fewest = (hidden, zoom, tried);
            }
        }

        // The band is wider than the HUD: sideways, the card still hangs under its target, and the cities may pass between its parts.
        var reach = (room.Width - size.X * scale) / 2;
        for (var shift = PlaceStep; shift <= reach; shift += PlaceStep)
        {
            foreach (var tried in (float[])[shift, -shift])
            {
                var center = CenterFor(fewest.Top, fewest.Zoom, tried);
                if (Map.CitiesUnderHudParts(center, fewest.Zoom) == 0 && NamedInView(center, fewest.Zoom))
                    return (center, fewest.Zoom, fewest.Top, tried);
            }
        }

        return (CenterFor(fewest.Top, fewest.Zoom), fewest.Zoom, fewest.Top, 0);

        bool NamedInView(Vector2 center, float at) => Target!.Cities.All(city =>
        {
            var (point, marks) = (Map.Camera.ToScreen(city.WorldPosition, center, at), Map.ReachOf(city, at));
            return point.X + marks.Left >= room.Left - Map.Bounds.Left && point.X + marks.Right <= room.Right - Map.Bounds.Left;
        });

        (float Highest, float Lowest, float Best) Places(float at)
        {
            var (highest, lowest) = (room.Top + Above(at), Math.Max(room.Top + Above(at), room.Bottom - card));
            return (highest, lowest, Math.Min(Math.Max(room.MidY - card / 2, highest), lowest));
        }

        Vector2 CenterFor(float cardTop, float zoom, float shift = 0)
        {
            var anchor = new Vector2(room.MidX + shift, cardTop - Gap - Target!.Radius(new MarkerSizes(zoom, 1)));
            return Map.Camera.CenterFor(Target.Anchor, anchor - Map.Bounds.TopLeft(), zoom);
        }
    }

    /// <summary>The room that the target needs above the card: its picture, and the dots and names of its cities.</summary>
    float Above(float zoom)
    {
        var radius = Target!.Radius(new MarkerSizes(zoom, 1));
        var marks = Target.Cities.Select(city => Spread(zoom, city) - Map.ReachOf(city, zoom).Top).DefaultIfEmpty(0).Max();
        return Math.Max(TargetHeight, radius + Gap + marks);
    }

    /// <summary>How far above the target a city lies on the screen, or the farthest of its cities.</summary>
    float Spread(float zoom) => Target!.Cities.Select(city => Spread(zoom, city)).DefaultIfEmpty(0).Max();

    float Spread(float zoom, City city) => (city.WorldPosition.Y - Target!.Anchor.Y) * Map.Camera.ScaleAt(zoom);
}
