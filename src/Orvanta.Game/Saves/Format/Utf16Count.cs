namespace Orvanta.Game.Saves.Format;

/// <summary>Counts the UTF-16 code units of the UTF-8 written to it, in pieces that may cut a character anywhere.</summary>
sealed class Utf16Count : WriteOnlyStream
{
    public long Length16 { get; private set; }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // Each byte but a continuation starts a character, and those of four bytes take two code units.
        var count = 0L;
        foreach (var unit in buffer)
            count += ((unit & 0xC0) != 0x80 ? 1 : 0) + (unit >= 0xF0 ? 1 : 0);
        Length16 += count;
    }
}
