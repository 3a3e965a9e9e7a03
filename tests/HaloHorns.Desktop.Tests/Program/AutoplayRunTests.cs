using HaloHorns.Desktop.Tests.Support;

namespace HaloHorns.Desktop.Tests.Program;

[Collection(ProgramCollection.Name)]
public class AutoplayRunTests
{
    [Fact]
    public void A_headless_devil_bot_plays_the_level_asked_for_and_the_report_tells_how_it_went()
    {
        using var run = new ProgramRun();

        // The frame limit only keeps a bot that never finishes from holding the test up.
        run.Start("--headless", "--level", "3", "--autoplay=devil", "--levels", "1", "--frames", "20000", "--seed", "3", "--report", run.ReportFile);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}:\n{run.Output}\n{run.Errors}");
        var report = run.Report();
        Assert.True(report.GetProperty("frames").GetInt32() < 20000, "The program ran to the frame limit instead of ending after the level.");
        Assert.Empty(report.GetProperty("exceptions").EnumerateArray());
        var level = Assert.Single(report.GetProperty("levels").EnumerateArray());
        Assert.Equal("Scene Data Move2", level.GetProperty("file").GetString());
        Assert.Equal("hell", level.GetProperty("outcome").GetString());

        // The fork's devil road: stopped at a multiplier door, no stairs to gauge.
        Assert.InRange(level.GetProperty("multiple").GetInt32(), 2, 6);
        Assert.Equal(System.Text.Json.JsonValueKind.Null, level.GetProperty("gauge").ValueKind);
        Assert.InRange(level.GetProperty("distance").GetDouble(), 500d, 700d);
        Assert.Equal(0, level.GetProperty("falls").GetInt32());

        // The character starts at 60; a devil ends well on the devil side.
        Assert.InRange(level.GetProperty("balance").GetInt32(), 0, 49);
    }
}
