/*
 * Paints a city's marker around the origin in layers, each covering part of the one before: paper
 * disc, coloured dot, a capital's ring, then the state's sign. Sizes scale with `Radius`, except
 * that the rim and ring stroke stay at least 1 wide.
 */
using System.Globalization;
using Orvanta.Game.Model;

namespace Orvanta.Game.World.Map;

/// <summary>A city's dot with a capital's ring and the sign of its state.</summary>
/// <param name="Figure">The countdown's figure, shown with <see cref="CityIconType.Timer"/>.</param>
readonly record struct CityDot(float Radius, SKColor Color, bool IsCapital, CityIconType Icon, int Figure) : ISprite
{
    /// <summary>The outer radius of a capital's ring, in dot radii.</summary>
    public const float RingRadius = 1.55f;

    /// <summary>
    /// Has to cover the paper disc, the widest shape in `Paint`, so both use the same sum. A
    /// capital of radius 10 gives 15.5 + 1, cut to 16, plus 2: 18.
    /// </summary>
    public int Reach => (int)(Radius * (IsCapital ? RingRadius : 1) + Rim) + 2;

    float Rim => Math.Max(1, Radius * 0.1f);

    public void Paint(SKCanvas canvas)
    {
        canvas.FillCircle(Vector2.Zero, Radius * (IsCapital ? RingRadius : 1) + Rim, Theme.Paper);
        canvas.FillCircle(Vector2.Zero, Radius, Color);
        if (IsCapital)
        {
            var width = Math.Max(1, Radius * 0.2f);
            // A stroke straddles its path, so half the width is taken off to end the ring at
            // `RingRadius`: for radius 10 it spans 13.5 to 15.5, with paper showing inside.
            canvas.DrawCircle(0, 0, Radius * RingRadius - width / 2, Paints.Stroke(Color, width));
        }

        switch (Icon)
        {
            case CityIconType.Alert:
                canvas.DrawIcon("exclamation-thick", Vector2.Zero, Radius * 1.4f, Theme.Paper);
                break;
            case CityIconType.Bonus:
                canvas.DrawIcon("star", Vector2.Zero, Radius * 1.6f, Theme.Paper);
                break;
            case CityIconType.Block:
                // Stops short of the dot's edge, so the city's colour still shows around the lock.
                canvas.FillCircle(Vector2.Zero, Radius * 0.84f, Theme.Ink);
                canvas.DrawIcon("lock", Vector2.Zero, Radius * 1.1f, Theme.Paper);
                break;
            case CityIconType.Timer:
                var style = new TextStyle(Radius * 1.5f, FontWeight.ExtraBold, Theme.Paper);
                using (var figure = new TextBlock(Figure.ToString(CultureInfo.InvariantCulture), style))
                    figure.DrawCentered(canvas, Vector2.Zero);
                break;
        }
    }
}
