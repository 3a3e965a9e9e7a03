namespace HaloHorns.Engine.Hosting;

/// <summary>
/// Frame times and bytes allocated per frame, for reports and benchmarks. Medians, percentiles and
/// allocations describe the steady run: they leave out the warm-up, when scenes, meshes, fonts,
/// shaders and caches are still being built, unless the run is no longer than that. The memory is
/// fixed however long the run: the warm-up frames, then histograms (times in microseconds).
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 120;

    private const double MicrosecondsPerMs = 1000.0;

    private readonly double[] _warmUpMs = new double[WarmUpFrames];
    private readonly long[] _warmUpBytes = new long[WarmUpFrames];
    private readonly Histogram _steadyMicroseconds = new();
    private readonly Histogram _steadyBytes = new();
    private double _maxMs;

    public int Frames { get; private set; }

    public void Add(double frameMs, long allocatedBytes)
    {
        if (Frames < WarmUpFrames)
        {
            _warmUpMs[Frames] = frameMs;
            _warmUpBytes[Frames] = allocatedBytes;
        }
        else
        {
            _steadyMicroseconds.Add((long)Math.Round(frameMs * MicrosecondsPerMs));
            _steadyBytes.Add(allocatedBytes);
        }

        _maxMs = Math.Max(_maxMs, frameMs);
        Frames++;
    }

    public double MedianMs() => Percentile(0.5);

    public double P99Ms() => Percentile(0.99);

    /// <summary>The longest frame of the whole run, warm-up included.</summary>
    public double MaxMs() => _maxMs;

    /// <summary>Median bytes allocated per frame of the steady run.</summary>
    public long MedianAllocBytes() => Frames > WarmUpFrames
        ? (long)Math.Round(_steadyBytes.Percentile(0.5))
        : (long)WarmUpPercentile(Array.ConvertAll(_warmUpBytes[..Frames], static b => (double)b), 0.5);

    private double Percentile(double p) => Frames > WarmUpFrames
        ? _steadyMicroseconds.Percentile(p) / MicrosecondsPerMs
        : WarmUpPercentile(_warmUpMs[..Frames], p);

    private static double WarmUpPercentile(double[] values, double p)
    {
        if (values.Length == 0)
        {
            return 0;
        }

        Array.Sort(values);
        return values[Math.Clamp((int)Math.Ceiling(p * values.Length) - 1, 0, values.Length - 1)];
    }
}
