using Orvanta.Engine.Audio;

namespace Orvanta.Desktop;

/// <summary>Keeps the sound device fed from the mixer, on a thread of its own, so that a slow frame is not heard.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int BlockSamples = 512 * Mixer.Channels;

    /// <summary>About 60 ms: enough to ride out a garbage collection, too little to be felt as a delay.</summary>
    const int QueuedBytes = 5 * BlockSamples * sizeof(float);

    readonly Mixer _mixer;
    readonly SDL_AudioStream* _stream;
    readonly Thread _feeder;
    volatile bool _isClosing;

    Speaker(Mixer mixer, SDL_AudioStream* stream)
    {
        _mixer = mixer;
        _stream = stream;
        mixer.IsHeard = true;
        _feeder = new Thread(Feed) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.Highest };
        _feeder.Start();
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null on a machine without sound, where the game plays on in silence.</summary>
    public static Speaker? TryOpen(Mixer mixer, Log log)
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null)
            return new Speaker(mixer, stream);

        log.Info($"Playing without sound: {SDL_GetError()}");
        return null;
    }

    public void Dispose()
    {
        _isClosing = true;
        _feeder.Join();
        SDL_DestroyAudioStream(_stream);
    }

    void Feed()
    {
        var block = stackalloc float[BlockSamples];
        while (!_isClosing)
        {
            if (SDL_GetAudioStreamQueued(_stream) is < 0 or >= QueuedBytes)
            {
                Thread.Sleep(5);
                continue;
            }

            _mixer.Mix(new Span<float>(block, BlockSamples));
            if (!SDL_PutAudioStreamData(_stream, (nint)block, BlockSamples * sizeof(float)))
                Thread.Sleep(100);
        }
    }
}
