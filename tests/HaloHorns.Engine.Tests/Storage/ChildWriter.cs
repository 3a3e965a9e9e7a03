using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace HaloHorns.Engine.Tests.Storage;

/// <summary>The child writer process (HaloHorns.SaveKeyWriter), run to its end or killed once it has reported enough rounds.</summary>
public static class ChildWriter
{
    /// <summary>Runs the writer and kills it once it reports round <paramref name="killAfter"/>; returns the last round it reported.</summary>
    public static async Task<int> RunAndKill(string mode, string target, int killAfter)
    {
        using var writer = Process.Start(StartInfo([], mode, target, "1000000"))!;
        var stderr = writer.StandardError.ReadToEndAsync();
        var reported = -1;
        var killed = false;
        while (await writer.StandardOutput.ReadLineAsync() is { } line)
        {
            reported = int.Parse(line["wrote ".Length..], CultureInfo.InvariantCulture);
            if (!killed && reported >= killAfter)
            {
                writer.Kill();
                killed = true;
            }
        }

        await writer.WaitForExitAsync();
        Assert.True(killed, "the writer stopped before it could be killed: " + await stderr);
        Assert.NotEqual(0, writer.ExitCode);
        return reported;
    }

    /// <summary>The writer's command line, after <paramref name="runner"/> (such as a tracer and its options) when given.</summary>
    public static ProcessStartInfo StartInfo(string[] runner, params string[] args)
    {
        string[] line = [.. runner, DotnetHost(), Path.Combine(AppContext.BaseDirectory, "HaloHorns.SaveKeyWriter.dll"), .. args];
        var start = new ProcessStartInfo(line[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in line[1..])
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    /// <summary>The muxer running these tests, so the child runs on the same runtime.</summary>
    public static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }

        var root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var muxer = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        return File.Exists(muxer) ? muxer : "dotnet";
    }
}
