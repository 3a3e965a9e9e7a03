/*
 * Checks that saved keys survive the sudden death of the process writing them. A child process
 * writes rounds of keys and prints a line per round; the test kills it midway, then opens the same
 * folder and expects each reported round to be complete.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using HaloHorns.Engine.Storage;

namespace HaloHorns.Engine.Tests.Storage;

public class KilledWriterTests
{
    private const int KillAfterRounds = 300;

    [Fact]
    public async Task Every_key_a_killed_writer_reported_is_there_and_the_file_opens_cleanly()
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HaloHorns.SaveKeyWriter.dll"));
        start.ArgumentList.Add(folder.Path);
        start.ArgumentList.Add("1000000");

        using var writer = Process.Start(start)!;
        // Reading starts at once, because a child that fills an unread error pipe would block.
        var stderr = writer.StandardError.ReadToEndAsync();
        // Rounds count from 0, so -1 means that none was reported.
        var reported = -1;
        var killed = false;
        // The loop goes on after the kill to drain lines still in the pipe, so reported ends at
        // the last round the child announced.
        while (await writer.StandardOutput.ReadLineAsync() is { } line)
        {
            reported = int.Parse(line["wrote ".Length..], CultureInfo.InvariantCulture);
            if (!killed && reported >= KillAfterRounds)
            {
                writer.Kill();
                killed = true;
            }
        }

        await writer.WaitForExitAsync();
        Assert.True(killed, "the writer stopped before it could be killed: " + await stderr);
        Assert.NotEqual(0, writer.ExitCode);

        // Attached before the store opens, so that errors raised while opening are caught as well.
        using var errors = new ErrorLines(folder.Path);
        using var store = new SaveStore(folder.Path);
        Assert.True(store.IsPersistent);
        for (var i = 0; i <= reported; i++)
        {
            // Each round has its own value; round 300, for instance, must hold 2101.
            Assert.Equal((i * 7) + 1, store.GetInt("int " + i));
            Assert.Equal(i + 0.25f, store.GetFloat("float " + i));
            Assert.Equal("value " + i, store.GetString("text " + i));
        }

        Assert.Empty(errors.Lines);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    /// <summary>The muxer running these tests, so the child runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }

        // The runtime directory lies three levels below the dotnet root, as in
        // shared/Microsoft.NETCore.App/version. If no muxer is there, the name alone leaves the
        // search to PATH.
        var root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var muxer = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        return File.Exists(muxer) ? muxer : "dotnet";
    }
}
