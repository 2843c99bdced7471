using System.Diagnostics;
using Orvanta.Harness;

namespace Orvanta.Tools.Bench;

/// <summary>
/// The real program, from its start to its first frame, as a player starts it again: on a data folder that a first start
/// has filled, with the caches that the system's libraries keep there. Where there is no display, its window is an unseen one.
/// </summary>
sealed class StartBenchmark : IBenchmark
{
    const int Rounds = 5;

    public IReadOnlyList<string> Names => ["start-ms"];

    public IEnumerable<double> Measure()
    {
        using var folder = new TemporaryFolder();
        Launch(folder.Path);
        return [Enumerable.Range(0, Rounds).Select(_ => Launch(folder.Path)).Order().ElementAt(Rounds / 2)];
    }

    static double Launch(string dataFolder)
    {
        var launch = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Orvanta"), ["--data-dir", dataFolder, "--window", "1920x1080"]);
        if (OperatingSystem.IsLinux() && !launch.Environment.ContainsKey("DISPLAY") && !launch.Environment.ContainsKey("WAYLAND_DISPLAY"))
            launch.Environment["SDL_VIDEO_DRIVER"] = "offscreen";

        launch.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var log = Path.Combine(dataFolder, "orvanta.log");
        File.Delete(log);
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(launch)!;
        while (!HasDrawn(log))
        {
            if (game.WaitForExit(milliseconds: 5))
                throw new HarnessException("The game ended before its first frame.");
        }

        var elapsed = clock.Elapsed.TotalMilliseconds;
        game.Kill();
        game.WaitForExit();
        return elapsed;
    }

    static bool HasDrawn(string log)
    {
        if (!File.Exists(log))
            return false;

        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains("First frame", StringComparison.Ordinal);
    }
}
