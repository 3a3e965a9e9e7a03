using System.Diagnostics;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Storage;

namespace HaloHorns.Engine.Hosting;

/// <summary>
/// The frame loop without window, renderer or sound: a fixed 1/60 s frame, as fast as the
/// machine goes, with input written by a script. Tests and --headless use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// <summary>The seed of every headless run that names none, so tests repeat whatever order they run in.</summary>
    public const int FixedSeed = 1;

    public HeadlessHost(AppFolders folders, bool rethrowExceptions = false, int seed = FixedSeed)
    {
        Runtime = new Runtime(folders, seed) { RethrowExceptions = rethrowExceptions };
        Runtime.App.UrlOpener = OpenedUrls.Add;
    }

    public Runtime Runtime { get; }

    public InputState Input => Runtime.Input;

    public FrameStats Stats { get; } = new();

    public List<string> OpenedUrls { get; } = new();

    /// <summary>Called before every frame with the number of the frame about to run (1-based); scripts input.</summary>
    public Action<int>? Script { get; set; }

    public void Frame()
    {
        Script?.Invoke(Runtime.Clock.FrameCount + 1);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        Runtime.Frame(FrameTime);
        Stats.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count && !Runtime.App.QuitRequested; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Frame();
        }

        return condition();
    }

    /// <summary>Runs as many frames as make this many seconds of unscaled frame time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / FrameTime));

    public void Dispose() => Runtime.Shutdown();
}
