namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// Queues in order, then sorting orders; within those the opaque near to far (so hidden pixels
/// are skipped) and the rest far to near.
/// </summary>
internal static class DrawOrder
{
    /// <summary>A delegate made once: sorting a span with it allocates nothing, where a comparer struct would be boxed.</summary>
    public static readonly Comparison<DrawItem> Comparison = Compare;

    public static int Compare(DrawItem a, DrawItem b)
    {
        if (a.Queue != b.Queue)
        {
            return a.Queue.CompareTo(b.Queue);
        }

        if (a.Order != b.Order)
        {
            return a.Order.CompareTo(b.Order);
        }

        return a.IsOpaque ? a.Distance.CompareTo(b.Distance) : b.Distance.CompareTo(a.Distance);
    }
}
