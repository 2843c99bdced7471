namespace Orvanta.Desktop.Video;

static class AppIcon
{
    const int Size = 128;

    /// <summary>The title's golden plane on the menu's night blue.</summary>
    public static SKImage Draw(IconSet icons)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        surface.Canvas.DrawRoundRect(SKRect.Create(Size, Size), Size * 0.22f, Size * 0.22f, Paints.Fill(Theme.Night));
        icons.Draw(surface.Canvas, "airplane", new Vector2(Size / 2), Size * 0.78f, Theme.Money);
        return surface.Snapshot();
    }
}
