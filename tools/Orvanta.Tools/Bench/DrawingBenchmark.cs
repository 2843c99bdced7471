/*
 * Measures the median frame time under three camera movements, and the time to copy a finished
 * picture of the same size. MedianFrame builds a new game for each movement and lets the steer
 * callback place the camera before every frame. The values are yielded in the order of Names, by
 * which the caller pairs them.
 */
using Orvanta.Atlas;
using Orvanta.Harness;

namespace Orvanta.Tools.Bench;

/// <summary>Whole frames of a running game, drawn in software at 1920 by 1080 while the camera moves.</summary>
sealed class DrawingBenchmark : IBenchmark
{
    const int Frames = 240;

    public IReadOnlyList<string> Names => ["draw-mid-ms", "draw-late-ms", "draw-zoom-ms", "frame-copy-ms"];

    public IEnumerable<double> Measure()
    {
        yield return MedianFrame(SampleWorld.Mid, (camera, home, swing) => camera.JumpTo(home + new Vector2(8 * swing, 0), 0.16f));
        yield return MedianFrame(SampleWorld.Late, (camera, _, swing) => camera.JumpTo(new Vector2(0, 18 * swing), 1));
        // The power keeps the zoom even in ratio, from 0.15 / 4.8 = 0.03125 at swing -1 to 0.15 *
        // 4.8 = 0.72 at 1.
        yield return MedianFrame(SampleWorld.Late, (camera, home, swing) => camera.JumpTo(home, 0.15f * MathF.Pow(4.8f, swing)));

        using var window = SKSurface.Create(new SKImageInfo(1920, 1080));
        window.Canvas.Clear(Theme.Sea);
        using var picture = window.Snapshot();
        using var copy = SKSurface.Create(picture.Info);
        using var plain = new SKPaint { BlendMode = SKBlendMode.Src };
        yield return Sample.Median(Frames, () => copy.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, plain)).Milliseconds;
    }

    /// <param name="steer">Gets the camera, the place where the game began, and a swing between -1 and 1.</param>
    static double MedianFrame(SampleWorld world, Action<MapCamera, Vector2, float> steer)
    {
        using var game = new BenchGame(world);

        var (home, frame) = (game.City("Berlin").WorldPosition, 0);
        // A discarded round keeps warm-up costs out of the median. Each round is one full sine
        // wave, as the counter runs on.
        Sample.Repeat(Frames, Frame);
        return Sample.Median(Frames, Frame).Milliseconds;

        void Frame()
        {
            steer(game.Map.Camera, home, MathF.Sin(frame++ * MathF.Tau / Frames));
            game.Frame();
        }
    }
}
