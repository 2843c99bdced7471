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

    /// <summary>Null on a machine without sound, where the game plays on in silence and the log tells why.</summary>
    public static Speaker? TryOpen(Mixer mixer, Log log)
    {
        AlsaMessages.Silence();
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var reasons = new List<string>();
        foreach (var driver in DriversToTry())
        {
            if (driver is not null)
            {
                if (SystemLibrary.Sound.TryGetValue(driver, out var library) && !library.IsPresent)
                    continue;
                SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);
            }

            var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
                ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
                : null;
            if (stream is not null)
                return new Speaker(mixer, stream);

            reasons.Add(Reason(driver, SDL_GetError() ?? ""));
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }

        log.Info($"Playing without sound: {(reasons.Count > 0 ? string.Join("; ", reasons) : NoSoundLibrary)}");
        return null;
    }

    /// <summary>
    /// SDL's own choice, when the player or the system made it. Otherwise each driver in SDL's order, so that the log can
    /// tell why each failed: left to itself SDL reports only the last, which is seldom the one that would have played.
    /// JACK is left out while no server of it runs, for then it could not play and would only leave its files behind.
    /// </summary>
    static IEnumerable<string?> DriversToTry()
    {
        if (SDL_GetHint(SDL_HINT_AUDIO_DRIVER) is { Length: > 0 })
            return [null];
        return Enumerable.Range(0, SDL_GetNumAudioDrivers()).Select(SDL_GetAudioDriver)
            .Where(name => name is not (null or "dummy" or "disk") && (name != "jack" || LibraryFolders.JackServerRuns()));
    }

    /// <summary>Some drivers name themselves in their errors already.</summary>
    static string Reason(string? driver, string error) =>
        driver is null || error.StartsWith(driver, StringComparison.OrdinalIgnoreCase) ? error : $"{driver}: {error}";

    static string NoSoundLibrary =>
        string.Join(" ", ((string[])["pulseaudio", "alsa"]).Select(driver => SystemLibrary.Sound[driver].Absence));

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
