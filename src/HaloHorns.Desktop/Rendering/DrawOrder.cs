namespace HaloHorns.Desktop.Rendering;

/// <summary>Queues in order; within the opaque ones near to far (so hidden pixels are skipped), within the rest far to near.</summary>
internal readonly struct DrawOrder : IComparer<DrawItem>
{
    public int Compare(DrawItem a, DrawItem b)
    {
        if (a.Queue != b.Queue)
        {
            return a.Queue.CompareTo(b.Queue);
        }

        return a.IsOpaque ? a.Distance.CompareTo(b.Distance) : b.Distance.CompareTo(a.Distance);
    }
}
