using Orvanta.Engine.Audio;

namespace Orvanta.Game.World.Feedback;

/// <summary>A scene's sound: music, effects, the countdown's tick and the interface, each on a source of its own.</summary>
public sealed class AudioManager : SceneSingleton<AudioManager>
{
    Routine? _tick;

    /// <param name="playsMusic">Only the game scene has music.</param>
    public AudioManager(bool playsMusic = false)
    {
        AddRange([audioSource, EfxAudioSource, CountAudioSource, InteractionsAudioSource]);
        Runtime.Input.ControlHovered.Listen(this, PlayHover);
        Runtime.Input.ControlClicked.Listen(this, PlayClickButton);
        if (playsMusic)
            Add(new Playlist(audioSource, Playlist.PiecesIn(Runtime.Content)));
    }

    /// <summary>The music's source.</summary>
    public SoundSource audioSource { get; } = new();

    public SoundSource EfxAudioSource { get; } = new();
    public SoundSource CountAudioSource { get; } = new();
    public SoundSource InteractionsAudioSource { get; } = new();

    public float MusicVolume
    {
        get => audioSource.Volume;
        set => audioSource.Volume = value;
    }

    public float EffectsVolume
    {
        get => EfxAudioSource.Volume;
        set => EfxAudioSource.Volume = CountAudioSource.Volume = InteractionsAudioSource.Volume = value;
    }

    /// <summary>A tick counts as sounding for one second of game time.</summary>
    bool IsTicking => _tick is { IsRunning: true };

    public void PlayLaunchRoute() => EfxAudioSource.Play(Clip("launchRoute"));

    public void PlayOpenCountry() => EfxAudioSource.Play(Clip("openCountry"));

    public void PlayOpenCity() => EfxAudioSource.Play(Clip("openCity"));

    public void PlayCreate() => EfxAudioSource.Play(Clip("createObject"));

    public void PlayEvent() => EfxAudioSource.PlayOneShot(Clip("eventObject"));

    public void PlaySell() => EfxAudioSource.PlayOneShot(Clip("sellObject"));

    public void PlaySplash() => EfxAudioSource.Play(Clip("splash"));

    /// <summary>Goes on until another effect replaces it, or <see cref="StopAllAudio"/>.</summary>
    public void PlayScoreCounter() => EfxAudioSource.Play(Clip("scoreCounter"), loop: true);

    public void PlayGameOver()
    {
        audioSource.Stop();
        EfxAudioSource.Play(Clip("gameOver"));
    }

    /// <summary>However many clocks count down at once, one tick is heard in each game second.</summary>
    public void PlayCountDown()
    {
        if (IsTicking)
            return;

        CountAudioSource.Play(Clip("countDown"));
        _tick = Run([Wait.Seconds(1)]);
    }

    public void StopCountDown() => CountAudioSource.Stop();

    public void PlayHover() => InteractionsAudioSource.PlayOneShot(Clip("hover"));

    public void PlayClickButton() => InteractionsAudioSource.PlayOneShot(Clip("clickButton"));

    /// <summary>The click on a map object, heard only during a countdown.</summary>
    public void PlayClick()
    {
        if (IsTicking)
            InteractionsAudioSource.Play(Clip("clickObject"));
    }

    public void PauseMusic() => audioSource.Pause();

    public void ResumeMusic() => audioSource.Resume();

    /// <summary>Stops everything but the music.</summary>
    public void StopAllAudio()
    {
        EfxAudioSource.Stop();
        CountAudioSource.Stop();
        InteractionsAudioSource.Stop();
        _tick?.Stop();
    }

    SoundClip Clip(string name) => SoundClip.Load(Runtime.Content, $"sounds/{name}.ogg");
}
