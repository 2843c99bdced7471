using System.Runtime.CompilerServices;
using Orvanta.Atlas;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>Where a city is drawn on the map. The name is missing when it found no room.</summary>
public readonly record struct CityMark(City City, SKRect Dot, SKRect? Name)
{
    public SKRect Bounds => Name is { } name ? SKRect.Union(Dot, name) : Dot;
}

/// <summary>The opened cities on the map: dots that pop in and take the colour of their load, and the names over them.</summary>
sealed class VisibleCities : MapLayer
{
    const float GrowSeconds = 0.8f;

    /// <summary>The load is shown in this many steps, so that dots share their pictures.</summary>
    const float Shades = 32;

    /// <summary>A city fuller than this is drawn above all other dots and names.</summary>
    const float UrgentLoad = 0.7f;

    /// <summary>Further than any dot or name reaches from its city's point, on the screen.</summary>
    const float FarReach = 400;

    readonly PlaneWayData _registry;
    readonly PaletteManager _palettes;
    readonly MapSelection _selection;
    readonly SpriteCache<CityDot> _dots;
    readonly CityNames _names;
    readonly Dictionary<City, double> _openedAt = [];
    readonly List<City> _inView = [];

    /// <summary>The dots of this frame in the order they are drawn, those above the names from <see cref="_urgentFrom"/> on.</summary>
    readonly List<DotMark> _marks = [];

    readonly List<(City City, SKRect Box)> _namesShown = [];
    int _urgentFrom;
    (Dictionary<City, SKRect> Known, long Frame, float Zoom) _reaches = ([], -1, 0);
    (List<City> Cities, long Frame, float Zoom, Vector2 Center, int Count) _near = ([], -1, 0, default, 0);
    (City? City, float Scale) _pulse;

    // Made once: a lambda that reads the layer, handed over in every frame, would be a new delegate each time.
    readonly Func<City, SKColor> _nameColor;

    public VisibleCities(PlaneWayData registry, PaletteManager palettes, MapSelection selection)
    {
        _registry = registry;
        _palettes = palettes;
        _selection = selection;
        _dots = Own(new SpriteCache<CityDot>());
        _names = Add(new CityNames());
        _nameColor = city => ColorOf(city).Faded(Growth(city));
        registry.AddNewCityAction.Listen(this, city => _openedAt[city] = Time.RealNow);
    }

    /// <summary>The city that the pointer rests on, or that a drawn route has snapped to.</summary>
    public City? Hovered { get; set; }

    /// <summary>The nearest city whose marker covers a screen point or whose middle is within reach of it.</summary>
    public City? CityAt(Vector2 point, float reach)
    {
        var frame = View.FrameAt(1);
        var sizes = new MarkerSizes(frame);
        var (nearest, least) = ((City?)null, float.MaxValue);
        foreach (var city in InView(frame))
        {
            var distance = Vector2.Distance(point, frame.ToPixels(city.WorldPosition));
            if (distance < least && distance <= Math.Max(reach, sizes.Marker(city)))
                (nearest, least) = (city, distance);
        }

        return nearest;
    }

    public City? NameAt(Vector2 point) => Marks().Find(mark => mark.Name?.Contains(point) == true).City;

    /// <summary>Where each city in view has its dot and its name, if it has room for one, in the map's units.</summary>
    public List<CityMark> Marks()
    {
        var frame = View.FrameAt(1);
        var (sizes, cities) = (new MarkerSizes(frame), InView(frame));
        var names = _names.LayOut(cities, frame).ToDictionary(name => name.City, name => (SKRect?)name.Box);
        return [.. cities.Select(city => new CityMark(city, Around(frame.ToPixels(city.WorldPosition), sizes.Marker(city)), names.GetValueOrDefault(city)))
            .Where(mark => frame.Shows(mark.Bounds.Center(), mark.Bounds.Width))];
    }

    /// <summary>Adds each city in and around the view, and the box of its dot and name, in the map's units, to the lists.</summary>
    public void MarksAround(List<City> cities, List<SKRect> marks)
    {
        var frame = View.FrameAt(1);
        var (sizes, around) = (new MarkerSizes(frame), InView(frame));

        // The names come in the order of their cities, those without room left out.
        var (names, named) = (_names.LayOut(around, frame), 0);
        foreach (var city in around)
        {
            var mark = Around(frame.ToPixels(city.WorldPosition), sizes.Marker(city));
            if (named < names.Count && names[named].City == city)
                mark = SKRect.Union(mark, names[named++].Box);
            cities.Add(city);
            marks.Add(mark);
        }
    }

    /// <summary>
    /// How far a city's dot and name reach around its point at a zoom, with the name above it, which is where it goes when
    /// it can: what a camera move must leave room for if the city is to be seen.
    /// </summary>
    public SKRect Reach(City city, float zoom)
    {
        // A camera's search asks for the same cities at the same few zooms many times in one frame.
        if ((_reaches.Frame, _reaches.Zoom) != (Time.Frame, zoom))
        {
            _reaches.Known.Clear();
            (_reaches.Frame, _reaches.Zoom) = (Time.Frame, zoom);
        }

        if (_reaches.Known.TryGetValue(city, out var known))
            return known;

        var sizes = new MarkerSizes(zoom, 1);
        var (marker, name) = (sizes.Marker(city), _names.SizeOf(city, sizes));
        return _reaches.Known[city] = SKRect.Union(Around(Vector2.Zero, marker), LabelSpace.Around(new Vector2(0, -_names.Lift(city, sizes)), name));
    }

    /// <summary>
    /// The cities that may have their dot or name in a view, or in one up to a screen's height away from the same zoom:
    /// a camera's search tries many views from one zoom, a little apart, and a late game has thousands of cities.
    /// </summary>
    // Over every city near the view, in the frame that opens a card: compiled for speed at once, not first in slow code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public List<City> Near(Vector2 center, float zoom)
    {
        var (camera, near, opened, blocked) = (View.Camera, _near, _registry.OpenedCitiesList, _registry.ForbidenCities);
        var (slack, count) = (camera.Viewport.Y, opened.Count + blocked.Count);
        if ((near.Frame, near.Zoom, near.Count) == (Time.Frame, zoom, count) && Vector2.Distance(center, near.Center) * camera.ScaleAt(zoom) <= slack)
            return near.Cities;

        near.Cities.Clear();
        _near = (near.Cities, Time.Frame, zoom, center, count);
        var (least, most) = (new Vector2(-FarReach - slack), camera.Viewport + new Vector2(FarReach + slack));
        for (var i = 0; i < opened.Count + blocked.Count; i++)
        {
            var city = i < opened.Count ? opened[i] : blocked[i - opened.Count];
            var point = camera.ToScreen(city.WorldPosition, center, zoom);
            if (point.X >= least.X && point.Y >= least.Y && point.X <= most.X && point.Y <= most.Y)
                near.Cities.Add(city);
        }

        return near.Cities;
    }

    /// <summary>The cities open now are simply there, as in a game come back to: none of them pops in.</summary>
    public void Settle() => _openedAt.Clear();

    /// <summary>Makes a city's dot throb twice.</summary>
    public void Pulse(City city) =>
        this.TweenValue(1, 1.2f, 0.3f, Clock.Real, scale => _pulse = (city, scale), nameof(Pulse)).With(Ease.Flash).BackAndForth(4);

    /// <summary>Lays out the names and finds the dots' sprites, painting those it lacks, while the tiles are printed.</summary>
    protected override void Prepare(in MapFrame frame)
    {
        _dots.StartFrame();
        var cities = InView(frame);
        _marks.Clear();
        _namesShown.Clear();
        AddDots(frame, cities, urgent: false);
        _urgentFrom = _marks.Count;
        AddDots(frame, cities, urgent: true);
        _namesShown.AddRange(_names.LayOut(cities, frame));
    }

    protected override void Draw(SKCanvas canvas, in MapFrame frame)
    {
        for (var i = 0; i < _urgentFrom; i++)
            DrawDot(canvas, frame, _marks[i]);
        _names.Draw(canvas, _namesShown, frame, _nameColor);
        for (var i = _urgentFrom; i < _marks.Count; i++)
            DrawDot(canvas, frame, _marks[i]);
    }

    void AddDots(in MapFrame frame, List<City> cities, bool urgent)
    {
        var sizes = new MarkerSizes(frame);
        for (var i = cities.Count - 1; i >= 0; i--)
        {
            if (cities[i].Load > UrgentLoad == urgent)
                AddDot(frame, sizes, cities[i]);
        }
    }

    void AddDot(in MapFrame frame, MarkerSizes sizes, City city)
    {
        var (center, color, growth) = (frame.ToPixels(city.WorldPosition), ColorOf(city), Growth(city));
        if (!frame.Shows(center, 100 * frame.Unit))
            return;

        // A ripple draws the eye to a new city, and once a second to one that is counting down.
        var ripple = city.timer.count ? (float)(Time.Now % 1) : growth;
        var isPointedAt = city == Hovered || (_selection.Current as CitySelected)?.City == city;
        var radius = MathF.Round(2 * sizes.Dot(city) * growth * (city == _pulse.City ? _pulse.Scale : 1)) / 2;
        var picture = radius > 0 ? _dots.Find(new CityDot(radius, color, city.IsCapital, city.CurrentIconType, city.timer.gameoverTimer)) : default;
        _marks.Add(new DotMark(center, sizes.Marker(city), color, ripple, isPointedAt, picture));
    }

    static void DrawDot(SKCanvas canvas, in MapFrame frame, in DotMark mark)
    {
        var (center, marker, color, ripple) = (mark.Center, mark.Marker, mark.Color, mark.Ripple);
        if (ripple < 1)
            canvas.FillCircle(center, marker * (1 + 2 * Ease.OutQuad.At(ripple)), color.Faded(0.4f * (1 - ripple)));
        if (mark.IsPointedAt)
            canvas.FillCircle(center, marker + 8 * frame.Unit, color.Faded(0.28f));
        if (mark.Picture.Image is not null)
            mark.Picture.CopyTo(canvas, center);
    }

    static SKRect Around(Vector2 center, float radius) => LabelSpace.Around(center, new Vector2(2 * radius));

    float Growth(City city) => _openedAt.TryGetValue(city, out var at) ? (float)Math.Min(1, (Time.RealNow - at) / GrowSeconds) : 1;

    SKColor ColorOf(City city) =>
        city.blockedCity ? _palettes.GetPalette().StartColor : _palettes.GetPalette().At(MathF.Round(city.Load * Shades) / Shades);

    /// <summary>A city's dot as this frame draws it: a ripple below 1 spreads around it, and its sprite's picture, if it shows.</summary>
    readonly record struct DotMark(Vector2 Center, float Marker, SKColor Color, float Ripple, bool IsPointedAt, SpritePicture Picture);

    /// <summary>The cities in and around the view, those that matter most first: counting down, then by size.</summary>
    List<City> InView(in MapFrame frame)
    {
        _inView.Clear();
        var (opened, blocked) = (_registry.OpenedCitiesList, _registry.ForbidenCities);
        for (var i = 0; i < opened.Count + blocked.Count; i++)
        {
            var city = i < opened.Count ? opened[i] : blocked[i - opened.Count];
            if (frame.Shows(frame.ToPixels(city.WorldPosition), 400 * frame.Unit))
                _inView.Insert(city.timer.count ? 0 : _inView.Count, city);
        }

        return _inView;
    }
}
