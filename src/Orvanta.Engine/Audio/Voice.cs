namespace Orvanta.Engine.Audio;

/// <summary>One playing of a clip. The main thread sets its flags; the mixer's thread does the rest.</summary>
sealed class Voice(SoundSource source, SoundClip clip, bool loops) : IDisposable
{
    /// <summary>Stops, pauses and volume changes glide over 10 ms, because a jump is heard as a click.</summary>
    const float GainStep = 1 / (0.01f * Mixer.SampleRate);

    IEnumerator<ReadOnlyMemory<float>>? _blocks;
    ReadOnlyMemory<float> _block;
    float _gain = source.Volume;

    public SoundClip Clip => clip;
    public bool IsStopped { get; set; }

    /// <summary>When it runs out, on its source's clock.</summary>
    public double EndsAt { get; } = loops ? double.PositiveInfinity : source.Clock + clip.Seconds;

    /// <summary>Adds the next samples to <paramref name="output"/>, and tells whether more are to come.</summary>
    public bool AddTo(Span<float> output)
    {
        var isHeld = IsStopped || source.IsPaused;
        var target = isHeld ? 0 : source.Volume;
        while (!output.IsEmpty)
        {
            if (isHeld && _gain == 0)
                return !IsStopped;
            if (_block.IsEmpty && !TakeBlock())
                return false;

            var samples = _block.Span;
            var used = 0;
            for (; used < samples.Length && used < output.Length && !(isHeld && _gain == 0); used += Mixer.Channels)
            {
                _gain = Math.Clamp(target, _gain - GainStep, _gain + GainStep);
                output[used] += samples[used] * _gain;
                output[used + 1] += samples[used + 1] * _gain;
            }

            _block = _block[used..];
            output = output[used..];
        }

        return true;
    }

    public void Dispose() => _blocks?.Dispose();

    bool TakeBlock()
    {
        if (_blocks?.MoveNext() != true)
        {
            if (_blocks is not null && !loops)
                return false;

            _blocks?.Dispose();
            _blocks = clip.Blocks().GetEnumerator();
            if (!_blocks.MoveNext())
                return false;
        }

        _block = _blocks.Current;
        return !_block.IsEmpty;
    }
}
