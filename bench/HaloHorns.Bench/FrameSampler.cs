using System.Diagnostics;

namespace HaloHorns.Bench;

/// <summary>Times a frame function and counts what it allocates, after a warm-up.</summary>
internal static class FrameSampler
{
    // The JIT recompiles hot code with full optimisation only after a short wait; a few hundred
    // fast frames end before that, so the warm-up also lasts this long.
    private static readonly TimeSpan MinWarmUp = TimeSpan.FromSeconds(2);

    public static BenchResult Measure(string scenario, Action frame, int warmUpFrames, int frames, double budgetMs, long budgetAllocBytes)
    {
        var warmUpStarted = Stopwatch.GetTimestamp();
        for (var i = 0; i < warmUpFrames || Stopwatch.GetElapsedTime(warmUpStarted) < MinWarmUp; i++)
        {
            frame();
        }

        var ms = new double[frames];
        var bytes = new long[frames];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var gen0 = GC.CollectionCount(0);
        for (var i = 0; i < frames; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            frame();
            var elapsed = Stopwatch.GetElapsedTime(started);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            ms[i] = elapsed.TotalMilliseconds;
        }

        gen0 = GC.CollectionCount(0) - gen0;
        Array.Sort(ms);
        Array.Sort(bytes);
        return new BenchResult(
            scenario,
            frames,
            Percentile(ms, 0.5),
            Percentile(ms, 0.99),
            ms[^1],
            Percentile(bytes, 0.5),
            bytes[^1],
            gen0,
            budgetMs,
            budgetAllocBytes);
    }

    private static T Percentile<T>(T[] sorted, double p)
    {
        var index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
