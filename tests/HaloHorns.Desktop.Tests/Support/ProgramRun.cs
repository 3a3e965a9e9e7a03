using System.Diagnostics;
using System.Text.Json;

namespace HaloHorns.Desktop.Tests.Support;

/// <summary>The built program started as its own process, with a temporary folder for its data, captures and report.</summary>
public sealed class ProgramRun : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public ProgramRun()
    {
        Folder = Path.Combine(Path.GetTempPath(), "hh-desktop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public string DataDir => Path.Combine(Folder, "data");

    public string CaptureDir => Path.Combine(Folder, "captures");

    /// <summary>
    /// Start does not pass this path on; a test that wants a report has to name it in the
    /// arguments.
    /// </summary>
    public string ReportFile => Path.Combine(Folder, "report.json");

    public int ExitCode { get; private set; }

    /// <summary>Environment variables to remove from the program's environment (e.g. DISPLAY).</summary>
    public List<string> Unset { get; } = new();

    public string Output { get; private set; } = string.Empty;

    public string Errors { get; private set; } = string.Empty;

    /// <summary>Runs the program to its end; --data-dir is added unless given.</summary>
    public ProgramRun Start(params string[] args) => Finish(Launch(args));

    /// <summary>Starts the program and returns at once; <see cref="Finish"/> waits for its end. --data-dir is added unless given.</summary>
    public Process Launch(params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "HaloHorns.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var name in Unset)
        {
            start.Environment.Remove(name);
        }

        if (!args.Contains("--data-dir"))
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(DataDir);
        }

        return Process.Start(start)!;
    }

    /// <summary>Waits for a launched program's end (killing it past the time limit) and keeps its output and exit code.</summary>
    public ProgramRun Finish(Process process)
    {
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The program did not exit within {Limit.TotalSeconds} s.");
            }

            Output = output.Result;
            Errors = errors.Result;
            ExitCode = process.ExitCode;
        }

        return this;
    }

    public JsonElement Report()
    {
        Assert.True(File.Exists(ReportFile), $"No report was written. Output:\n{Output}\n{Errors}");
        using var json = JsonDocument.Parse(File.ReadAllText(ReportFile));
        // The clone outlives the document, which is disposed on return.
        return json.RootElement.Clone();
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }
}
