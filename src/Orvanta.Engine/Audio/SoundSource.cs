namespace Orvanta.Engine.Audio;

/// <summary>
/// A channel that clips play on, with one volume. It keeps its own account of what plays, by the real clock, so a
/// game runs the same whether or not anything can be heard.
/// </summary>
public sealed class SoundSource : Component
{
    readonly List<Voice> _voices = [];
    Voice? _main;
    double? _pausedAt;
    double _secondsPaused;

    /// <summary>The clip that was started last, until the source is stopped.</summary>
    public SoundClip? Clip { get; private set; }

    public float Volume { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;
    public bool IsPaused => _pausedAt is not null;
    public bool IsPlaying
    {
        get
        {
            // Asked every frame; a method handed to a query would be a new delegate each time.
            foreach (var voice in _voices)
                if (!IsPaused && IsSounding(voice)) return true;
            return false;
        }
    }

    /// <summary>Real time that stands still while the source is paused.</summary>
    internal double Clock => (_pausedAt ?? Time.RealNow) - _secondsPaused;

    /// <summary>Starts a clip in place of the one that this method started before. One-shots go on.</summary>
    public void Play(SoundClip clip, bool loop = false)
    {
        _main?.IsStopped = true;
        _main = Start(clip, loop);
    }

    /// <summary>Adds a clip on top of whatever plays.</summary>
    public void PlayOneShot(SoundClip clip) => Start(clip, loop: false);

    public void Pause() => _pausedAt ??= Time.RealNow;

    public void Resume()
    {
        _secondsPaused += Time.RealNow - (_pausedAt ?? Time.RealNow);
        _pausedAt = null;
    }

    public void Stop()
    {
        _voices.ForEach(voice => voice.IsStopped = true);
        _voices.Clear();
        Clip = null;
        Resume();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    bool IsSounding(Voice voice) => !voice.IsStopped && Clock < voice.EndsAt;

    Voice Start(SoundClip clip, bool loop)
    {
        Resume();
        Clip = clip;
        var voice = new Voice(this, clip, loop);
        _voices.RemoveAll(other => !IsSounding(other));
        _voices.Add(voice);
        Runtime.Mixer.Start(voice);
        return voice;
    }
}
