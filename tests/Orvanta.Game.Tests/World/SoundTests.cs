/*
 * Runs the audio classes in a bare host without a game, checking both which source plays and what
 * the mixer puts out. The host's Play and Step move the frame time on, which drives the playlist
 * and the limit on countdown ticks. Mix instead pulls samples straight from the mixer, and tests
 * that use it set IsHeard first. xUnit creates the class anew for each case, so no host or volume
 * setting carries over.
 */
using Orvanta.Engine.Audio;
using Orvanta.Game.World.Feedback;

namespace Orvanta.Game.Tests.World;

public sealed class SoundTests : IDisposable
{
    readonly TestHost _host = new();

    /// <summary>
    /// Read from the content folder, so a sound added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Effects =>
        [.. Directory.GetFiles(TestHost.Content.PathOf("sounds")).Select(path => Path.GetFileNameWithoutExtension(path))];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ThePlaylistNeverRepeatsAndWaitsOutAPause()
    {
        // Coarse frames keep the run short: a piece of 90 seconds takes 360 of them.
        _host.FrameSeconds = 0.25f;
        var audio = _host.Add(new AudioManager(playsMusic: true));
        var music = audio.audioSource;
        _host.Step();
        for (var i = 0; i < 8; i++)
        {
            var piece = music.Clip!;
            Assert.True(piece.Seconds >= 90);
            // Stops one second before the end, then pauses for five. A playlist that counted the
            // paused time would have moved on, but the same piece must still be there and give way
            // within 1.5 seconds.
            _host.Play(piece.Seconds - 1);
            using (_host.Runtime.Time.Hold(audio))
            {
                audio.PauseMusic();
                _host.Play(seconds: 5);
                audio.ResumeMusic();
            }

            _host.Step();
            Assert.Same(piece, music.Clip);
            _host.PlayUntil(() => music.Clip != piece, atMostSeconds: 1.5);
        }

        // Held until the test ends: after PlayGameOver the playlist must not start another piece.
        _host.Runtime.Time.Hold(audio);
        audio.PlayGameOver();
        _host.Play(seconds: 5);
        Assert.False(music.IsPlaying);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AShortPlaylistIsSilentOrRepeats(int pieces, bool plays)
    {
        var source = _host.Add(new SoundSource());
        _host.Add(new Playlist(source, [.. Enumerable.Repeat(Clip("hover"), pieces)]));
        _host.Play(seconds: 1);
        Assert.Equal(plays, source.IsPlaying);
    }

    [Fact]
    public void OneTickSoundsInAGameSecondAndOnlyThenAMapClick()
    {
        var audio = _host.Add(new AudioManager());
        // A click is silent before any countdown tick has sounded.
        audio.PlayClick();
        Assert.False(audio.InteractionsAudioSource.IsPlaying);

        audio.PlayCountDown();
        _host.Play(seconds: 0.9);
        // At 0.9 seconds a second tick is still too early, so its source stays silent while the
        // click is heard. Another 0.1 completes the second and lets the next tick sound.
        audio.PlayCountDown();
        audio.PlayClick();
        Assert.False(audio.CountAudioSource.IsPlaying);
        Assert.True(audio.InteractionsAudioSource.IsPlaying);

        _host.Play(seconds: 0.1);
        audio.PlayCountDown();
        Assert.True(audio.CountAudioSource.IsPlaying);
    }

    [Fact]
    public void AButtonSoundsOnlyWhileItCanBeUsed()
    {
        var sounds = _host.Add(new AudioManager()).InteractionsAudioSource;
        var button = _host.Add(new Button("Go", null) { Interactable = false });
        // The middle of the 1920 by 1080 canvas, where the button lies.
        _host.ClickAt(new Vector2(960, 540));
        Assert.Null(sounds.Clip);

        button.Interactable = true;
        _host.Click(button);
        Assert.Same(Clip("clickButton"), sounds.Clip);
    }

    [Fact]
    public void TheMixerFollowsLoopVolumePauseAndStop()
    {
        _host.Runtime.Mixer.IsHeard = true;
        var audio = _host.Add(new AudioManager(playsMusic: true));
        // Mutes the music so that the peaks measured below belong to the looping score counter
        // alone.
        audio.MusicVolume = 0;
        _host.Step();
        audio.PlayScoreCounter();
        var full = PeakAfter(seconds: 2);
        Assert.True(full > 0.02);

        audio.EffectsVolume = 0.5f;
        Assert.Equal(full / 2, PeakAfter(seconds: 0.1), tolerance: 0.001);
        audio.StopAllAudio();
        Assert.Equal(0, PeakAfter(seconds: 0.1));

        audio.MusicVolume = 1;
        audio.PauseMusic();
        Assert.Equal(0, PeakAfter(seconds: 0.1));
        audio.ResumeMusic();
        Assert.True(PeakAfter(seconds: 0.1) > 0.02);
        audio.Destroy();
        Assert.Equal(0, PeakAfter(seconds: 0.1));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectIsAudibleUnclippedAndSilentAtBothEnds(string name)
    {
        _host.Runtime.Mixer.IsHeard = true;
        _host.Add(new SoundSource()).Play(Clip(name));
        var samples = Mix(Clip(name).Seconds);
        // The lower bound keeps the effect audible, the upper one leaves room below full scale.
        // Starting and ending near zero avoids a click.
        Assert.InRange(samples.Max(Math.Abs), 0.03, 0.7);
        Assert.InRange(samples[..2].Concat(samples[^2..]).Max(Math.Abs), 0, 0.004);
    }

    [Fact]
    public void NothingVibratesWithoutPermission()
    {
        var haptics = _host.Add(new Haptics());
        haptics.VibrateSucess();
        haptics.AllowVibrations = false;
        haptics.VibrateWarning();
        Assert.Single(_host.Host.Vibrations);
    }

    static SoundClip Clip(string name) => SoundClip.Load(TestHost.Content, $"sounds/{name}.ogg");

    /// <summary>
    /// Mixes and discards the given time first, so that a change of volume or a stop has taken
    /// effect, then returns the loudest sample of the following second.
    /// </summary>
    float PeakAfter(double seconds)
    {
        Mix(seconds);
        return Mix(seconds: 1).Max(Math.Abs);
    }

    /// <summary>
    /// Truncates to whole frames before multiplying by the channels, so the buffer never ends
    /// inside a frame. Mixing moves the sounds on, and the next call continues from there.
    /// </summary>
    float[] Mix(double seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        _host.Runtime.Mixer.Mix(samples);
        return samples;
    }
}
