/*
 * Leaves a window.json in the data folder, runs the game for a few frames, and checks the
 * placement twice: in the size of a captured picture and in the file after exit.
 */
using System.Text.Json;
using HaloHorns.Desktop.Tests.Support;

namespace HaloHorns.Desktop.Tests.Program;

[Collection(ProgramCollection.Name)]
public class WindowPlacementRunTests
{
    [WindowFact]
    public void The_window_opens_where_it_was_left_and_saves_its_placement_at_exit()
    {
        using var run = new ProgramRun();
        // ProgramRun creates only its root folder, so the data folder must be made before the file
        // can be put in it.
        Directory.CreateDirectory(run.DataDir);
        var file = Path.Combine(run.DataDir, "window.json");
        File.WriteAllText(file, """{"X": 30, "Y": 20, "Width": 800, "Height": 450, "FullScreen": false}""");

        run.Start("--frames", "20", "--capture", run.CaptureDir);

        Assert.Equal(0, run.ExitCode);
        // Frame numbers in the picture names are padded with zeros, so the last name is the latest
        // frame.
        var picture = PngImage.Load(Directory.GetFiles(run.CaptureDir, "*.png").Order().Last());
        Assert.Equal((800, 450), (picture.Width, picture.Height));
        using var saved = JsonDocument.Parse(File.ReadAllText(file));
        Assert.Equal(800, saved.RootElement.GetProperty("Width").GetInt32());
        Assert.Equal(450, saved.RootElement.GetProperty("Height").GetInt32());
        Assert.False(saved.RootElement.GetProperty("FullScreen").GetBoolean());
    }
}
