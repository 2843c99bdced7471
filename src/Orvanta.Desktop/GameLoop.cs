using System.Diagnostics;
using Orvanta.Desktop.Video;

namespace Orvanta.Desktop;

/// <summary>Runs frames until the game quits, no faster than is worth drawing.</summary>
sealed class GameLoop(Runtime runtime, GameWindow window, DesktopDisplay display, DesktopHost host)
{
    readonly EventPump _events = new(window, host);
    readonly FrameLimiter _limiter = new();
    double _lastEventAt;

    /// <summary>The lower rate at which a game that nobody is touching or seeing leaves the processor alone.</summary>
    int? RestingRate => window.IsOutOfSight ? 20 : runtime.Stillness.RestingRate ?? (IsOnlyWatched ? 30 : null);

    /// <summary>A game that runs on untouched is not worth a whole core for software frames.</summary>
    bool IsOnlyWatched => !window.Renderer.IsAccelerated && !runtime.Input.IsPressed && runtime.Time.RealNow - _lastEventAt > 15;

    /// <summary>Software frames are too costly to draw more of them than the screen shows.</summary>
    float FullRate => display.FrameRateLimit is > 0 and int limit
        ? window.Renderer.IsAccelerated ? limit : Math.Min(limit, display.RefreshRate)
        : display.RefreshRate;

    public void Run()
    {
        RunFrame(elapsedSeconds: 0);
        using (var process = Process.GetCurrentProcess())
            runtime.Log.Info($"First frame after {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms, in {window.Renderer.Name}.");

        while (!host.HasQuit)
        {
            var resting = RestingRate;
            RunFrame(_limiter.WaitForFrame(resting ?? FullRate, wakesOnInput: resting is not null));
        }
    }

    void RunFrame(float elapsedSeconds)
    {
        if (_events.Deliver(runtime.Input))
            _lastEventAt = runtime.Time.RealNow;
        if (window.PixelSize is { Width: > 0, Height: > 0 } size)
            runtime.Stage.PixelSize = size;

        runtime.Step(elapsedSeconds);
        if (window.IsOutOfSight || window.Renderer.BeginFrame() is not { } surface)
            return;

        runtime.Draw(surface.Canvas);
        window.Renderer.Present();
    }
}
