namespace HaloHorns.TestSupport;

/// <summary>Bytes a piece of frame code allocates on the test's thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes any of three runs allocated. Code that allocates does so in every run;
    /// the runtime's own one-off work (seen once on a loaded machine) shows in one run only.
    /// </summary>
    public static long Fewest(Action run)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < 3 && fewest > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
