/*
 * Keeps one blurred copy of what the canvas holds when Draw is called, so Draw has to run before
 * the window paints its own children. If the pixel size or the stage's modal count has changed
 * since, Draw disposes the picture and Blur makes another. The window disposes it on closing, and
 * a later Draw starts anew.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>The blurred and dimmed picture behind a modal window. It is made once, at reduced size, and then only copied.</summary>
sealed class Backdrop : IDisposable
{
    const int Reduction = 4;
    const float BlurUnits = 9;

    static readonly SKSamplingOptions _smooth = new(SKFilterMode.Linear);

    SKImage? _picture;
    int _takenAt;

    /// <summary>
    /// Without a picture the size compares as null, so the answer is false.
    /// </summary>
    public bool IsFreshFor(Stage stage) => _picture?.Info.Size == stage.PixelSize && _takenAt == stage.ModalChanges;

    public void Draw(SKCanvas canvas, Stage stage, float opacity)
    {
        if (!IsFreshFor(stage))
        {
            Dispose();
            _picture = Blur(canvas, stage);
            _takenAt = stage.ModalChanges;
        }

        canvas.CopyToWindow(_picture!, opacity);
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _picture = null;
    }

    static SKImage Blur(SKCanvas canvas, Stage stage)
    {
        var full = stage.PixelSize;
        // The 1 makes up for the dropped remainder and keeps a side from being zero: 1922 / 4 + 1
        // = 481, 3 / 4 + 1 = 1.
        var reduced = new SKSizeI(full.Width / Reduction + 1, full.Height / Reduction + 1);
        // In reduced pixels: at 2 pixels per unit, 9 * 2 / 4 = 4.5.
        var sigma = BlurUnits * stage.PixelsPerUnit / Reduction;
        using var filter = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, SKRect.Create(reduced));
        using var blur = new SKPaint { ImageFilter = filter };

        using var small = canvas.CreateSurface(reduced);
        using (var behind = canvas.Surface!.Snapshot())
            small.Canvas.DrawImage(behind, SKRect.Create(reduced), _smooth);
        using (var sharp = small.Snapshot())
            small.Canvas.DrawImage(sharp, 0, 0, _smooth, blur);
        small.Canvas.DrawColor(Theme.Dim, SKBlendMode.SrcOver);

        using var large = canvas.CreateSurface(full, SKAlphaType.Opaque);
        using (var soft = small.Snapshot())
            large.Canvas.DrawImage(soft, SKRect.Create(full), _smooth);
        return large.Snapshot();
    }
}
