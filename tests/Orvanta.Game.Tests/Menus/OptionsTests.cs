/*
 * Checks how options are tried out, saved, taken back and read again at launch. Tests through the
 * menu share ChangeEverything, which alters the page without saving, and Tried, which reads the
 * values that take effect before a save. Tests of the launch work on a bare TestHost instead: they
 * set the display or the stored values first, then create and launch the app, since the launch is
 * what reads them. Stored resolutions are indexes into the display's list, so the expected numbers
 * depend on that list.
 */
using Orvanta.Game.Saves;
using Orvanta.Game.Scenarios.Tutorial;
using Orvanta.Game.Scenes;
using Orvanta.Game.World.Feedback;

namespace Orvanta.Game.Tests.Menus;

public sealed class OptionsTests
{
    [Fact]
    public void SavedOptionsApplyAtOnceInTheNextSceneAndInTheNextRun()
    {
        using var folder = new TemporaryFolder();
        var setup = new TestSetup { DataFolder = folder.Path };
        // The first run is disposed before the second opens the same folder, so the second can
        // know the options from disk alone.
        using (var game = TestProgram.AtMenu(setup))
        {
            ChangeEverything(game);
            // Unlike the language and the volumes, the palette waits for the save: still 0 here, 3
            // afterwards.
            Assert.Equal(0, game.App.Palettes.GetPaletteIndex());
            game.Click(Tr("Options:Save"));
            AssertChanged(game);

            game.PlayMode(Tr("Menu:FreeMode"));
            AssertChanged(game);
        }

        using var next = TestProgram.AtMenu(setup);
        AssertChanged(next);

        static void AssertChanged(TestGame game)
        {
            var display = game.Host.Display;
            Assert.Equal((new SKSizeI(1280, 720), false, false, 144),
                (display.Resolution, display.IsFullScreen, display.VerticalSync, display.FrameRateLimit));
            Assert.Equal(3, game.App.Palettes.GetPaletteIndex());
            Assert.Equal((Language.German, false, 0.25f, 0f), Tried(game));
        }
    }

    /// <summary>Each write that the disk refuses is told in the log, and so counted.</summary>
    [Fact]
    public void OneSaveOfTheOptionsWritesTheFileOnce()
    {
        using var game = TestProgram.AtMenu();
        // A directory under the temporary file's name makes the write fail. Each try then leaves
        // one warning, so a single warning means a single write, though many options changed.
        Directory.CreateDirectory(game.Runtime.Data.PathOf("saveDataSettings.txt" + SafeFile.TemporarySuffix));
        ChangeEverything(game);
        game.Click(Tr("Options:Save"));

        Assert.Single(game.Warnings, warning => warning.StartsWith("Cannot write", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingWithoutSavingTakesBackWhatWasTriedOut(bool byEscape)
    {
        using var game = TestProgram.AtMenu();
        ChangeEverything(game);
        Assert.Equal((Language.German, false, 0.25f, 0f), Tried(game));

        if (byEscape)
            game.Strike(Key.Escape);
        else
            game.Click(Tr("Options:Cancel"));
        // Gives the page time to close before the values are compared.
        game.Play(1);

        Assert.Equal((Language.English, true, 1f, 1f), Tried(game));
        Assert.True(game.Host.Display.IsFullScreen);
    }

    /// <summary>
    /// The same number is stored for language, palette and resolution. The first two fall back to
    /// index 0, while the width depends on the screen: 1600 stays 1600, but 1700 ends at 1920.
    /// </summary>
    [Theory]
    [InlineData(-3, 1600, 1600)]
    [InlineData(99, 1700, 1920)]
    [InlineData(0, 800, 800)]
    public void AnIndexOutsideItsListFallsBack(int stored, int screenWidth, int expectedWidth)
    {
        using var host = new TestHost();
        var display = host.Host.Display;
        display.Resolution = new SKSizeI(screenWidth, 900);
        // A narrow screen offers its own size alone, so index 0 means 800 wide here and not the
        // usual 1280X720.
        if (screenWidth < 1024)
            display.Resolutions = [display.Resolution];
        var settings = AppSettings.Load(TestHost.Content);
        var store = new Stores(host.Runtime, settings).Settings;
        // The values must be in the store before the app is launched, as the launch applies them.
        foreach (var key in (string[])["lang", "palette", "Res"])
            store.SetInt(key, stored);

        var app = OrvantaApp.Create(host.Runtime, settings);
        app.Launch();

        Assert.Equal((Language.English, 0, expectedWidth), (host.Runtime.Translator.Language, app.Palettes.GetPaletteIndex(), display.Resolution.Width));
    }

    [Fact]
    public void AStartingWindowIsWhatTheOptionsShowButIsNotStored()
    {
        using var host = new TestHost();
        host.Host.Display.StartingWindow = new SKSizeI(1280, 720);

        var app = OrvantaApp.Create(host.Runtime, AppSettings.Load(TestHost.Content));
        app.Launch();

        Assert.Equal((0, false), (app.Options.Saved.Resolution, app.Options.Saved.FullScreen));
        // The options show index 0, the window's size, while the store keeps 2. The default of -1
        // would give away a missing "Res"; for "fullScreen" a missing key reads as 1 too.
        Assert.Equal((2, 1), (app.Stores.Settings.GetInt("Res", -1), app.Stores.Settings.GetInt("fullScreen", 1)));
    }

    [Fact]
    public void AStartingWindowOfASizeNotOnOfferIsShownAsItIsAndSavingKeepsIt()
    {
        var window = new SKSizeI(1111, 777);
        using var host = new TestHost(new TestSetup { Window = window });
        var display = host.Host.Display;
        display.StartingWindow = window;
        var app = OrvantaApp.Create(host.Runtime, AppSettings.Load(TestHost.Content));
        app.Stores.Settings.SetBool(TutorialScript.SeenKey, true);
        app.Launch();
        host.PlayUntil(() => host.Runtime.Stage.Scene is MenuScene && !app.Menus.IsSwitching);
        // Read after the launch, so that the save below is compared with what the launch left in
        // the store.
        var stored = app.Stores.Settings.GetInt("Res", -1);

        host.Click(Tr("Menu:Settings"));
        var row = host.Find<DropDown>("resolution");
        // A size that is not on offer still gets a row of its own, and that row is the selected
        // one.
        Assert.Equal("1111X777", row.Options[row.Selected].ToString());
        host.Click(Tr("Options:Save"));
        // Saving with the window's own row selected leaves the stored index and the display's
        // resolution alone. A size from the list, chosen below, changes both.
        Assert.Equal((stored, new SKSizeI(1920, 1080)), (app.Stores.Settings.GetInt("Res", -1), display.Resolution));

        host.Click(Tr("Menu:Settings"));
        host.Choose(host.Find<DropDown>("resolution"), "1280X720");
        host.Click(Tr("Options:Save"));
        Assert.Equal((0, new SKSizeI(1280, 720)), (app.Stores.Settings.GetInt("Res", -1), display.Resolution));
    }

    [Fact]
    public void AHandheldHasVibrationInPlaceOfTheScreenOptions()
    {
        using var game = TestProgram.AtMenu(new TestSetup { Device = Device.Handheld });
        // A handheld starts with a limit of 50 frames. Clicking the Vsync option and saving lifts
        // the limit altogether, where the desktop test ends at 144.
        Assert.Equal(50, game.Host.Display.FrameRateLimit);
        game.Click(Tr("Menu:Settings"));
        game.Click(Tr("Options:Vibrations"));
        game.Click(Tr("Options:Vsync"));
        Assert.False(game.Sees(Tr("Options:Resolution")) || game.Sees(Tr("Options:FullScreen")));
        game.Click(Tr("Options:Save"));

        Assert.False(Haptics.Instance!.AllowVibrations);
        Assert.Null(game.Host.Display.FrameRateLimit);
    }

    /// <summary>
    /// The palette is left out because it does not change before the save.
    /// </summary>
    static (Language, bool, float, float) Tried(TestGame game) => (game.Runtime.Translator.Language, game.Runtime.Stage.VignetteEnabled,
        AudioManager.Instance!.MusicVolume, AudioManager.Instance.EffectsVolume);

    /// <summary>
    /// Leaves the page open and unsaved, so the caller decides between saving and leaving. Controls
    /// are found by name and not by caption, since the first choice turns the page German.
    /// </summary>
    static void ChangeEverything(TestGame game)
    {
        game.Click(Tr("Menu:Settings"));
        game.Choose((DropDown)game.Control("language"), "Deutsch");
        game.Choose(game.Find<DropDown>("palette"), Tr("Palette:Tritanopia"));
        game.Choose(game.Find<DropDown>("resolution"), "1280X720");
        // A click flips a toggle, so the expected values are the opposite of the defaults:
        // vignette and full screen go from on to off.
        foreach (var toggle in game.All<Toggle>())
            game.Click(toggle);
        // A click at a share of the slider's length sets that share as the volume, here 0.25 and
        // then 0.
        game.ClickAt(game.Find<Slider>("music").PointOf(0.25f));
        game.ClickAt(game.Find<Slider>("effects").PointOf(0));
    }
}
