using Orvanta.Atlas;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>Finds room for the names of cities and draws them. Where two would collide, the earlier city keeps its name.</summary>
sealed class CityNames : Component
{
    const float HaloWidth = 5;

    static readonly TextStyle _style = Theme.Strong with { LineHeight = 1.15f };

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
            var (center, size) = (frame.ToPixels(city.WorldPosition), TextOf(city).Size * (sizes.CityName / _style.Size));
            var lift = new Vector2(0, sizes.Marker(city) + size.Y / 2 + 2 * frame.Unit);
            var (above, below) = (LabelSpace.Around(center - lift, size), LabelSpace.Around(center + lift, size));

            // A name goes under its city only to keep clear of something.
            var box = !IsClear(above) && IsClear(below) ? below : above;
            if (_names.TryTake(SKRect.Inflate(box, sizes.NameSpacing, sizes.NameSpacing)))
                _placed.Add((city, box));
        }

        return _placed;

        bool IsClear(SKRect box) => _dots.IsFree(box) && _names.IsFree(SKRect.Inflate(box, sizes.NameSpacing, sizes.NameSpacing));
    }

    public void Draw(SKCanvas canvas, List<City> cities, in MapFrame frame, Func<City, SKColor> colorOf)
    {
        var scale = new MarkerSizes(frame).CityName / _style.Size;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(scale);
        foreach (var (city, box) in LayOut(cities, frame))
        {
            if (!frame.Shows(box.Center(), box.Width))
                continue;

            var (text, corner, color) = (_texts[city], Vector2.Round(box.TopLeft()) / scale, colorOf(city));
            text.DrawHalo(canvas, corner, Theme.Paper.WithAlpha(color.Alpha), HaloWidth);
            text.Draw(canvas, corner, color);
        }
    }

    protected override void OnDestroy() => Forget();

    TextBlock TextOf(City city) =>
        _texts.TryGetValue(city, out var text) ? text : _texts[city] = new TextBlock(city.Map.DisplayName, _style);

    void Forget()
    {
        foreach (var text in _texts.Values)
            text.Dispose();
        _texts.Clear();
    }
}
