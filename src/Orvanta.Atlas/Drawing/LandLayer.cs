namespace Orvanta.Atlas;

/// <summary>The sea, the countries in their colours, and the borders.</summary>
public sealed class LandLayer : MapLayer
{
    /// <summary>Hairlines cost a quarter of any wider stroke, so they serve until the pixels are too fine for them.</summary>
    const float HairlinesBelowUnit = 1.5f;

    readonly WorldMap _world;
    readonly MapStyle _style;
    readonly SKColor?[] _colors;

    internal LandLayer(WorldMap world, MapStyle style)
    {
        _world = world;
        _style = style;
        _colors = new SKColor?[world.Countries.Count];
    }

    /// <summary>A country shown in the style's highlight, whatever its own colour.</summary>
    public MapCountry? Highlighted
    {
        get;
        set
        {
            if (field == value)
                return;

            Reprint(field);
            Reprint(field = value);
        }
    }

    /// <summary>Gives a country a colour of its own, or with null the style's again.</summary>
    public void Paint(MapCountry country, SKColor? color)
    {
        if (_colors[country.Index] == color)
            return;

        _colors[country.Index] = color;
        Reprint(country);
    }

    public bool IsPainted(MapCountry country) => _colors[country.Index] is not null;

    protected internal override void Print(SKCanvas canvas, in MapFrame tile)
    {
        canvas.Clear(_style.Sea);
        using var restore = canvas.Saved();
        canvas.SetMatrix(tile.WorldToPixels);

        using var fill = new SKPaint { IsAntialias = true, Color = _style.Land };
        List<SKPath> outlines = [];
        Fill(canvas, tile, _world.OtherLand, fill, outlines);
        foreach (var country in _world.Countries)
        {
            fill.Color = country == Highlighted ? _style.Highlight : _colors[country.Index] ?? _style.Land;
            Fill(canvas, tile, country.Regions, fill, outlines);
        }

        using var border = new SKPaint { IsAntialias = true, Color = _style.Border, IsStroke = true, StrokeJoin = SKStrokeJoin.Bevel };
        if (tile.Unit >= HairlinesBelowUnit)
            border.StrokeWidth = tile.Unit / tile.Scale;
        foreach (var outline in outlines)
            canvas.DrawPath(outline, border);
    }

    static void Fill(SKCanvas canvas, in MapFrame tile, IReadOnlyList<MapRegion> regions, SKPaint fill, List<SKPath> outlines)
    {
        for (var i = 0; i < regions.Count; i++)
        {
            var region = regions[i];
            if (!tile.Shows(region.Min, region.Max, margin: 1))
                continue;

            outlines.Add(region.Outline.At(tile.Scale));
            canvas.DrawPath(outlines[^1], fill);
        }
    }

    void Reprint(MapCountry? country)
    {
        foreach (var region in country?.Regions ?? [])
            View.Reprint(region.Min, region.Max);
    }
}
