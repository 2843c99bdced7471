namespace Orvanta.Engine.Widgets;

/// <summary>Vector art drawn by a function, which is given the widget's bounds.</summary>
public sealed class Sketch(Action<SKCanvas, SKRect> draw) : Widget
{
    protected override void Draw(SKCanvas canvas) => draw(canvas, Bounds);
}
