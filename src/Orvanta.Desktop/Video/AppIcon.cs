namespace Orvanta.Desktop.Video;

public static class AppIcon
{
    /// <summary>The sizes that Windows asks of a program's icon: lists, the taskbar, Explorer's views.</summary>
    static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];

    /// <summary>The title's golden plane on the menu's night blue.</summary>
    public static SKImage Draw(IconSet icons, int size = 128)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        surface.Canvas.DrawRoundRect(SKRect.Create(size, size), size * 0.22f, size * 0.22f, Paints.Fill(Theme.Night));
        icons.Draw(surface.Canvas, "airplane", new Vector2(size / 2f), size * 0.78f, Theme.Money);
        return surface.Snapshot();
    }

    /// <summary>The same, as the icon file that the Windows build carries, with a PNG picture for each size.</summary>
    public static void WriteWindowsIcon(IconSet icons, Stream file)
    {
        var pictures = WindowsSizes.Select(size =>
        {
            using var image = Draw(icons, size);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            return (size, bytes: png.ToArray());
        }).ToList();

        const int HeaderBytes = 6, EntryBytes = 16, TrueColour = 32;
        using var writer = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true);
        writer.Write((short)0);
        writer.Write((short)1);
        writer.Write((short)pictures.Count);
        var offset = HeaderBytes + EntryBytes * pictures.Count;
        foreach (var (size, bytes) in pictures)
        {
            // A side of 256 does not fit in a byte and is written as 0.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((short)0);
            writer.Write((short)1);
            writer.Write((short)TrueColour);
            writer.Write(bytes.Length);
            writer.Write(offset);
            offset += bytes.Length;
        }

        foreach (var (_, bytes) in pictures)
            writer.Write(bytes);
    }
}
