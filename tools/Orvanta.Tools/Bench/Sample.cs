using System.Diagnostics;

namespace Orvanta.Tools.Bench;

/// <summary>What one piece of work took, and what it allocated on the calling thread.</summary>
readonly record struct Sample(double Milliseconds, long Bytes)
{
    public static Sample Of(Action work)
    {
        var (bytes, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        work();
        return new Sample(Stopwatch.GetElapsedTime(started).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    /// <summary>Does the work <paramref name="times"/> times; the samples come back fastest first.</summary>
    public static Sample[] Repeat(int times, Action work) =>
        [.. Enumerable.Range(0, times).Select(_ => Of(work)).OrderBy(sample => sample.Milliseconds)];

    /// <summary>The median time and the median allocation.</summary>
    public static Sample Median(int times, Action work)
    {
        var samples = Repeat(times, work);
        return samples[times / 2] with { Bytes = samples.Select(sample => sample.Bytes).Order().ElementAt(times / 2) };
    }
}
