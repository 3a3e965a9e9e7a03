using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Storage;

namespace HaloHorns.Bench;

/// <summary>A headless runtime over a throwaway data folder with one scene built, for a scenario to measure.</summary>
internal static class BenchScene
{
    public static BenchResult Run(Action build, Func<Runtime, BenchResult> measure)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hh-bench-" + Guid.NewGuid().ToString("N"));
        Log.EchoToConsole = false;
        var host = new HeadlessHost(new AppFolders(folder, Path.Combine(folder, "persistent")));
        try
        {
            host.Runtime.Scenes.Register("Bench", build);
            host.Runtime.Scenes.LoadScene("Bench");
            host.Runtime.ApplyPendingSceneLoad();
            return measure(host.Runtime);
        }
        finally
        {
            host.Dispose();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>Steady-state frames of the runtime at the headless frame time.</summary>
    public static BenchResult MeasureFrames(Runtime runtime, string scenario, int frames, double budgetMs) =>
        FrameSampler.Measure(scenario, () => runtime.Frame(HeadlessHost.FrameTime), warmUpFrames: 300, frames, budgetMs, budgetAllocBytes: 0);
}
