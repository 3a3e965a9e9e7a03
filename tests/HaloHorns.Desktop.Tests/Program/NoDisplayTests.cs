/*
 * Runs the program with the display variables taken out of its environment: a window run must stop
 * with exit code 3 and one line of advice, while a headless run must play on. Unset has to be
 * filled before Start, which builds the child's environment from it.
 */
using HaloHorns.Desktop.Tests.Support;

namespace HaloHorns.Desktop.Tests.Program;

[Collection(ProgramCollection.Name)]
public class NoDisplayTests
{
    [Fact]
    public void Without_a_display_the_window_run_says_so_in_one_line_and_exits_with_an_error()
    {
        using var run = new ProgramRun();
        run.Unset.AddRange(["DISPLAY", "WAYLAND_DISPLAY"]);
        run.Start("--frames", "10");

        Assert.Equal(3, run.ExitCode);
        Assert.Equal(
            "no display: run it on a desktop or under xvfb-run; --headless runs without a window",
            run.Errors.Trim());
    }

    [Fact]
    public void Without_a_display_a_headless_run_still_plays()
    {
        using var run = new ProgramRun();
        run.Unset.AddRange(["DISPLAY", "WAYLAND_DISPLAY"]);
        run.Start("--headless", "--frames", "30");

        Assert.Equal(0, run.ExitCode);
    }
}
