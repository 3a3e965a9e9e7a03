namespace HaloHorns.Engine.Hosting;

/// <summary>
/// Counts of non-negative whole numbers in fixed memory: exact below <see cref="ExactBelow"/>, and
/// in buckets 0.5 % wide above it, so a percentile read back is within 0.25 % of the true one.
/// </summary>
public sealed class Histogram
{
    public const int ExactBelow = 4096;

    private const double Growth = 1.005;
    private const int WideBuckets = 6000;
    private static readonly double LogGrowth = Math.Log(Growth);

    private readonly long[] _counts = new long[ExactBelow + WideBuckets];

    public long Count { get; private set; }

    public void Add(long value)
    {
        _counts[Bucket(Math.Max(0, value))]++;
        Count++;
    }

    /// <summary>The value at rank ⌈p·n⌉ in order (p from 0 to 1); 0 when empty.</summary>
    public double Percentile(double p)
    {
        if (Count == 0)
        {
            return 0;
        }

        var rank = Math.Clamp((long)Math.Ceiling(p * Count), 1, Count);
        long seen = 0;
        for (var i = 0; i < _counts.Length; i++)
        {
            seen += _counts[i];
            if (seen >= rank)
            {
                return i < ExactBelow ? i : ExactBelow * Math.Pow(Growth, i - ExactBelow + 0.5);
            }
        }

        return 0;
    }

    private static int Bucket(long value) => value < ExactBelow
        ? (int)value
        : Math.Min(ExactBelow + (int)(Math.Log(value / (double)ExactBelow) / LogGrowth), ExactBelow + WideBuckets - 1);
}
