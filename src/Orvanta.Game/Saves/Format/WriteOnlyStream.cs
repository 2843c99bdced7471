/*
 * Leaves a subclass one method to supply, the span overload of Write, to which the array overload
 * forwards.
 */
namespace Orvanta.Game.Saves.Format;

/// <summary>A stream that text is written through and that cannot be read, measured or sought.</summary>
public abstract class WriteOnlyStream : Stream
{
    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    /// <summary>
    /// Stream's own version copies the span to an array and calls the array overload, which here
    /// calls back, so a subclass without its own would recurse endlessly.
    /// </summary>
    public abstract override void Write(ReadOnlySpan<byte> buffer);

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    /// <summary>
    /// Has no effect: TextEncryption holds its last block back until disposal.
    /// </summary>
    public override void Flush() { }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
