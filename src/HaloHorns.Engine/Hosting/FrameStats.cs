namespace HaloHorns.Engine.Hosting;

/// <summary>Frame times and bytes allocated per frame, for reports and benchmarks.</summary>
public sealed class FrameStats
{
    private readonly List<double> _frameMs = new();
    private readonly List<long> _allocBytes = new();

    public int Frames => _frameMs.Count;

    public void Add(double frameMs, long allocatedBytes)
    {
        _frameMs.Add(frameMs);
        _allocBytes.Add(allocatedBytes);
    }

    public double MedianMs(int skip = 0) => Percentile(_frameMs, 0.5, skip);

    public double P99Ms(int skip = 0) => Percentile(_frameMs, 0.99, skip);

    public double MaxMs(int skip = 0) => _frameMs.Count <= skip ? 0 : _frameMs.Skip(skip).Max();

    /// <summary>Median bytes allocated per frame after the first <paramref name="skip"/> frames (warm-up).</summary>
    public long MedianAllocBytes(int skip = 120)
    {
        if (_allocBytes.Count <= skip)
        {
            skip = 0;
        }

        return (long)Percentile(_allocBytes.Select(static b => (double)b).ToList(), 0.5, skip);
    }

    private static double Percentile(List<double> values, double p, int skip)
    {
        if (values.Count <= skip)
        {
            return 0;
        }

        var sorted = values.Skip(skip).Order().ToArray();
        var index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
