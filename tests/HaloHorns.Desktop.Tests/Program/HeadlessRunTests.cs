/*
 * Runs the program without a window and judges it by what it leaves behind: exit code, output,
 * JSON report and log. One test follows a normal run of 120 frames, the other a command line that
 * is refused. Each has its own ProgramRun, which supplies the paths and is disposed at the end.
 */
using System.Text.Json;
using HaloHorns.Desktop.Tests.Support;

namespace HaloHorns.Desktop.Tests.Program;

/// <summary>
/// xUnit runs the tests of one collection one after another, never side by side.
/// </summary>
[Collection(ProgramCollection.Name)]
public class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_writes_the_full_report_and_a_log()
    {
        using var run = new ProgramRun();
        run.Start("--headless", "--frames", "120", "--seed", "1", "--report", run.ReportFile);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}:\n{run.Output}\n{run.Errors}");
        var report = run.Report();
        Assert.Equal(120, report.GetProperty("frames").GetInt32());
        Assert.True(report.GetProperty("wallSeconds").GetDouble() > 0);
        var frameMs = report.GetProperty("frameMs");
        var (median, p99, max) = (frameMs.GetProperty("median").GetDouble(), frameMs.GetProperty("p99").GetDouble(), frameMs.GetProperty("max").GetDouble());
        // Timings differ between machines, so only their order is checked: a median above zero, no
        // larger than p99, which is no larger than the maximum.
        Assert.True(median > 0 && median <= p99 && p99 <= max, $"median {median}, p99 {p99}, max {max}");
        Assert.True(report.GetProperty("allocBytesPerFrame").GetInt64() >= 0);
        Assert.NotEmpty(Strings(report, "scenes"));
        // Only the kind is checked here, so an empty list of levels passes.
        Assert.Equal(JsonValueKind.Array, report.GetProperty("levels").ValueKind);
        Assert.Empty(Strings(report, "exceptions"));
        Assert.Equal(JsonValueKind.Array, report.GetProperty("errors").ValueKind);

        var log = File.ReadAllText(Path.Combine(run.DataDir, "HaloHorns.log"));
        Assert.Contains("120 frames", log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_option_stops_the_program_with_exit_code_2_and_says_why()
    {
        using var run = new ProgramRun();
        run.Start("--headless", "--frames", "many");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--frames needs a whole number, not \"many\"", run.Errors, StringComparison.Ordinal);
        Assert.False(Directory.Exists(run.DataDir), "Nothing is started for a command line that is refused.");
    }

    /// <summary>
    /// A missing property throws in GetProperty, so a report lacking the list fails the test
    /// instead of passing as empty.
    /// </summary>
    private static List<string> Strings(JsonElement report, string name) =>
        report.GetProperty(name).EnumerateArray().Select(static e => e.GetString()!).ToList();
}
