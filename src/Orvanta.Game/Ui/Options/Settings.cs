/*
 * Lets the player edit a copy of the saved options. Each time the panel is enabled it rebuilds its
 * rows from options.Saved. A control passes its new value to an edit function, which returns a
 * changed copy of _edited, and Change keeps that copy and previews it. Saving stores the copy
 * before closing; leaving in any other way makes OnDisable preview the saved options again.
 */
using Orvanta.Game.World.Feedback;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Ui.Options;

/// <summary>The options panel of both menus. However it is left, what was not saved is taken back.</summary>
/// <param name="close">Hides the panel, after either of its buttons.</param>
public sealed class Settings(OptionsKeeper options, Action close) : Column(gap: 12)
{
    const float ControlWidth = 440;

    PlayerOptions _edited = options.Saved;

    protected override void OnEnable()
    {
        // Drops edits left from an earlier visit. The rows are cleared and rebuilt because the
        // controls get their values when they are made.
        _edited = options.Saved;
        Clear();
        AddChoice("language", "translate", Tr("Options:Language"), [.. Languages.All.Select(language => language.NativeName())],
            (int)_edited.Language, index => _edited with { Language = Languages.All[index] });
        AddChoice("palette", "palette", Tr("Options:Palette"), [.. PaletteManager.Palettes.Select(palette => palette.Name)],
            _edited.Palette, index => _edited with { Palette = index });
        if (options.Resolutions.Count > 0)
        {
            // A window started at a size of its own is offered as it is, and stays so unless another size is picked.
            List<SKSizeI> sizes = [.. options.Resolutions];
            if (_edited.Resolution < 0)
                sizes.Add(Runtime.Stage.PixelSize);
            // With five sizes on offer and a window of its own size, that window is entry 5.
            // Picking it gives back -1, while entries 0 to 4 are stored as they are.
            AddChoice("resolution", "monitor", Tr("Options:Resolution"), [.. sizes.Select(size => $"{size.Width}X{size.Height}")],
                _edited.Resolution < 0 ? sizes.Count - 1 : _edited.Resolution,
                index => _edited with { Resolution = index < options.Resolutions.Count ? index : -1 });
        }

        if (!Runtime.IsHandheld)
            AddSwitch("fullscreen", Tr("Options:FullScreen"), _edited.FullScreen, on => _edited with { FullScreen = on });
        AddSwitch("sync", Tr("Options:Vsync"), _edited.VerticalSync, on => _edited with { VerticalSync = on });
        AddSwitch("image-filter-center-focus", Tr("Options:Vignette"), _edited.Vignette, on => _edited with { Vignette = on });
        // Only a handheld that reports haptic support gets this switch.
        if (Runtime.IsHandheld && Haptics.Instance?.CheckHapticsSupport() == true)
            AddSwitch("vibrate", Tr("Options:Vibrations"), _edited.Vibrations, ChangeVibrations);
        AddVolume("music", "music", Tr("Options:Music"), () => _edited.MusicVolume, volume => _edited with { MusicVolume = volume });
        AddVolume("effects", "volume-high", Tr("Options:Effects"),
            () => _edited.EffectsVolume, volume => _edited with { EffectsVolume = volume });

        Add(Spacer.Fill);
        Add(new Row(
            new Button(Tr("Options:Cancel"), close, ButtonStyle.Soft) { Grow = 1 },
            new Button(Tr("Options:Save"), SaveSettings) { Grow = 1 }));
    }

    /// <summary>
    /// Records compare by value, so an edit that was undone by hand counts as no change. Previewing
    /// is enough to take edits back, as the other options take effect only on saving.
    /// </summary>
    protected override void OnDisable()
    {
        if (_edited != options.Saved)
            options.Preview(options.Saved);
    }

    void SaveSettings()
    {
        // Must come before close: it makes options.Saved equal to _edited, so OnDisable finds
        // nothing to take back.
        options.SaveSettings(_edited);
        close();
    }

    /// <summary>
    /// The assignment comes first, so the next edit builds on this one.
    /// </summary>
    void Change(PlayerOptions edited) => options.Preview(_edited = edited);

    PlayerOptions ChangeVibrations(bool on)
    {
        // Switching vibrations on gives a sample at once, before anything is saved.
        if (on)
            Haptics.Instance?.VibrateSucess();
        return _edited with { Vibrations = on };
    }

    /// <summary>
    /// The edit function runs when an entry is picked, not when the row is built, so it starts from
    /// the current _edited and keeps changes made in other rows.
    /// </summary>
    void AddChoice(string name, string icon, Phrase caption, IReadOnlyList<Phrase> entries, int selected, Func<int, PlayerOptions> edit) =>
        AddRow(icon, new Label(caption) { Grow = 1 },
            new DropDown(entries, selected, index => Change(edit(index))) { Name = name, Width = ControlWidth });

    void AddSwitch(string icon, Phrase caption, bool value, Func<bool, PlayerOptions> edit) =>
        AddRow(icon, new Toggle(caption, value, on => Change(edit(on))) { Grow = 1 });

    /// <summary>
    /// The volume comes as a function so that the live label follows the slider: 0.35 is shown as
    /// 35.
    /// </summary>
    void AddVolume(string name, string icon, Phrase caption, Func<float> volume, Func<float, PlayerOptions> edit) =>
        AddRow(icon, new Label(caption) { Grow = 1 }, new Row(
            new Slider(0, 1, volume(), value => Change(edit(value))) { Name = name, Step = 0.01f, Grow = 1 },
            new Label(Live(() => Formatted(volume() * 100, "0")), Theme.Strong) { Width = 52, Align = Align.End })
        {
            Width = ControlWidth,
        });

    void AddRow(string icon, params Component[] parts) =>
        Add(new Row([new Icon(icon, 32, Theme.Muted), .. parts]) { Height = Theme.FieldHeight });
}
