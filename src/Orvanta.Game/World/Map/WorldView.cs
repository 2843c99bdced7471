using Orvanta.Atlas;
using Orvanta.Game.Model;
using Orvanta.Game.World.Map.Framing;

namespace Orvanta.Game.World.Map;

/// <summary>
/// The map of a running game, filling the screen. It watches the model and shows what is there, and turns the player's
/// clicks into a selection and drags into routes.
/// </summary>
public sealed class WorldView : MapView
{
    const float CountryFlightSeconds = 1.2f;
    const float GlanceSeconds = 0.5f;

    /// <summary>How far above the equator the first view is centred, so that Europe clears the goal at the top.</summary>
    const float OpeningNorth = 10;

    /// <summary>An overloaded city is shown from no further away than this.</summary>
    const float ProblemDepth = -2.1f;

    /// <summary>Countries so near the map's edge that, from further out than this, the camera cannot make room for their panel.</summary>
    const float EdgeCountryZoom = 0.55f;

    /// <summary>The share of the screen's height that is kept free for a news line.</summary>
    const float NewsShare = 0.12f;

    /// <summary>How often a framing may step back to fit its cities, and by how much more than just enough each time.</summary>
    const int Retreats = 3;
    const float RetreatMargin = 1.05f;

    static readonly int[] _edgeCountries = [7, 53, 119];

    readonly CountryOpening _countries;
    readonly RouteLayer _routes;
    readonly PlaneLayer _planes;
    readonly VisibleCities _cities;
    readonly EffectsLevelUpPool _effects;
    readonly CountryHighlighter _highlighter;
    readonly MapPicker _picker;
    (Vector2? Pointer, Vector3 Camera) _hoveredAt;
    MapTarget? _hovered;
    (MapTarget? Target, bool WasGone) _aimedAt;
    CardView? _loadedAt;

    public WorldView(Simulation simulation, WorldColorizer world, PaletteManager palettes) : base(MapStyle.Light)
    {
        _countries = world.Countries;
        Gates = new MapGates(Controls);
        Selection = Add(new MapSelection());
        _highlighter = Add(new CountryHighlighter(Land, simulation.Registry, _countries, Selection));
        _routes = Add(new RouteLayer(simulation.Routes, simulation.Registry, Selection));
        Add(new DrawnRouteLayer(this));
        _planes = Add(new PlaneLayer(simulation.Routes, palettes, Selection));
        _cities = Add(new VisibleCities(simulation.Registry, palettes, Selection));
        _effects = Add(new EffectsLevelUpPool());
        _picker = new MapPicker(this, simulation.Geography, _cities, _planes, _routes);
        Cards = new CardCamera(Camera);
        RouteDrawing = Add(new MousePlaneWayCreator(simulation, this, _picker));
        Add(new PriceTag(this, simulation.GameData));

        Camera.JumpTo(new Vector2(0, OpeningNorth));
        world.CameraWanted.Listen(this, country => MoveOfItsOwn(() => Camera.FlyTo(country.Map, CountryFlightSeconds)));
        simulation.Overload.CountdownStarted.Listen(this, _ => InterruptPurchase());
        simulation.Overload.ProblemCityChanged.Listen(this, city => MoveOfItsOwn(() => ShowProblemCity(city)));
        world.Cities.Announced.Listen(this, city => MoveOfItsOwn(() => BringOutFromUnderTheHud(city)));
        Controls.Panned.Listen(this, StopFollowing);

        world.Started.Listen(this, origin =>
        {
            CardSearchPreparation.Start();

            // The first picture is drawn before anything in the new scene has updated, and shows the world as it is.
            _highlighter.PaintOpened();

            // What a save rebuilds was there before the player left; only what opens in play is new to them.
            if (origin == GameOrigin.Loaded)
            {
                _cities.Settle();
                _routes.Settle();
            }
        });
    }

    public MapGates Gates { get; }
    public MapSelection Selection { get; }
    public MousePlaneWayCreator RouteDrawing { get; }

    /// <summary>The view that the player had before the cards moved the camera.</summary>
    internal CardCamera Cards { get; }

    /// <summary>
    /// Whether the camera is still where it was put as the game was come back to: a save then keeps the view that the game
    /// was left with, rather than the one that this screen shows it from.
    /// </summary>
    public bool IsAsLoaded => _loadedAt is { } at && !Camera.IsFlying && Camera.Center == at.Center && Camera.Zoom == at.Zoom;

    /// <summary>Whether a news line covers the bottom of the screen, where no panel may then open.</summary>
    public Func<bool> NewsShowing { get; set; } = () => false;

    /// <summary>The player clicked a country that is too small to begin a free game in.</summary>
    public Signal<Country> SmallCountryRefused { get; } = new();

    /// <summary>Where the cities in view have their dots and names on the canvas, which the map fills.</summary>
    public List<CityMark> CityMarks() => _cities.Marks();

    /// <summary>The cities in and around the view, each with its dot and name, as the cards weigh them.</summary>
    internal CityMarks CityMarksNow()
    {
        var now = new MarksAt(Runtime.Time.Frame, Camera.Center, Camera.Zoom, Bounds.TopLeft());
        if (_marksNow is not { } known || known.At != now)
        {
            var (cities, marks) = (new List<City>(), new List<SKRect>());
            _cities.MarksAround(cities, marks);
            _marksNow = known = (now, new CityMarks(cities, marks));
        }

        return known.Marks;
    }

    /// <summary>The marks laid out last, and for which frame and view: the cards ask for them several times as they open.</summary>
    (MarksAt At, CityMarks Marks)? _marksNow;

    readonly record struct MarksAt(long Frame, Vector2 Center, float Zoom, Vector2 Corner);

    /// <summary>The cities that may have their dot or name in a view, or in one up to a screen's height away from the same zoom.</summary>
    internal List<City> CitiesNear(Vector2 center, float zoom) => _cities.Near(center, zoom);

    /// <summary>
    /// Flies to a point and shows it in the middle of what the HUD leaves clear, moved just enough, or if need be from
    /// further out, for the dots and names of these cities, and whatever else is to be shown, to be clear of the HUD as well.
    /// </summary>
    /// <param name="below">Where, further down than the HUD, what is shown begins, in the view's units.</param>
    /// <param name="spots">More to show: points of the world, and how far what is drawn there reaches around each on the screen.</param>
    public Tween Show(Vector2 point, float seconds, float zoom, IReadOnlyCollection<City> cities, float below = 0,
        IReadOnlyCollection<(Vector2 Point, SKRect Reach)>? spots = null)
    {
        // A city at the window's edge is not in sight: what is shown keeps the screen's margin at its sides and bottom.
        var clear = Camera.Uncovered;
        (clear.Left, clear.Right, clear.Bottom) = (clear.Left + Theme.ScreenMargin, clear.Right - Theme.ScreenMargin, clear.Bottom - Theme.ScreenMargin);
        clear.Top = Math.Clamp(below, clear.Top, clear.MidY);
        var center = Camera.CenterFor(point, clear.Center(), zoom);
        for (var retreat = 0; retreat < Retreats && cities.Count > 0; retreat++)
        {
            var marks = cities.Select(city => At(ReachOf(city, zoom), Camera.ToScreen(city.WorldPosition, center, zoom)))
                .Concat((spots ?? []).Select(spot => At(spot.Reach, Camera.ToScreen(spot.Point, center, zoom)))).Aggregate(SKRect.Union);
            var (wider, taller) = (marks.Width / clear.Width, marks.Height / clear.Height);
            if (wider <= 1 && taller <= 1)
            {
                var shift = new Vector2(Push(marks.Left, marks.Right, clear.Left, clear.Right), Push(marks.Top, marks.Bottom, clear.Top, clear.Bottom));
                center = Camera.CenterFor(point, Camera.ToScreen(point, center, zoom) + shift, zoom);
                break;
            }

            zoom *= Math.Max(wider, taller) * RetreatMargin;
            center = Camera.CenterFor(point, clear.Center(), zoom);
        }

        return Camera.FlyTo(center, seconds, zoom);

        static SKRect At(SKRect reach, Vector2 point) => SKRect.Create(point.X + reach.Left, point.Y + reach.Top, reach.Width, reach.Height);

        static float Push(float low, float high, float least, float most) => low < least ? least - low : high > most ? most - high : 0;
    }

    /// <summary>The part of the canvas that a card may cover, and where a place that the camera shows may lie.</summary>
    internal SKRect CardRoom
    {
        get
        {
            var screen = Runtime.Stage.Size;
            var bottom = NewsShowing() ? screen.Y * NewsShare : Theme.ScreenMargin;
            return new SKRect(Theme.ScreenMargin, Bounds.Top + Camera.Uncovered.Top, screen.X - Theme.ScreenMargin, screen.Y - bottom);
        }
    }

    /// <summary>
    /// Flies to a city or a country and shows it in the middle of what the HUD and the news leave clear, moved as little
    /// as leaves every city in view clear of the HUD and the window's edge.
    /// </summary>
    public Tween Glance(MapTarget place, float seconds, float zoom, Clock clock = Clock.Real)
    {
        var framing = new CardFraming(this, place, Vector2.Zero, CardRoom, new CardView(Camera.Center, zoom));
        var view = framing.Find().View;
        return Camera.FlyTo(view.Center, seconds, view.Zoom, clock).Then(() => framing.Settle(clock));
    }

    /// <summary>
    /// What hangs down from the HUD over the map, on the canvas, such as a pointer at one of its buttons: the camera keeps
    /// the cities clear of it as it does of the HUD.
    /// </summary>
    public Func<IEnumerable<SKRect>> Overlays { get; set; } = () => [];

    /// <summary>
    /// Where a text that stays over the map lies on the canvas with a card at a box, empty for none: it moves out of the
    /// card's way, and the camera keeps the cities clear of it where it then lies as it does of the HUD.
    /// </summary>
    public Func<SKRect, SKRect> GivesWay { get; set; } = _ => SKRect.Empty;

    /// <summary>How much room, besides the screen's margin, a target's card leaves below it, for what hangs from its buttons.</summary>
    public Func<MapTarget, float> Footing { get; set; } = _ => 0;

    /// <summary>The cities that no card may cover, besides those that it is about, as it covers none of those.</summary>
    public Func<IEnumerable<City>> CitiesInSight { get; set; } = () => [];

    /// <summary>Where the HUD's parts at the top lie on the canvas; the band that the camera keeps clear holds them all.</summary>
    public Func<IEnumerable<SKRect>> HudParts { get; set; } = () => [];

    /// <summary>How far a city's dot and name reach around its point on the screen at a zoom.</summary>
    internal SKRect ReachOf(City city, float zoom) => _cities.Reach(city, zoom);

    /// <summary>What a click at a point of the canvas would land on.</summary>
    public MapTarget? TargetAt(Vector2 point) => _picker.TargetAt(point);

    /// <summary>Closes whatever card is open and drops the route that is being drawn.</summary>
    public void DisablePopUp()
    {
        Selection.Deselect();
        RouteDrawing.WayRemove();
    }

    /// <summary>Moves the camera to a country and blinks it.</summary>
    public void ShowGoal(Country country)
    {
        if (!Time.IsRunning)
            return;

        DisablePopUp();
        Glance(new Spot(country.Map.Center), GlanceSeconds, Camera.Zoom, Clock.Game);
        _highlighter.Blink(country);
    }

    /// <summary>Points a city out with a beat of its dot.</summary>
    public void Pulse(City city) => _cities.Pulse(city);

    public void PlayLevelUp(City city)
    {
        _cities.Pulse(city);
        _effects.Pop(new CitySelected(city));
    }

    public void PlayLevelUp(PlaneBehavior plane)
    {
        _planes.Roll(plane);
        _effects.Pop(new PlaneSelected(plane));
    }

    protected override void Update()
    {
        base.Update();

        // Picking is repeated only when the pointer or the camera has moved.
        var input = Runtime.Input;
        var at = (Pointer: input.Hovered == this && !input.IsPressed ? input.PointerPosition : null, Camera.Position);
        if (at != _hoveredAt)
            (_hoveredAt, _hovered) = (at, at.Pointer is { } pointer && Gates.Select ? TargetAt(pointer) : null);
        _cities.Hovered = RouteDrawing.Drawn?.Magnet ?? (_hovered as CitySelected)?.City;
        _routes.Hovered = (_hovered as RouteSelected)?.Route;
    }

    protected override bool OnPress(Press press)
    {
        // A click goes to what was drawn under the pointer as it went down, though the camera or the planes move before it lifts.
        var aimed = TargetAt(press.Position);
        _aimedAt = (aimed, aimed?.IsGone == true);
        var held = base.OnPress(press);
        if (Controls.WasPinched)
            RouteDrawing.WayRemove();
        else
            RouteDrawing.Begin(press);
        return held;
    }

    protected override void OnDrag(Press press)
    {
        if (!RouteDrawing.IsHolding)
            base.OnDrag(press);
    }

    protected override void OnRelease(Press press)
    {
        RouteDrawing.Release(press);
        base.OnRelease(press);
    }

    protected override void OnPressCancelled(Press press)
    {
        RouteDrawing.WayRemove();
        base.OnPressCancelled(press);
    }

    protected override bool OnWheel(Vector2 position, float notches)
    {
        // On a handheld the wheel stands for a pinch, which takes the hand off the route.
        if (Runtime.IsHandheld)
            RouteDrawing.WayRemove();
        return base.OnWheel(position, notches);
    }

    protected override void OnClick(Vector2 point)
    {
        if (!Time.IsRunning || !Gates.Select)
            return;

        // What has gone since then is not clicked, and nothing else in its place.
        var (target, wasGone) = _aimedAt;
        if (target is { IsGone: true } && !wasGone)
            return;

        if (Selection.Current is RouteOffer)
            Selection.Deselect();
        else if (target is CountrySelected country)
            CountryClick(country);
        else
            Selection.Select(target);
    }

    void CountryClick(CountrySelected target)
    {
        var access = _countries.Access(target.Country);
        if (access == CountryAccess.TooSmall)
        {
            SmallCountryRefused.Raise(target.Country);
        }
        else if (access == CountryAccess.Allowed && Selection.Current is null)
        {
            if (!Runtime.IsHandheld && Camera.Zoom > EdgeCountryZoom && _edgeCountries.Contains(target.Country.countryIndex))
                Camera.Magnify(Camera.Zoom / EdgeCountryZoom, Camera.ToScreen(target.Anchor));
            Selection.Select(target);
            CountryNames.Pulse(target.Country.Map);
        }
        else if (access == CountryAccess.Closed || Selection.Current is not CountrySelected)
        {
            Selection.Deselect();
        }
    }

    /// <summary>Every countdown takes the player's hands off a new route or country, not only the one that gets the camera.</summary>
    void InterruptPurchase()
    {
        RouteDrawing.WayRemove();
        if (Selection.Current is RouteOffer or CountrySelected)
            Selection.Deselect();
    }

    void ShowProblemCity(City city)
    {
        if (Selection.Current == new CitySelected(city))
            return;

        DisablePopUp();
        Glance(new CitySelected(city), GlanceSeconds, Math.Min(Camera.Zoom, MapCamera.ZoomAtDepth(ProblemDepth)));
    }

    /// <summary>
    /// A city that opens under the HUD or across the window's edge would fill unseen: the map slides as little as shows it
    /// with every other city clear, unless a card is open or the camera on its way somewhere.
    /// </summary>
    void BringOutFromUnderTheHud(City city)
    {
        if (Camera.IsFlying || Selection.Current is not null)
            return;

        var (point, reach, band) = (Camera.ToScreen(city.WorldPosition), ReachOf(city, Camera.Zoom), Camera.Uncovered.Top);
        var mark = SKRect.Create(point.X + reach.Left, point.Y + reach.Top, reach.Width, reach.Height);
        var window = SKRect.Create(Camera.Viewport.X, Camera.Viewport.Y);
        if (!mark.IntersectsWith(window) || window.Contains(mark) && mark.Top >= band)
            return;

        var framing = new CardFraming(this, new CitySelected(city), Vector2.Zero, CardRoom, centred: false);
        var view = framing.Find().View;
        Camera.FlyTo(view.Center, GlanceSeconds, view.Zoom).Then(() => framing.Settle());
    }

    /// <summary>
    /// A game come back to shows the view it was left with, perhaps on another screen: where that view leaves a city cut
    /// by the window's edge or in the HUD's band, the map is put, before its first picture, as little further as a camera of
    /// the game's own would slide it as it comes to rest, from no nearer than it was left. It is put there at once, not
    /// flown, as a game come back to is simply there; a view that leaves the cities clear is kept as it was, and a save keeps
    /// the view left until the player moves the camera.
    /// </summary>
    /// <remarks>Called with the world and the camera back, in the load's own frame.</remarks>
    internal void ClearTheViewLeft()
    {
        // Nothing of the new game has been laid out yet.
        Runtime.Stage.LayOut();
        if (ClearView.Cut(this, CityMarksNow(), SKRect.Empty) > 0)
        {
            var framing = new CardFraming(this, new Spot(Camera.Center), Vector2.Zero, CardRoom, centred: false, closer: false);
            var view = framing.Find().View;
            Camera.JumpTo(view.Center, view.Zoom);
            if (framing.Settled() is { } settled)
                Camera.JumpTo(settled.Center, settled.Zoom);
        }

        _loadedAt = new CardView(Camera.Center, Camera.Zoom);
    }

    /// <summary>The camera travels with a selected plane, so taking hold of the map lets the plane go.</summary>
    void StopFollowing()
    {
        if (Selection.Current is PlaneSelected && Gates.Select)
            Selection.Deselect();
    }

    /// <summary>A point that the camera shows, with nothing drawn there.</summary>
    sealed record Spot(Vector2 Point) : MapTarget
    {
        public override Vector2 Anchor => Point;

        internal override float Radius(MarkerSizes sizes) => 0;
    }
}
