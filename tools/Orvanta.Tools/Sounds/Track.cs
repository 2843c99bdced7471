using Orvanta.Engine.Audio;

namespace Orvanta.Tools.Sounds;

/// <summary>A stereo recording that notes are played onto.</summary>
sealed class Track(double seconds)
{
    public const int Rate = Mixer.SampleRate;

    readonly float[][] _sides = [new float[Frames(seconds)], new float[Frames(seconds)]];

    int Length => _sides[0].Length;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Rises smoothly from 0 at frame 0 to 1 after <paramref name="seconds"/>.</summary>
    public static float Fade(int frame, double seconds) =>
        frame >= seconds * Rate ? 1 : (float)(0.5 - 0.5 * Math.Cos(Math.PI * frame / (seconds * Rate)));

    /// <param name="pan">From -1, left, to 1, right.</param>
    public Track Note(Instrument instrument, int note, double at, double seconds, double level = 1, double pan = 0)
    {
        var (samples, start) = (instrument.Play(note, seconds), Frames(at));
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        for (var i = 0; i < samples.Length && start + i < Length; i++)
        {
            _sides[0][start + i] += (float)(samples[i] * level * left);
            _sides[1][start + i] += (float)(samples[i] * level * right);
        }

        return this;
    }

    /// <summary>Notes one after another, each left to ring.</summary>
    public Track Run(Instrument instrument, int[] notes, double apart, double ring, double at = 0, double level = 1)
    {
        foreach (var (index, note) in notes.Index())
            Note(instrument, note, at + index * apart, ring, level, pan: (index - (notes.Length - 1) / 2.0) / notes.Length * 0.6);
        return this;
    }

    /// <summary>Puts the recording in a hall: eight dulled echo loops a side, feeding each other.</summary>
    /// <param name="ring">The seconds in which the hall falls by 60 dB.</param>
    public Track Reverberate(double ring, float wet)
    {
        foreach (var (side, samples) in _sides.Index())
        {
            float[][] loops = [.. new[] { 1259, 1543, 1811, 2129, 2447, 2801, 3187, 3571 }.Select(n => new float[n + 46 * side])];
            float[] kept = [.. loops.Select(loop => (float)Math.Pow(0.001, loop.Length / (ring * Rate)))];
            var dulled = new float[loops.Length];
            for (var i = 0; i < samples.Length; i++)
            {
                float sum = 0, echo = 0;
                for (var k = 0; k < loops.Length; k++)
                {
                    dulled[k] += 0.45f * (loops[k][i % loops[k].Length] * kept[k] - dulled[k]);
                    sum += dulled[k];
                    echo += k % 2 == 0 ? dulled[k] : -dulled[k];
                }

                for (var k = 0; k < loops.Length; k++)
                    loops[k][i % loops[k].Length] = samples[i] + dulled[k] - sum * 2 / loops.Length;
                samples[i] += echo * wet / loops.Length;
            }
        }

        return this;
    }

    /// <summary>Fades both ends to silence and brings the loudest stretch of the given length to a level, in dB below full scale.</summary>
    public Track Master(double decibels, double overSeconds, double fadeOut)
    {
        var window = Math.Min(Frames(overSeconds), Length);
        var loudest = Enumerable.Range(0, (Length - window) / (window / 4) + 1).Max(step => Power(step * (window / 4), window));
        var gain = (float)(Math.Pow(10, decibels / 20) / Math.Sqrt(loudest));
        foreach (var samples in _sides)
        {
            for (var i = 0; i < Length; i++)
                samples[i] *= gain * Fade(i, 0.002) * Fade(Length - 1 - i, fadeOut);
        }

        return this;
    }

    /// <summary>Writes 16-bit samples, left and right in turn.</summary>
    public void WriteTo(Stream stream)
    {
        using var writer = new BinaryWriter(new BufferedStream(stream));
        for (var i = 0; i < Length; i++)
        {
            foreach (var samples in _sides)
                writer.Write(checked((short)Math.Round(samples[i] * short.MaxValue)));
        }
    }

    double Power(int start, int count) => _sides.Average(samples => samples.Skip(start).Take(count).Average(x => (double)x * x));
}
