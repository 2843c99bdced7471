using Orvanta.Atlas;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>Finds room for the names of cities and draws them. Where two would collide, the earlier city keeps its name.</summary>
sealed class CityNames : Component
{
    const float HaloWidth = 5;
    const int Metropolis = 5_000_000;

    static readonly TextStyle _style = Theme.Strong with { LineHeight = 1.15f };
    static readonly Vector2[] _sides = [-Vector2.UnitY, Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX];

    readonly Dictionary<City, TextBlock> _texts = [];
    readonly List<(City City, SKRect Box)> _placed = [];
    readonly LabelSpace _dots = new();
    readonly LabelSpace _names = new();

    public CityNames() => Runtime.Translator.Changed.Listen(this, Forget);

    public List<(City City, SKRect Box)> LayOut(List<City> cities, in MapFrame frame)
    {
        var sizes = new MarkerSizes(frame);
        _placed.Clear();
        _names.Clear();
        _dots.Clear();
        foreach (var city in cities)
            _dots.Take(LabelSpace.Around(frame.ToPixels(city.WorldPosition), new Vector2(2 * sizes.Marker(city))));

        foreach (var city in cities)
        {
            if (FindRoom(city, frame, sizes) is { } box && _names.TryTake(Spaced(box, sizes)))
                _placed.Add((city, box));
        }

        return _placed;
    }

    /// <summary>Draws the names where <see cref="LayOut"/> found room for them.</summary>
    public void Draw(SKCanvas canvas, List<(City City, SKRect Box)> placed, in MapFrame frame, Func<City, SKColor> colorOf)
    {
        var scale = new MarkerSizes(frame).CityName / _style.Size;
        using var restore = canvas.Saved();
        canvas.Scale(scale);
        foreach (var (city, box) in placed)
        {
            if (!frame.Shows(box.Center(), box.Width))
                continue;

            var (text, corner, color) = (_texts[city], Vector2.Round(box.TopLeft()) / scale, colorOf(city));
            text.DrawHalo(canvas, corner, Theme.Paper.WithAlpha(color.Alpha), HaloWidth);
            text.Draw(canvas, corner, color);
        }
    }

    protected override void OnDestroy() => Forget();

    static SKRect Spaced(SKRect box, MarkerSizes sizes) => SKRect.Inflate(box, sizes.NameSpacing, sizes.NameSpacing);

    /// <summary>The size of a city's name on the map.</summary>
    public Vector2 SizeOf(City city, MarkerSizes sizes) => TextOf(city).Size * (sizes.CityName / _style.Size);

    /// <summary>How far above its dot's middle a name is centred when it stands over the dot.</summary>
    public float Lift(City city, MarkerSizes sizes) => Reach(city, sizes).Y;

    Vector2 Reach(City city, MarkerSizes sizes) => SizeOf(city, sizes) / 2 + new Vector2(sizes.Marker(city)) + new Vector2(5, 2) * sizes.Unit;

    /// <summary>The first side of the dot that is clear. Only a city that matters may have its name cover other dots.</summary>
    SKRect? FindRoom(City city, in MapFrame frame, MarkerSizes sizes)
    {
        var (center, size, reach) = (frame.ToPixels(city.WorldPosition), SizeOf(city, sizes), Reach(city, sizes));
        foreach (var side in _sides)
        {
            var box = LabelSpace.Around(center + side * reach, size);
            if (_dots.IsFree(box) && _names.IsFree(Spaced(box, sizes)))
                return box;
        }

        var matters = city.IsCapital || city.population > Metropolis || city.timer.count;
        return matters ? LabelSpace.Around(center + _sides[0] * reach, size) : null;
    }

    TextBlock TextOf(City city) =>
        _texts.TryGetValue(city, out var text) ? text : _texts[city] = new TextBlock(city.Map.DisplayName, _style);

    void Forget()
    {
        foreach (var text in _texts.Values)
            text.Dispose();
        _texts.Clear();
    }
}
