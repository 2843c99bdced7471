/*
 * Keeps the player's options in the settings store and applies them to the display, sound,
 * translator and palette. The constructor only reads them; LoadSettings then fills in missing
 * values and applies the result. Preview applies some options without storing them, while
 * SaveSettings stores a whole set and applies it. Saved is the last stored state, which the
 * options panel starts from and falls back to.
 */
using Orvanta.Game.Saves;
using Orvanta.Game.World.Feedback;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Ui.Options;

/// <summary>Reads, stores and applies the player's options. It outlives scenes.</summary>
public sealed class OptionsKeeper : Component
{
    const int MinWidthResolution = 1024;
    const int DesktopFrameRate = 144;
    const int HandheldFrameRate = 50;

    readonly Stores _stores;
    readonly PaletteManager _palettes;

    public OptionsKeeper(Stores stores, PaletteManager palettes)
    {
        (_stores, _palettes) = (stores, palettes);
        // Empty on a handheld, which also makes the options panel leave out its resolution row.
        Resolutions = Runtime.IsHandheld ? [] : [.. Display.Resolutions.Where(size => size.Width >= MinWidthResolution).Distinct()];
        // Must follow the line above, because Read checks the stored resolution against that list.
        Saved = Read();

        // Each scene brings its own sound sources.
        Runtime.Stage.SceneLoaded.Listen(this, _ => SetVolumes(Saved));
    }

    public IReadOnlyList<SKSizeI> Resolutions { get; }
    public PlayerOptions Saved { get; private set; }

    SettingsStore Store => _stores.Settings;
    IDisplay Display => Runtime.Host.Display;

    /// <summary>Applies the stored options as the program starts, and stores what a first run chooses by itself.</summary>
    public void LoadSettings()
    {
        // On a first run the volumes are set to full, and Saved is read again because the
        // constructor read it before they were stored.
        if (!_stores.Preferences.HasKey("InitBool"))
        {
            _stores.Preferences.SetInt("InitBool", 1);
            Store.SetFloat("mosicVol", 1);
            Store.SetFloat("sfxVol", 1);
            Saved = Read();
        }

        // Fixes the language found from the system, so a later change of the system's language
        // does not alter the game's.
        if (!Store.HasKey("lang"))
            Store.SetInt("lang", (int)Saved.Language);
        // Also replaces an index that no longer fits: a stored 7 with five sizes on offer gives
        // way to the current size.
        if (Resolutions.Count > 0 && GetIndex("Res", Resolutions.Count) is null)
            Store.SetInt("Res", CurrentResolution());
        ApplySettings();
    }

    public void SaveSettings(PlayerOptions options)
    {
        // Has to come before ApplySettings, which works from Saved.
        Saved = options;
        // A resolution of -1 is not written, so the size stored earlier remains. Full screen is
        // likewise left alone on a handheld.
        Store.Together(() =>
        {
            Store.SetInt("lang", (int)options.Language);
            Store.SetInt("palette", options.Palette);
            if (options.Resolution >= 0)
                Store.SetInt("Res", options.Resolution);
            if (!Runtime.IsHandheld)
                SetFlag("fullScreen", options.FullScreen);
            SetFlag("vsync", options.VerticalSync);
            SetFlag("vignette", options.Vignette);
            SetFlag("vibro", options.Vibrations);
            Store.SetFloat("mosicVol", options.MusicVolume);
            Store.SetFloat("sfxVol", options.EffectsVolume);
            Store.SetBool("blur", false);
        });
        ApplySettings();
    }

    /// <summary>Applies the options that can be tried out before they are saved.</summary>
    public void Preview(PlayerOptions options)
    {
        // Palette, resolution, full screen and sync are not touched here and wait for a save.
        Runtime.Translator.Language = options.Language;
        Runtime.Stage.VignetteEnabled = options.Vignette;
        SetVolumes(options);
    }

    static void SetVolumes(PlayerOptions options)
    {
        // Without an audio manager nothing is set; the volumes are applied again whenever a scene
        // loads.
        if (AudioManager.Instance is { } audio)
            (audio.MusicVolume, audio.EffectsVolume) = (options.MusicVolume, options.EffectsVolume);
    }

    void ApplySettings()
    {
        Preview(Saved);
        _palettes.SetPaletteIndex(Saved.Palette);
        if (!Runtime.IsHandheld)
            Display.SetMode(Saved.Resolution >= 0 ? Resolutions[Saved.Resolution] : Display.Resolution, Saved.FullScreen);
        Display.VerticalSync = Saved.VerticalSync;
        // A desktop gets 144 with or without vertical sync. A handheld gets 50 with it and null
        // without.
        Display.FrameRateLimit = !Runtime.IsHandheld ? DesktopFrameRate : Saved.VerticalSync ? HandheldFrameRate : null;
        Haptics.Instance?.AllowVibrations = Saved.Vibrations;
    }

    /// <summary>
    /// Turns stored values into valid options: bad indices get a fallback and volumes are clamped
    /// to 0 to 1. A starting window overrides the stored size and full screen, and gives -1 if its
    /// size is not on offer. The language cast relies on enum values matching positions in
    /// Languages.All.
    /// </summary>
    PlayerOptions Read() => new()
    {
        Language = Store.HasKey("lang") ? (Language)(GetIndex("lang", Languages.All.Count) ?? 0) : SystemLanguage(),
        Palette = GetIndex("palette", PaletteManager.Palettes.Count) ?? 0,
        Resolution = Display.StartingWindow is { } window
            ? IndexOf(window) ?? -1
            : GetIndex("Res", Resolutions.Count) ?? CurrentResolution(),
        FullScreen = Display.StartingWindow is null && GetFlag("fullScreen"),
        VerticalSync = GetFlag("vsync"),
        Vignette = GetFlag("vignette"),
        Vibrations = GetFlag("vibro"),
        MusicVolume = Math.Clamp(Store.GetFloat("mosicVol"), 0, 1),
        EffectsVolume = Math.Clamp(Store.GetFloat("sfxVol"), 0, 1),
    };

    /// <summary>The first of our languages that shares the system's, whatever the region; else English.</summary>
    Language SystemLanguage() => Languages.All.FirstOrDefault(
        language => language.Culture().TwoLetterISOLanguageName == Runtime.Host.SystemCulture.TwoLetterISOLanguageName);

    /// <summary>
    /// Falls back to the last size on offer. With an empty list that is 0 - 1, the -1 that means
    /// the window as it is.
    /// </summary>
    int CurrentResolution() => IndexOf(Display.Resolution) ?? Resolutions.Count - 1;

    int? IndexOf(SKSizeI? size) => Resolutions.ToList().FindIndex(offered => offered == size) is >= 0 and var index ? index : null;

    /// <summary>
    /// A missing key reads as -1 and so gives null. With a count of 5, a stored 4 is kept and a
    /// stored 5 gives null.
    /// </summary>
    int? GetIndex(string key, int count) => Store.GetInt(key, -1) is >= 0 and var index && index < count ? index : null;

    /// <summary>
    /// A flag that was never stored counts as on.
    /// </summary>
    bool GetFlag(string key) => Store.GetInt(key, 1) != 0;

    void SetFlag(string key, bool on) => Store.SetInt(key, on ? 1 : 0);
}
