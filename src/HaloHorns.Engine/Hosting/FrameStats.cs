namespace HaloHorns.Engine.Hosting;

/// <summary>
/// Frame times and bytes allocated per frame, for reports and benchmarks. Medians, percentiles and
/// allocations describe the steady run: they leave out the warm-up, when scenes, meshes, fonts,
/// shaders and caches are still being built, unless the run is no longer than that.
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 120;

    private readonly List<double> _frameMs = new();
    private readonly List<long> _allocBytes = new();

    public int Frames => _frameMs.Count;

    public void Add(double frameMs, long allocatedBytes)
    {
        _frameMs.Add(frameMs);
        _allocBytes.Add(allocatedBytes);
    }

    public double MedianMs(int skip = WarmUpFrames) => Percentile(_frameMs, 0.5, skip);

    public double P99Ms(int skip = WarmUpFrames) => Percentile(_frameMs, 0.99, skip);

    /// <summary>The longest frame of the whole run, warm-up included.</summary>
    public double MaxMs() => _frameMs.Count == 0 ? 0 : _frameMs.Max();

    /// <summary>Median bytes allocated per frame after the first <paramref name="skip"/> frames.</summary>
    public long MedianAllocBytes(int skip = WarmUpFrames) => (long)Percentile(_allocBytes.Select(static b => (double)b).ToList(), 0.5, skip);

    private static double Percentile(List<double> values, double p, int skip)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Skip(values.Count > skip ? skip : 0).Order().ToArray();
        var index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
