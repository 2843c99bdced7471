namespace Orvanta.Atlas;

/// <summary>The names of the countries, each sized to its land. Where two would collide, the larger country keeps its name.</summary>
public sealed class CountryNameLayer : MapLayer
{
    const float SmallestSize = 17;
    const float LargestSize = 32;

    /// <summary>A name that would have to be smaller than this to fit its land is left out.</summary>
    const float SmallestFit = 8;

    /// <summary>A country with a colour of its own has more to show than its name, which is faint and must fit.</summary>
    const float PaintedOpacity = 0.3f;

    const float PulseScale = 1.4f;
    const float PulseSeconds = 0.2f;

    static readonly TextStyle _text = new(20, FontWeight.ExtraBold, Theme.Ink) { LetterSpacing = 0.16f };

    readonly LandLayer _land;
    readonly SKColor _color;
    readonly MapCountry[] _largestFirst;
    readonly Dictionary<MapCountry, TextBlock> _names = [];
    readonly LabelSpace _space = new();
    (MapCountry? Country, float Scale) _pulse;

    internal CountryNameLayer(WorldMap world, LandLayer land, MapStyle style)
    {
        Active = style.Label is not null;
        _land = land;
        _color = style.Label ?? default;
        _largestFirst = [.. world.Countries.OrderByDescending(country => country.Regions[0].Area)];
        Runtime.Translator.Changed.Listen(this, Forget);
    }

    /// <summary>Swells a country's name once.</summary>
    public void Pulse(MapCountry country) =>
        this.TweenValue(1, PulseScale, PulseSeconds, Clock.Real, scale => _pulse = (country, scale), nameof(Pulse))
            .With(Ease.Linear).BackAndForth();

    protected internal override void Draw(SKCanvas canvas, in MapFrame frame)
    {
        _space.Clear();
        if (_land.Highlighted is { } highlighted)
            DrawName(canvas, frame, highlighted, always: true);
        foreach (var country in _largestFirst)
        {
            if (country != _land.Highlighted)
                DrawName(canvas, frame, country, always: false);
        }
    }

    protected override void OnDestroy() => Forget();

    void DrawName(SKCanvas canvas, in MapFrame frame, MapCountry country, bool always)
    {
        // Names a little off screen keep their room too, so that panning changes nothing.
        var center = frame.ToPixels(country.LabelPosition);
        if (!frame.Shows(center, 500 * frame.Unit))
            return;

        if (!_names.TryGetValue(country, out var name))
            _names[country] = name = new TextBlock(country.DisplayName.Upper(), _text, wrapWidth: 13 * _text.Size, Align.Center);
        var fit = MathF.Sqrt(country.Regions[0].Area) * frame.Scale / frame.Unit / name.Size.X * _text.Size * 0.7f;
        var isPainted = _land.IsPainted(country);
        if (fit < (isPainted ? SmallestSize : SmallestFit) && !always)
            return;

        // Whole sizes only, so that the letters stay in the glyph cache while zooming.
        var scale = MathF.Round(Math.Clamp(fit, SmallestSize, LargestSize)) / _text.Size * frame.Unit;
        if (!_space.TryTake(LabelSpace.Around(center, name.Size * scale + new Vector2(14, 0) * frame.Unit)))
            return;

        canvas.Save();
        canvas.Translate(MathF.Round(center.X), MathF.Round(center.Y));
        canvas.Scale(country == _pulse.Country ? scale * _pulse.Scale : scale);
        name.DrawCentered(canvas, Vector2.Zero, _color.Faded(isPainted ? PaintedOpacity : 1));
        canvas.Restore();
    }

    void Forget()
    {
        foreach (var name in _names.Values)
            name.Dispose();
        _names.Clear();
    }
}
