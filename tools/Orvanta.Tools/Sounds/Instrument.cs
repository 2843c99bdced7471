namespace Orvanta.Tools.Sounds;

/// <summary>One sine of a tone: its frequency as a multiple of the note's, its level, and the time it takes to fall to 1/e.</summary>
readonly record struct Overtone(double Ratio, double Level, double DecaySeconds);

/// <summary>A tone made of a few sines, which swells in its attack and dies away in its release once the note is over.</summary>
sealed record Instrument(double AttackSeconds, double ReleaseSeconds, params Overtone[] Overtones)
{
    public static readonly Instrument Keys = new(0.008, 0.6,
        new(1, 1, 1.5), new(1.0008, 0.25, 2.2), new(2, 0.36, 0.9), new(3, 0.13, 0.5), new(4, 0.06, 0.3), new(5, 0.02, 0.18));

    public static readonly Instrument Harp = new(0.005, 0.5, new(1, 1, 0.8), new(2, 0.4, 0.4), new(3, 0.16, 0.22), new(4, 0.05, 0.12));

    public static readonly Instrument Bell = new(0.004, 0.5, new(1, 1, 0.7), new(2, 0.14, 0.4), new(4, 0.1, 0.14));

    public static readonly Instrument Mallet = new(0.003, 0.1, new(1, 1, 0.16), new(2, 0.1, 0.08), new(4, 0.18, 0.03));

    public static readonly Instrument Tap = new(0.002, 0.02, new(1, 1, 0.02), new(2, 0.25, 0.01), new(3, 0.08, 0.006));

    public static readonly Instrument Flute = new(0.09, 0.35, new(1, 0.6, 3), new(1.002, 0.1, 3), new(2, 0.12, 2), new(3, 0.05, 1.5));

    public static readonly Instrument Bass = new(0.03, 0.5, new(1, 1, 2.4), new(2, 0.3, 1.4), new(3, 0.08, 0.7));

    /// <summary>Its slightly detuned sines beat slowly against each other.</summary>
    public static readonly Instrument Pad = new(1.1, 1.3,
        new(1, 1, 20), new(1.003, 0.3, 20), new(0.9975, 0.3, 20), new(2, 0.22, 12), new(2.004, 0.1, 12), new(3, 0.06, 8));

    /// <param name="note">In semitones of equal temperament; 69 is the A of 440 Hz.</param>
    public float[] Play(int note, double seconds)
    {
        var samples = new float[Track.Frames(seconds + ReleaseSeconds)];
        foreach (var (ratio, level, decay) in Overtones)
        {
            var hertz = 440 * Math.Pow(2, (note - 69) / 12.0) * ratio;
            var turn = Complex.Exp(new Complex(-1 / decay, Math.Tau * hertz) / Track.Rate);
            Complex wave = level;
            for (var i = 0; i < samples.Length; i++, wave *= turn)
                samples[i] += (float)wave.Imaginary;
        }

        for (var i = 0; i < samples.Length; i++)
            samples[i] *= Track.Fade(i, AttackSeconds) * Track.Fade(samples.Length - 1 - i, ReleaseSeconds);
        return samples;
    }
}
