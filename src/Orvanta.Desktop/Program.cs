/*
 * Starts the game and turns the way it ends into an exit code. Main parses the arguments and
 * either complains of a mistake or invokes the command, which calls back into TryPlay and from
 * there Play. Play builds the parts in order of need: library checks, content and settings,
 * platform, window, host, runtime, sound, first scene, loop. Its using declarations are released
 * in reverse, so each part is gone before those it was built on.
 */
using System.Runtime.InteropServices;
using Orvanta.Desktop.Video;
using Orvanta.Game;
using Orvanta.Game.Scenes;

namespace Orvanta.Desktop;

static class Program
{
    const int Success = 0, Failure = 1, BadUsage = 2;

    static int Main(string[] arguments)
    {
        var terminal = new Terminal();
        var given = new LaunchCommand(options => TryPlay(options, terminal)).Parse(arguments);
        // Only the first mistake is told; with none, what Invoke returns becomes the exit code.
        if (given.Errors is not [var mistake, ..])
            return given.Invoke(new() { ProcessTerminationTimeout = null });

        terminal.Complain($"{mistake.Message} See --help.");
        return BadUsage;
    }

    /// <summary>
    /// Three kinds of exception become one line on the terminal and the code 1; any other passes on
    /// to the caller.
    /// </summary>
    static int TryPlay(LaunchOptions options, Terminal terminal)
    {
        try
        {
            Play(options);
            return Success;
        }
        catch (Exception failure) when (failure is ContentException or PlatformException or DllNotFoundException)
        {
            terminal.Complain(failure.Message);
            return Failure;
        }
    }

    static void Play(LaunchOptions options)
    {
        if (SystemLibrary.FindMissing([SystemLibrary.OpenSsl]) is { } missing)
            throw new PlatformException(missing);

        // Comes before Platform and Speaker, since the libraries they load read these variables
        // when they load.
        LibraryFolders.KeepIn(options.DataFolder);
        var content = ContentFolder.Locate();
        var settings = AppSettings.Load(content);
        // Without a server on the command line the loaded address stays, whereas Developer is
        // overwritten either way.
        settings = settings with { ServerUrl = options.Server?.AbsoluteUri ?? settings.ServerUrl, Developer = options.Developer };

        using var platform = new Platform();
        using var window = GameWindow.Open(options.Window ?? Platform.ComfortableWindow(), options.Renderer, out var refusal);
        var display = new DesktopDisplay(window, options.Window) { VerticalSync = true };
        var host = new DesktopHost(window, display, options.Device == Device.Handheld ? VibrationMotor.Find() : null);

        // The system's request to end, as at a shutdown, ends the game as a closed window does: after the frame, with what
        // the scenes write as they go.
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ending =>
        {
            // Cancels the default handling, which would end the process before the loop could
            // finish its frame.
            ending.Cancel = true;
            host.Quit();
        });
        var circumstances = new RuntimeOptions(content, options.DataFolder) { Device = options.Device, Seed = options.Seed };
        using var runtime = new Runtime(circumstances, host);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => runtime.Log.Error($"{crash.ExceptionObject}");
        if (refusal is not null)
            runtime.Log.Info($"Drawing in software: {refusal}");

        // Opened after the runtime and so disposed first: the feeding thread has stopped before
        // the runtime that owns the mixer goes.
        using var speaker = Speaker.TryOpen(runtime.Mixer, runtime.Log);
        runtime.Stage.PixelSize = window.PixelSize;
        OpenFirstScene(runtime, settings);
        using (var icon = AppIcon.Draw(runtime.Icons))
            window.Show(icon);
        new GameLoop(runtime, window, display, host).Run();
    }

    /// <summary>Frames swallow failures, so those that would leave the window empty are brought out before it shows.</summary>
    static void OpenFirstScene(Runtime runtime, AppSettings settings)
    {
        // Read only for its effect, so that a failure to load comes out here and not inside a
        // frame.
        _ = runtime.Fonts;
        OrvantaApp.Create(runtime, settings).Launch();
        // A step of no time lets the launched scene be built without the game moving on.
        runtime.Step(elapsedSeconds: 0);
        if (runtime.Stage.Scene is null)
            throw new ContentException($"The first screen cannot be built; the log in {runtime.Data.Root} tells why.");
    }
}
