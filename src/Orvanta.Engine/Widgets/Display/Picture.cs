namespace Orvanta.Engine.Widgets;

/// <summary>A bitmap that covers the widget, cropped to its shape. The picture owns the image it is given.</summary>
public sealed class Picture : Box
{
    public Picture() => ClipsChildren = true;

    public SKImage? Image
    {
        get;
        set
        {
            if (field != value)
                field?.Dispose();
            field = value;
        }
    }

    protected override void Draw(SKCanvas canvas)
    {
        base.Draw(canvas);
        if (Image is null)
            return;

        var size = new SKSize(Image.Width, Image.Height);
        canvas.Save();
        Clip(canvas);
        canvas.DrawImage(Image, Bounds.AspectFill(size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        canvas.Restore();
    }

    protected override void OnDestroy() => Image = null;
}
