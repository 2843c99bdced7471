/*
 * Reads the icon file that the Windows build carries and compares each picture in it with what
 * AppIcon draws at that size. The file is walked by hand: a header of 6 bytes, then entries of 16
 * bytes that give each picture's length and offset.
 */
using Orvanta.Desktop.Video;

namespace Orvanta.Desktop.Tests;

public sealed class AppIconTests
{
    /// <summary>The tools' app-icon makes the file anew; a shade of difference is left to the processor's rounding.</summary>
    [Fact]
    public void TheWindowsBuildsIconIsTheWindowsOwnAtEverySize()
    {
        var content = ContentFolder.Locate();
        var icons = new IconSet(content);
        var file = File.ReadAllBytes(Path.Combine(content.Root, "..", "src", "Orvanta.Desktop", "Orvanta.ico"));

        var count = BitConverter.ToInt16(file, 4);
        var sizes = new List<int>();
        for (var entry = 0; entry < count; entry++)
        {
            var at = 6 + 16 * entry;
            // A single byte cannot hold 256, so the format writes 0 for it.
            var size = file[at] == 0 ? 256 : file[at];
            using var stored = SKBitmap.Decode(file.AsSpan(BitConverter.ToInt32(file, at + 12), BitConverter.ToInt32(file, at + 8)));
            using var drawn = SKBitmap.FromImage(AppIcon.Draw(icons, size));
            // This must come before the pixels are compared, as Zip stops silently at the shorter
            // of the two.
            Assert.Equal((size, size), (stored.Width, stored.Height));
            Assert.True(stored.Pixels.Zip(drawn.Pixels).All(pair => IsAlike(pair.First, pair.Second)), $"{size}");
            sizes.Add(size);
        }

        Assert.Equal([16, 24, 32, 48, 64, 256], sizes);
    }

    /// <summary>
    /// The four channels share one allowance: 2 off in each still passes, 9 off in one does not.
    /// </summary>
    static bool IsAlike(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue)
        + Math.Abs(one.Alpha - other.Alpha) <= 8;
}
