using System.Collections.Concurrent;

namespace Orvanta.Engine.Drawing;

/// <summary>The vector icons of content/icons by name, and <see cref="Coin"/>.</summary>
public sealed class IconSet(ContentFolder content)
{
    /// <summary>The money sign, which keeps its own two colours.</summary>
    public const string Coin = "coin";

    /// <summary>Every icon is drawn on a square of this side.</summary>
    public const float Grid = 24;

    readonly Dictionary<string, string> _outlines = content.ReadJson("icons/icons.json", EngineJson.Default.TextMap);
    readonly ConcurrentDictionary<string, SKPath> _paths = new();

    /// <summary>The icon's outline on its grid. It is shared: draw it, but do not change it.</summary>
    public SKPath PathOf(string name) => _paths.GetOrAdd(name, static (key, outlines) =>
        SKPath.ParseSvgPathData(outlines.GetValueOrDefault(key) ?? throw new ContentException($"No icon is named \"{key}\".")), _outlines);

    public void Draw(SKCanvas canvas, string name, Vector2 center, float size, SKColor color, float degrees = 0)
    {
        if (name == Coin)
        {
            canvas.FillCircle(center, size / 2, Theme.Money.WithAlpha(color.Alpha));
            Draw(canvas, "currency-usd", center, size * 0.74f, Theme.MoneyInk.WithAlpha(color.Alpha));
            return;
        }

        var path = PathOf(name);
        canvas.Save();
        canvas.Translate(center.X, center.Y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(size / Grid);
        canvas.Translate(-Grid / 2, -Grid / 2);
        canvas.DrawPath(path, Paints.Fill(color));
        canvas.Restore();
    }
}
