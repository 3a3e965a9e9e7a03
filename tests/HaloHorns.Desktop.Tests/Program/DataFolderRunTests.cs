/*
 * Starts the built program on data folders it must turn down and checks how it ends. The first
 * test gives it paths that cannot serve as a folder and expects exit code 4; the second keeps one
 * copy running on a folder, expects a rival to leave with code 5, then ends the first by signal.
 * Both work through ProgramRun, whose temporary folder is deleted when the run is disposed.
 */
using System.Diagnostics;
using HaloHorns.Desktop.Tests.Support;

namespace HaloHorns.Desktop.Tests.Program;

[Collection(ProgramCollection.Name)]
public class DataFolderRunTests
{
    public static TheoryData<string> UnusableFolders => new() { "a file", "under a file", "a system folder" };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_folder_stops_the_program_with_one_line_and_exit_code_4(string folder)
    {
        using var run = new ProgramRun();
        var file = Path.Combine(run.Folder, "file");
        File.WriteAllText(file, "not a folder");
        // The second path runs through a plain file as if it were a folder, and the last lies
        // under /proc, where the kernel lets no one create folders.
        var dataDir = folder switch
        {
            "a file" => file,
            "under a file" => Path.Combine(file, "data"),
            _ => "/proc/halo-and-horns",
        };

        run.Start("--headless", "--frames", "5", "--data-dir", dataDir);

        Assert.True(run.ExitCode == 4, $"Exit code {run.ExitCode}:\n{run.Output}\n{run.Errors}");
        Assert.StartsWith($"Halo & Horns: the data folder {dataDir} cannot be used: ", run.Errors, StringComparison.Ordinal);
        Assert.Single(run.Errors.Trim().Split('\n'));
    }

    public static TheoryData<string> StopSignals => new() { "TERM", "HUP" };

    // A second copy on the same folder would undo the first one's progress; a signal ends the first like a window close.
    [Theory]
    [MemberData(nameof(StopSignals))]
    public void A_second_copy_on_the_folder_is_refused_and_a_stop_signal_ends_the_first_cleanly(string signal)
    {
        using var run = new ProgramRun();
        // No frame limit is given, so the signal has to end this copy; Finish kills it after two
        // minutes otherwise.
        var first = run.Launch("--headless", "--autoplay", "--report", run.ReportFile);
        // ReadLine blocks until the first copy prints, so the second is not started ahead of it.
        // The line read here will be missing from run.Output.
        Assert.Contains("headless run", first.StandardOutput.ReadLine(), StringComparison.Ordinal);

        using var second = new ProgramRun();
        second.Start("--headless", "--frames", "5", "--data-dir", run.DataDir);
        Assert.True(second.ExitCode == 5, $"Exit code {second.ExitCode}:\n{second.Output}\n{second.Errors}");
        Assert.Contains($"already running on the data folder {run.DataDir}", second.Errors, StringComparison.Ordinal);

        using (var kill = Process.Start("kill", ["-" + signal, first.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        run.Finish(first);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}:\n{run.Output}\n{run.Errors}");
        Assert.NotEmpty(run.Report().GetProperty("scenes").EnumerateArray());
        Assert.Contains("frames in", File.ReadAllText(Path.Combine(run.DataDir, "HaloHorns.log")), StringComparison.Ordinal);
    }
}
