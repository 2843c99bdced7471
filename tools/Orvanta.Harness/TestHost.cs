using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Orvanta.Harness;

/// <summary>A check made by the harness did not hold.</summary>
public sealed class HarnessException(string message) : Exception(message);

/// <summary>Runs a program without a window, at any pace. Any error in its log fails the run.</summary>
public class TestHost : IDisposable
{
    readonly TemporaryFolder? _folder;
    readonly ConcurrentQueue<string> _errors = new();

    public TestHost(TestSetup? setup = null)
    {
        Setup = setup ?? new TestSetup();
        var dataFolder = Setup.DataFolder ?? (_folder = new TemporaryFolder()).Path;
        Host.SystemCulture = Setup.Language.Culture();
        Runtime = new Runtime(new RuntimeOptions(Setup.Content ?? Content, dataFolder) { Seed = Setup.Seed, Device = Setup.Device }, Host);
        Runtime.Log.Written += Note;
        Runtime.Stage.PixelSize = Setup.Window;
        Runtime.Translator.Language = Setup.Language;
    }

    public static ContentFolder Content { get; } = ContentFolder.Locate();

    public TestSetup Setup { get; }
    public HeadlessHost Host { get; } = new();
    public Runtime Runtime { get; }
    public ConcurrentQueue<string> Warnings { get; } = new();

    /// <summary>The real time that each frame stands for. Longer frames play a long game faster.</summary>
    public float FrameSeconds { get; set; } = 1 / 50f;

    /// <summary>Puts a component on the stage, outside any scene.</summary>
    public T Add<T>(T component) where T : Component => Runtime.Stage.Keep(component);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(FrameSeconds);
            FailOnErrors();
        }
    }

    /// <summary>Lets real seconds pass.</summary>
    public void Play(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-3));

    public void PlayUntil(Func<bool> condition, double atMostSeconds = 60,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var deadline = Runtime.Time.RealNow + atMostSeconds;
        while (!condition())
        {
            if (Runtime.Time.RealNow > deadline)
                throw new HarnessException($"After {atMostSeconds} s it still does not hold that {description}");
            Step();
        }
    }

    /// <summary>Runs one frame in which errors are expected, and hands over all that were logged.</summary>
    public List<string> StepExpectingErrors()
    {
        Runtime.Step(FrameSeconds);
        List<string> errors = [.. _errors];
        _errors.Clear();
        return errors;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _folder?.Dispose();
        GC.SuppressFinalize(this);
        FailOnErrors();
    }

    void FailOnErrors()
    {
        if (_errors.IsEmpty)
            return;

        var errors = string.Join("\n", _errors);
        _errors.Clear();
        throw new HarnessException($"The log has errors:\n{errors}");
    }

    void Note(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
            (level == LogLevel.Error ? _errors : Warnings).Enqueue(message);
    }
}
