namespace Orvanta.Game.Ui.Options;

/// <summary>One state of every option.</summary>
public sealed record PlayerOptions
{
    public Language Language { get; init; }
    public int Palette { get; init; }

    /// <summary>
    /// An index into <see cref="OptionsKeeper.Resolutions"/>; −1 for the window as it is, when none is on offer or the window was
    /// started at a size that is not.
    /// </summary>
    public int Resolution { get; init; }

    public bool FullScreen { get; init; }
    public bool VerticalSync { get; init; }
    public bool Vignette { get; init; }
    public bool Vibrations { get; init; }
    public float MusicVolume { get; init; }
    public float EffectsVolume { get; init; }
}
