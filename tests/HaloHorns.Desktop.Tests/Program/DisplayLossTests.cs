/*
 * Takes the X display away from a running game and checks that it shuts down in order. The test
 * starts its own Xvfb server, starts the game on it, waits through the game's log until the first
 * scene is loaded, then kills the server and looks at the exit code, the output and the files left
 * behind. Both processes are ended on every path out of the test, whether by KillOnDispose or by
 * the finally block.
 */
using System.Diagnostics;
using HaloHorns.Desktop.Tests.Support;

namespace HaloHorns.Desktop.Tests.Program;

[Collection(ProgramCollection.Name)]
public class DisplayLossTests
{
    [WindowFact]
    public void When_the_display_goes_away_the_game_saves_its_keys_whole_and_exits_cleanly()
    {
        if (FindOnPath("Xvfb") is not { } xvfb)
        {
            Assert.Fail("Xvfb is needed to take a display away from the game; install xvfb.");
            return;
        }

        using var run = new ProgramRun();
        // The process id picks a display from :500 to :899, away from the low numbers desktops use
        // and unlikely to meet another test process; id 12345 gives 345, so :845.
        var display = ":" + (500 + Environment.ProcessId % 400);
        using var server = Process.Start(new ProcessStartInfo(xvfb, [display, "-screen", "0", "1280x720x24"]) { RedirectStandardError = true, UseShellExecute = false })!;
        try
        {
            Thread.Sleep(1000);
            // ProgramRun can only remove environment variables, and DISPLAY has to be set here, so
            // the game is started by hand.
            var program = Path.Combine(AppContext.BaseDirectory, "HaloHorns.Desktop.dll");
            // A frame limit as well, so a game that missed the display's end still stops by itself.
            var start = new ProcessStartInfo("dotnet", [program, "--data-dir", run.DataDir, "--frames", "20000"]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.Environment["DISPLAY"] = display;
            using var game = Process.Start(start)!;
            // Declared after game, so it is disposed first, while the Process object can still be
            // asked and killed.
            using var stop = new KillOnDispose(game);
            var output = game.StandardOutput.ReadToEndAsync();
            Assert.True(WaitForWindow(run.DataDir, game), $"The game did not get going:\n{Tail(output)}");
            Thread.Sleep(500);

            server.Kill();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "The game hung when its display went away.");

            Assert.Equal(0, game.ExitCode);
            Assert.Contains("The display went away", output.Result, StringComparison.Ordinal);
            // SQLite deletes the -wal file when the last connection closes properly, so one left
            // here means the database was not closed.
            Assert.False(File.Exists(Path.Combine(run.DataDir, "saves.db-wal")), "The saved keys' journal was left behind.");
        }
        finally
        {
            if (!server.HasExited)
            {
                server.Kill();
            }
        }
    }

    // The window is open and its first scene in once the log says so; on a busy machine that can take a while.
    private static bool WaitForWindow(string dataDir, Process game)
    {
        var log = Path.Combine(dataDir, "HaloHorns.log");
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // A game that has already exited will log nothing more, so the wait ends early instead of
        // using up the minute.
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            if (File.Exists(log) && ReadShared(log).Contains("Scene \"StartScene\" loaded", StringComparison.Ordinal))
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }

    /// <summary>
    /// The game still has the log open for writing. File.ReadAllText shares the file for reading
    /// only, which can clash with that writer; this stream lets others write and delete.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    // A failed assertion must not leave the game running after the test.
    private sealed class KillOnDispose(Process process) : IDisposable
    {
        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }
    }

    /// <summary>
    /// Reading Result of an unfinished task would block for as long as the game runs, so an
    /// unfinished read gives a fixed text.
    /// </summary>
    private static string Tail(Task<string> output) => output.IsCompleted ? output.Result : "(still running)";

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
}
