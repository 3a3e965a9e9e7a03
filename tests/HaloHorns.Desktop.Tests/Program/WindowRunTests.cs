using HaloHorns.Desktop.Tests.Support;

namespace HaloHorns.Desktop.Tests.Program;

[Collection(ProgramCollection.Name)]
public class WindowRunTests
{
    // The game as it starts, and the showcase, which shows every kind of thing the renderer draws.
    [WindowTheory]
    [InlineData("")]
    [InlineData("--showcase")]
    public void The_window_draws_varied_pictures(string option)
    {
        using var run = Run(option, "300");
        var pictures = Directory.GetFiles(run.CaptureDir, "*.png");
        Assert.True(pictures.Length >= 11, $"{pictures.Length} pictures: every 30th of 300 frames and the first scene's first frame were expected.");
        foreach (var picture in pictures)
        {
            var image = PngImage.Load(picture);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var (spread, colours) = Variety(image);
            // A cleared window has one colour, a bare sky gradient a handful; a cloud curtain already has dozens.
            Assert.True(spread > 3 && colours >= 16, $"{Path.GetFileName(picture)} looks blank: brightness spread {spread:0.0}, {colours} colours.");
        }

        var report = run.Report();
        Assert.Equal(300, report.GetProperty("frames").GetInt32());
        Assert.Empty(report.GetProperty("exceptions").EnumerateArray());

        // A shader that does not compile (the surfaces', the edge smoothing's) is an error line.
        Assert.Empty(report.GetProperty("errors").EnumerateArray());
        if (option == "--showcase")
        {
            Assert.Equal(["Showcase"], report.GetProperty("scenes").EnumerateArray().Select(static s => s.GetString()));
            Assert.Equal(0, report.GetProperty("allocBytesPerFrame").GetInt64());
        }
    }

    [FrameRateTheory]
    [InlineData("")]
    [InlineData("--showcase")]
    [InlineData("--showcase=stress")]
    public void The_window_holds_sixty_frames_a_second(string option)
    {
        // A 99th percentile from a few hundred frames is one or two stray frames; twenty seconds
        // give it about ten.
        using var run = Run(option, "1200");
        var frameMs = run.Report().GetProperty("frameMs");
        var median = frameMs.GetProperty("median").GetDouble();
        var p99 = frameMs.GetProperty("p99").GetDouble();
        Assert.True(median <= 1000.0 / 58, $"Median frame time {median} ms is below 58 frames a second.");
        Assert.True(option != "--showcase=stress" || p99 <= 16.7, $"p99 frame time {p99} ms is over 16.7 ms.");
    }

    private static ProgramRun Run(string option, string frames)
    {
        var run = new ProgramRun();
        string[] args = ["--frames", frames, "--capture", run.CaptureDir, "--report", run.ReportFile];
        run.Start(option.Length > 0 ? [option, .. args] : args);
        if (run.ExitCode != 0)
        {
            var message = $"Exit code {run.ExitCode}:\n{run.Output}\n{run.Errors}";
            run.Dispose();
            Assert.Fail(message);
        }

        return run;
    }

    /// <summary>Standard deviation of brightness and the number of distinct colours (at 4 bits a channel), over a grid of samples.</summary>
    private static (double Spread, int Colours) Variety(PngImage image)
    {
        var colours = new HashSet<int>();
        double sum = 0, sumSquares = 0;
        var n = 0;
        for (var y = 0; y < image.Height; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                var (r, g, b) = image[x, y];
                var brightness = (0.299 * r) + (0.587 * g) + (0.114 * b);
                sum += brightness;
                sumSquares += brightness * brightness;
                n++;
                colours.Add(((r >> 4) << 8) | ((g >> 4) << 4) | (b >> 4));
            }
        }

        var mean = sum / n;
        return (Math.Sqrt(Math.Max(0, (sumSquares / n) - (mean * mean))), colours.Count);
    }
}
