namespace Orvanta.Game.Ui.Saves;

/// <summary>The small picture of the map by which a player knows a saved game.</summary>
public static class SlotPicture
{
    const int Width = 640;

    /// <summary>A PNG of what this widget shows, without anything that lies over it.</summary>
    public static byte[] Take(Widget map)
    {
        var stage = map.Runtime.Stage;
        stage.LayOut();

        // At the window's own size, which is the size that the map's cached layers have.
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, stage.PixelSize.Width), Math.Max(1, stage.PixelSize.Height)));
        surface.Canvas.Clear(Theme.Sea);
        surface.Canvas.Scale(stage.PixelsPerUnit);
        map.DrawTree(surface.Canvas);

        using var full = surface.Snapshot();
        using var small = new SKBitmap(Width, Math.Max(1, Width * full.Height / full.Width));
        full.ScalePixels(small.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var png = small.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
