namespace Orvanta.Engine.Drawing;

public static class DrawingExtensions
{
    public static SKColor Faded(this SKColor color, float opacity) => color.WithAlpha((byte)(color.Alpha * Math.Clamp(opacity, 0, 1)));

    /// <summary>The colour that lies the share <paramref name="amount"/> of the way to another.</summary>
    public static SKColor Towards(this SKColor from, SKColor to, float amount)
    {
        return new SKColor(Mix(from.Red, to.Red), Mix(from.Green, to.Green), Mix(from.Blue, to.Blue), Mix(from.Alpha, to.Alpha));

        byte Mix(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, Math.Clamp(amount, 0, 1)));
    }

    /// <summary>Saves the canvas's state until the end of a <c>using</c>, as Skia's own helper does, but without garbage.</summary>
    public static SavedCanvas Saved(this SKCanvas canvas) => new(canvas, canvas.Save());

    public static Vector2 Center(this SKRect rect) => new(rect.MidX, rect.MidY);

    public static Vector2 TopLeft(this SKRect rect) => new(rect.Left, rect.Top);

    public static Vector2 Extent(this SKRect rect) => new(rect.Width, rect.Height);

    public static void FillRounded(this SKCanvas canvas, SKRect rect, float radius, SKColor color) =>
        canvas.DrawRounded(rect, radius, Paints.Fill(color));

    /// <summary>A radius too large for the rectangle makes a pill.</summary>
    public static void DrawRounded(this SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void FillCircle(this SKCanvas canvas, Vector2 center, float radius, SKColor color) =>
        canvas.DrawCircle(center.X, center.Y, radius, Paints.Fill(color));

    public static void DrawIcon(this SKCanvas canvas, string name, Vector2 center, float size, SKColor color, float degrees = 0) =>
        Runtime.Current.Icons.Draw(canvas, name, center, size, color, degrees);

    /// <summary>Copies a picture of the whole window pixel for pixel, which is far cheaper than a scaled copy.</summary>
    public static void CopyToWindow(this SKCanvas canvas, SKImage image, float opacity = 1)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, opacity < 1 ? Paints.Translucent(opacity) : null);
        canvas.Restore();
    }

    /// <summary>A surface to draw on aside, on the graphics card if that is where this canvas draws.</summary>
    public static SKSurface CreateSurface(this SKCanvas canvas, SKSizeI size, SKAlphaType alpha = SKAlphaType.Premul)
    {
        var info = new SKImageInfo(Math.Max(1, size.Width), Math.Max(1, size.Height), SKImageInfo.PlatformColorType, alpha);
        return (canvas.Context is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : null) ?? SKSurface.Create(info);
    }
}

/// <summary>A canvas's state, brought back when this is disposed.</summary>
public readonly struct SavedCanvas(SKCanvas canvas, int count) : IDisposable
{
    public void Dispose() => canvas.RestoreToCount(count);
}
