/*
 * Checks the frame time and allocation figures gathered by FrameStats. Frames go in through Add,
 * and medians and percentiles skip the warm-up once the run is longer than it.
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
            // Three slow frames in 200 are 1.5%, just enough to put the 99th percentile at 30
            // while the median stays 10.
            stats.Add(i < 197 ? 10 : 30, 0);
        }

        Assert.Equal(10, stats.MedianMs());
        Assert.Equal(30, stats.P99Ms());
        Assert.Equal(0, stats.MedianAllocBytes());
        Assert.Equal(500, stats.MaxMs());
    }

    [Fact]
    public void A_run_no_longer_than_the_warm_up_is_measured_whole()
    {
        var stats = new FrameStats();
        // With no frames added the median is 0, not an error.
        Assert.Equal(0, stats.MedianMs());
        for (var i = 0; i < 3; i++)
        {
            stats.Add(20 + i, 64);
        }

        Assert.Equal(21, stats.MedianMs());
        Assert.Equal(22, stats.P99Ms());
        Assert.Equal(64, stats.MedianAllocBytes());
    }
}
