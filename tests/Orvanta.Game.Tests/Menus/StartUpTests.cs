/*
 * Follows the program from its launch to the menu and from one scene to the next. The splash, the
 * first language and the reported steps are checked on fresh runs. The tests of switching step a
 * few frames into a change and then interfere, by a second request or by swapping the save file,
 * to pin down when the request is taken and when the slot is read. They depend on that order: the
 * interference must come while the curtain is still closing.
 */
using System.Globalization;
using Orvanta.Game.Saves;
using Orvanta.Game.Scenes;
using Orvanta.Game.Ui.StartUp;

namespace Orvanta.Game.Tests.Menus;

public sealed class StartUpTests
{
    [Fact]
    public void TheMenuFollowsTheSplashAndEveryStepIsReported()
    {
        using var folder = new TemporaryFolder();
        // Both rounds use one folder, so the second run finds the traces of the first and must
        // report that it is not the first start.
        foreach (var isFirst in (string[])["true", "false"])
        {
            using var game = new TestProgram(new TestSetup { DataFolder = folder.Path });
            game.Play(3.9);
            Assert.Equal("Select_Lang", game.Runtime.Stage.Scene?.Name);
            Assert.False(game.App.Menus.IsSwitching);

            game.WaitForMenu();
            var steps = game.AnalyticsEvents().Where(sent => sent.Name == "technical").TakeLast(5).ToList();
            // The first two characters number the step. They are compared in the order of sending,
            // in which 03 comes before 02.
            Assert.Equal(["01", "03", "02", "04", "05"], steps.Select(step => step.Text("step_name")[..2]));
            Assert.All(steps, step => Assert.Equal(isFirst, step["first_start"]));
        }
    }

    /// <summary>
    /// A null stands for a store without a language. The last case has 0 stored, which is English,
    /// and a German system must not override it.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", null, Language.Chinese)]
    [InlineData("pt-BR", null, Language.PortugueseEU)]
    [InlineData("es-MX", null, Language.SpanishEU)]
    [InlineData("it-IT", null, Language.English)]
    [InlineData("de-DE", 0, Language.English)]
    public void OnlyAFirstRunTakesTheSystemsLanguage(string system, int? stored, Language expected)
    {
        using var host = new TestHost();
        host.Host.SystemCulture = CultureInfo.GetCultureInfo(system);
        var settings = AppSettings.Load(TestHost.Content);
        if (stored is { } index)
            new Stores(host.Runtime, settings).Settings.SetInt("lang", index);

        var app = OrvantaApp.Create(host.Runtime, settings);
        app.Launch();

        Assert.Equal(expected, host.Runtime.Translator.Language);
        // The language is in the store after the launch, even where it came from the system. The
        // default of -1 would show a missing entry.
        Assert.Equal((int)expected, app.Stores.Settings.GetInt("lang", -1));
    }

    [Fact]
    public void ASwitchRunsInRealTimeAndIgnoresASecondRequest()
    {
        using var game = TestGame.AllCountries();
        var loads = 0;
        // The app is the listener because it outlives the game that the switch throws away.
        game.Runtime.Stage.SceneLoaded.Listen(game.App, _ => loads++);
        // Game time is held, so the switch can finish only by real time. The hold belongs to the
        // old game and must be gone with it, as the last assert checks.
        game.Runtime.Time.Hold(game.Game);

        game.App.Menus.InitFreeMode();
        game.Step();
        game.App.Menus.LoadMenu();
        game.Play(3);

        Assert.Equal(1, loads);
        Assert.True(game.Simulation.Mode.IsFreeMode);
        Assert.True(game.Runtime.Time.IsRunning);
    }

    [Fact]
    public void AGameIsReadFromItsSlotOnlyOnceTheCurtainHidesTheList()
    {
        using var game = TestProgram.AtMenu();
        game.PlayMode(Tr("Menu:AllCountries"));
        // The two sums tell later which file was read.
        foreach (var (slot, money) in (ReadOnlySpan<(int, int)>)[(1, 1111), (2, 2222)])
        {
            game.Money = money;
            game.Game.Saves.SaveGame(slot);
        }

        game.Game.Exit();
        game.WaitForMenu();
        game.Click(Tr("Menu:Load"));
        game.Click("slot1");
        game.Step();
        Assert.True(game.Find<LoadingScreen>().Opacity < 1);
        var data = game.Runtime.Data;
        // The swap comes after the click but before the curtain is closed. Loading 2222 from slot
        // 1 therefore proves that the file had not been read at the click.
        data.Replace("/PlayerSaves/save1.dat", File.ReadAllBytes(data.PathOf("/PlayerSaves/save2.dat")));

        game.WaitForGame();
        game.Play(0.2);
        Assert.Equal(2222, game.Money);

        game.Game.Exit();
        game.WaitForMenu();
        game.Click(Tr("Menu:Load"));
        game.Click("slot1");
        data.Replace("/PlayerSaves/save1.dat", [1, 2, 3]);
        game.Play(1);
        // A file that turns out damaged behind the curtain leaves the player in the menu with a
        // message, and the curtain is taken away.
        Assert.True(game.Runtime.Stage.Scene is MenuScene && game.Sees(Tr("Save:Damaged")));
        Assert.Empty(game.All<LoadingScreen>());
    }

    [Fact]
    public void TheCursorChangesWhileTheButtonIsHeld()
    {
        using var game = new TestProgram();
        var idle = game.Host.Display.Cursor;
        Assert.NotNull(idle);

        game.PressAt(Vector2.One);
        Assert.NotSame(idle, game.Host.Display.Cursor);
        game.ReleaseAt(Vector2.One);
        // The release must bring back the very same cursor object, not one that merely looks
        // alike.
        Assert.Same(idle, game.Host.Display.Cursor);
    }
}
