using HaloHorns.Desktop.Tests.Support;

namespace HaloHorns.Desktop.Tests.Program;

[Collection(ProgramCollection.Name)]
public class HeightFogPathsTests
{
    // The first frame of a scene is drawn at the same moment in every run, so two runs can be
    // compared pixel by pixel. The showcase's camera carries its mist as a height fog.
    [WindowFact]
    public void The_fog_folded_into_the_surfaces_looks_like_the_full_screen_pass_over_the_depth_image()
    {
        var folded = FirstFrame();
        var screen = FirstFrame("--screen-fog");

        Assert.Equal((folded.Width, folded.Height), (screen.Width, screen.Height));
        var off = 0;
        double total = 0;
        for (var y = 0; y < folded.Height; y++)
        {
            for (var x = 0; x < folded.Width; x++)
            {
                var (r1, g1, b1) = folded[x, y];
                var (r2, g2, b2) = screen[x, y];
                var d = Math.Max(Math.Abs(r1 - r2), Math.Max(Math.Abs(g1 - g2), Math.Abs(b1 - b2)));
                total += d;
                if (d > 8)
                {
                    off++;
                }
            }
        }

        // Translucent surfaces are fogged at their own height by the surfaces and at what lies
        // behind them by the screen pass: a few glass panes may differ, nothing else.
        var pixels = folded.Width * folded.Height;
        Assert.True(off <= pixels / 100, $"{off} of {pixels} pixels differ by more than 8 of 255.");
        Assert.True(total / pixels < 1.0, $"The mean difference is {total / pixels:0.00} of 255.");
    }

    private static PngImage FirstFrame(params string[] extra)
    {
        using var run = new ProgramRun();
        run.Start(["--showcase", "--frames", "2", "--capture", run.CaptureDir, .. extra]);
        Assert.Equal(0, run.ExitCode);
        return PngImage.Load(Path.Combine(run.CaptureDir, "frame-000001-Showcase.png"));
    }
}
