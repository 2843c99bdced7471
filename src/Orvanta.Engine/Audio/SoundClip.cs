using System.Buffers.Binary;
using NVorbis;

namespace Orvanta.Engine.Audio;

/// <summary>An Ogg Vorbis file of the content. Loading reads only its length; nothing is decoded until it is heard.</summary>
public sealed class SoundClip
{
    /// <summary>Longer clips are decoded while they play; shorter ones once, and kept.</summary>
    const double LongestKeptSeconds = 10;

    readonly byte[] _file;
    readonly int _channels;
    readonly Lazy<float[]> _samples;

    SoundClip(string name, byte[] file)
    {
        (Name, _file) = (name, file);

        // The first packet tells the channels and the rate; the last page's header, the number of frames.
        var format = file.AsSpan().IndexOf("\u0001vorbis"u8);
        var lastPage = file.AsSpan().LastIndexOf("OggS\0"u8);
        if (format < 0 || lastPage <= format || lastPage + 16 > file.Length)
            throw new ContentException($"content/{name} is not an Ogg Vorbis file.");

        _channels = file[format + 11];
        if (_channels is not (1 or 2) || BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(format + 12)) != Mixer.SampleRate)
            throw new ContentException($"content/{name} must be mono or stereo at {Mixer.SampleRate} Hz.");

        Seconds = BinaryPrimitives.ReadInt64LittleEndian(file.AsSpan(lastPage + 6)) / (double)Mixer.SampleRate;
        _samples = new Lazy<float[]>(DecodeWhole);
    }

    public string Name { get; }
    public double Seconds { get; }

    public static SoundClip Load(ContentFolder content, string name) =>
        content.Shared(folder => new SoundClip(name, folder.ReadBytes(name)), name);

    /// <summary>The clip from its start, in blocks of left and right samples. A block is valid until the next is taken.</summary>
    internal IEnumerable<ReadOnlyMemory<float>> Blocks() => Seconds > LongestKeptSeconds ? Decode() : [_samples.Value];

    float[] DecodeWhole() => [.. Decode().SelectMany(block => block.ToArray())];

    IEnumerable<ReadOnlyMemory<float>> Decode()
    {
        using var reader = new VorbisReader(new MemoryStream(_file, writable: false));
        var block = new float[4096];
        while (reader.ReadSamples(block, 0, block.Length / Mixer.Channels * _channels) is > 0 and var count)
        {
            if (_channels == 1)
            {
                for (var i = count - 1; i >= 0; i--)
                    block[2 * i + 1] = block[2 * i] = block[i];
            }

            yield return block.AsMemory(0, count / _channels * Mixer.Channels);
        }
    }
}
