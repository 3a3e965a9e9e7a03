using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HaloHorns.Desktop.Rendering;
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Desktop.Hosting;

/// <summary>The stretches of a window frame that <see cref="PassTimes"/> tells apart, in frame order.</summary>
internal enum Pass
{
    Game,
    World,
    Post,
    Interface,
    Capture,
    Present,
    Rest,
}

/// <summary>
/// Where a frame's time goes, for tuning the renderer on the software rasteriser, whose work
/// runs partly on the main thread and partly on its own threads. HH_PASS_TIMES in the environment:
/// "cpu" logs at exit the CPU time a frame costs the process and the main thread, the frames left
/// as they are; "1" also ends each stretch of the frame by waiting for the GL to finish it and logs
/// every stretch's median and 99th percentile: all of it, the part spent sending work, and the
/// main thread's CPU time in it. The waits keep the rasteriser's threads from overlapping the
/// stretches, so such frames are slower as a whole. Unset, each mark is one test. Linux only.
/// </summary>
internal static partial class PassTimes
{
    public const string Variable = "HH_PASS_TIMES";

    private const int Passes = (int)Pass.Rest + 1;
    private const int Capacity = 1 << 16;
    private const int ThreadCpuClock = 3;

    private static readonly bool Stretches = Environment.GetEnvironmentVariable(Variable) == "1";
    private static readonly bool Cpu = Stretches || Environment.GetEnvironmentVariable(Variable) == "cpu";
    private static readonly double[][] Whole = Stretches ? Table() : [];
    private static readonly double[][] Sending = Stretches ? Table() : [];
    private static readonly double[][] Busy = Stretches ? Table() : [];
    private static readonly double[] Open = new double[Passes * 3];
    private static long _mark;
    private static double _busyMark;
    private static int _frames;
    private static TimeSpan _processStart;
    private static double _mainStart;
    private static int _cpuFrames;

    /// <summary>Starts a frame's first stretch.</summary>
    public static void BeginFrame()
    {
        if (Cpu && ++_cpuFrames == FrameStats.WarmUpFrames)
        {
            _processStart = Process.GetCurrentProcess().TotalProcessorTime;
            _mainStart = ThreadCpuMs();
        }

        if (Stretches)
        {
            Array.Clear(Open);
            _mark = Stopwatch.GetTimestamp();
            _busyMark = ThreadCpuMs();
        }
    }

    /// <summary>Ends the stretch <paramref name="pass"/> once the GL has drawn everything sent so far.</summary>
    public static void End(Pass pass)
    {
        if (!Stretches)
        {
            return;
        }

        var sent = Stopwatch.GetTimestamp();
        Open[(Passes * 2) + (int)pass] += ThreadCpuMs() - _busyMark;
        Gl.Finish();
        var now = Stopwatch.GetTimestamp();
        Open[(int)pass] += Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        Open[Passes + (int)pass] += Stopwatch.GetElapsedTime(_mark, sent).TotalMilliseconds;
        _mark = now;
        _busyMark = ThreadCpuMs();
    }

    /// <summary>Files the frame's stretches.</summary>
    public static void EndFrame()
    {
        if (!Stretches || _frames == Capacity)
        {
            return;
        }

        End(Pass.Rest);
        for (var p = 0; p < Passes; p++)
        {
            Whole[p][_frames] = Open[p];
            Sending[p][_frames] = Open[Passes + p];
            Busy[p][_frames] = Open[(Passes * 2) + p];
        }

        _frames++;
    }

    /// <summary>Logs what was measured over the frames so far.</summary>
    public static void Report()
    {
        if (Cpu && _cpuFrames > FrameStats.WarmUpFrames)
        {
            var n = _cpuFrames - FrameStats.WarmUpFrames;
            var process = (Process.GetCurrentProcess().TotalProcessorTime - _processStart).TotalMilliseconds / n;
            var main = (ThreadCpuMs() - _mainStart) / n;
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"CPU per frame over {n} frames: process {process:0.00} ms, main thread {main:0.00} ms"));
        }

        if (!Stretches || _frames == 0)
        {
            return;
        }

        var line = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"Pass times over {_frames} frames, median / p99 ms (sending; main thread busy):"));
        for (var p = 0; p < Passes; p++)
        {
            var (median, p99) = Spread(Whole[p]);
            line.Append(CultureInfo.InvariantCulture, $" {(Pass)p} {median:0.00} / {p99:0.00} ({Spread(Sending[p]).Median:0.00}; {Spread(Busy[p]).Median:0.00});");
        }

        Log.Info(line.ToString());
    }

    private static (double Median, double P99) Spread(double[] samples)
    {
        var sorted = samples.AsSpan(0, _frames).ToArray();
        Array.Sort(sorted);
        return (sorted[_frames / 2], sorted[Math.Min(_frames - 1, (int)(_frames * 0.99))]);
    }

    private static double[][] Table()
    {
        var table = new double[Passes][];
        for (var p = 0; p < Passes; p++)
        {
            table[p] = new double[Capacity];
        }

        return table;
    }

    private static double ThreadCpuMs()
    {
        ClockGetTime(ThreadCpuClock, out var t);
        return (t.Seconds * 1000.0) + (t.Nanoseconds / 1e6);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
