using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Storage;

namespace HaloHorns.Engine.Tests;

/// <summary>
/// A headless host over a fresh temporary data folder, with one empty scene loaded and the
/// layers a runner game names (as the game does at start-up): Ground 8, Pool 9, Player 10.
/// </summary>
public sealed class TestHost : IDisposable
{
    public TestHost(Action? scene = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "hh-engine-" + Guid.NewGuid().ToString("N"));
        Log.EchoToConsole = false;
        Host = new HeadlessHost(new AppFolders(Folder, Path.Combine(Folder, "persistent")), rethrowExceptions: true);
        Runtime.Physics.Layers.Name(GroundLayer, "Ground");
        Runtime.Physics.Layers.Name(PoolLayer, "Pool");
        Runtime.Physics.Layers.Name(PlayerLayer, "Player");
        Runtime.Scenes.Register("Test", scene ?? (() => { }));
        Runtime.Scenes.LoadScene("Test");
        Runtime.ApplyPendingSceneLoad();
    }

    public const int GroundLayer = 8;

    public const int PoolLayer = 9;

    public const int PlayerLayer = 10;

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public void Frames(int n) => Host.RunFrames(n);

    public void Dispose()
    {
        // The host goes first, since files it holds open could block the deletion.
        Host.Dispose();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }
}
