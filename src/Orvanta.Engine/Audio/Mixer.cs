using System.Collections.Concurrent;

namespace Orvanta.Engine.Audio;

/// <summary>Sums all that sounds into one stereo stream, which the host pulls from a thread of its own.</summary>
public sealed class Mixer(Log log)
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    /// <summary>Louder sums are bent smoothly towards full scale instead of being cut off.</summary>
    const float Knee = 0.8f;

    readonly ConcurrentQueue<Voice> _starting = new();
    readonly List<Voice> _voices = [];

    /// <summary>Set by a host that calls <see cref="Mix"/>. Without one, sounds keep their time but are never decoded.</summary>
    public bool IsHeard { get; set; }

    /// <summary>Fills <paramref name="output"/> with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> output)
    {
        while (_starting.TryDequeue(out var voice))
            _voices.Add(voice);

        output.Clear();
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (TryAdd(_voices[i], output))
                continue;

            _voices[i].Dispose();
            _voices.RemoveAt(i);
        }

        foreach (ref var sample in output)
        {
            if (Math.Abs(sample) - Knee is > 0 and var excess)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    internal void Start(Voice voice)
    {
        if (IsHeard)
            _starting.Enqueue(voice);
    }

    bool TryAdd(Voice voice, Span<float> output)
    {
        try
        {
            return voice.AddTo(output);
        }
        catch (Exception failure)
        {
            log.Error($"content/{voice.Clip.Name} cannot be played: {failure.Message}");
            return false;
        }
    }
}
