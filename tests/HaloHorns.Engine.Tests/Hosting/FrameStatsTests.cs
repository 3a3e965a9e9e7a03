/*
 * Feeds FrameStats made-up frame times and allocation sizes and checks the figures it reports.
 * Each test adds its frames, then reads the figures. Times are compared within 0.25 %, half of a
 * 0.5 % bucket, except in the short run, where they must be exact.
 */
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Tests.Hosting;

public class FrameStatsTests
{
    [Fact]
    public void Steady_figures_leave_out_the_warm_up_and_the_longest_frame_keeps_it()
    {
        var stats = new FrameStats();
        for (var i = 0; i < FrameStats.WarmUpFrames; i++)
        {
            stats.Add(500, 4096);
        }

        for (var i = 0; i < 200; i++)
        {
            // The 99th percentile of 200 frames is the 198th in order; 197 short ones put it on
            // the first 30.
            stats.Add(i < 197 ? 10 : 30, 0);
        }

        // The steady figures come from 0.5 % buckets.
        Assert.Equal(10, stats.MedianMs(), 10 * 0.0025);
        Assert.Equal(30, stats.P99Ms(), 30 * 0.0025);
        Assert.Equal(0, stats.MedianAllocBytes());
        Assert.Equal(500, stats.MaxMs());
    }

    [Fact]
    public void A_run_no_longer_than_the_warm_up_is_measured_whole()
    {
        var stats = new FrameStats();
        Assert.Equal(0, stats.MedianMs());
        for (var i = 0; i < 3; i++)
        {
            stats.Add(20 + i, 64);
        }

        Assert.Equal(21, stats.MedianMs());
        Assert.Equal(22, stats.P99Ms());
        Assert.Equal(64, stats.MedianAllocBytes());
    }

    // Three thousand levels are millions of frames; the figures must not cost memory by the frame.
    [Fact]
    public void A_long_run_is_measured_in_fixed_memory_within_a_quarter_percent()
    {
        var stats = new FrameStats();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3_000_000; i++)
        {
            // One frame in fifty takes 40 ms, so the slowest 1 % lies among those; the rest spread
            // evenly over 16.0 to 16.6, which puts the median at 16.3. Two thirds allocate 100,000
            // bytes, so that is the median too.
            stats.Add(i % 50 == 0 ? 40.0 : 16.0 + (i % 7 * 0.1), i % 3 == 0 ? 0 : 100_000);
        }

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1024, "the figures grew with the frames");
        Assert.Equal(3_000_000, stats.Frames);
        Assert.Equal(16.3, stats.MedianMs(), 16.3 * 0.0025);
        Assert.Equal(40.0, stats.P99Ms(), 40 * 0.0025);
        Assert.InRange(stats.MedianAllocBytes(), 99_750, 100_250);
    }
}
