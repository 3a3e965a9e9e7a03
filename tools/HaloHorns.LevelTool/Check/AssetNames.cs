using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Storage;
using HaloHorns.Game;
using HaloHorns.Game.Core;

namespace HaloHorns.LevelTool.Check;

/// <summary>The asset names a level file may use: those the game's content registers, in a registry filled as the game fills its own.</summary>
public sealed class AssetNames : IDisposable
{
    private readonly Runtime runtime;
    private readonly Action? release;

    private AssetNames(Runtime runtime, Action? release)
    {
        this.runtime = runtime;
        this.release = release;
    }

    /// <summary>Where the names come from, for the tool's report.</summary>
    public const string Source = "the game's asset registry";

    /// <summary>Installs the game into a runtime of its own, over a throw-away persistent folder.</summary>
    public static AssetNames FromGame()
    {
        var persistent = Path.Combine(Path.GetTempPath(), "hh-leveltool-" + Guid.NewGuid().ToString("N"));
        var runtime = new Runtime(new AppFolders(AppContext.BaseDirectory, persistent), HeadlessHost.FixedSeed);
        void Release()
        {
            runtime.Shutdown();
            Directory.Delete(persistent, recursive: true);
        }

        try
        {
            GameEntry.Install(runtime, new GameOptions());
            return new AssetNames(runtime, Release);
        }
        catch
        {
            Release();
            throw;
        }
    }

    /// <summary>The names of a runtime the game is already installed in.</summary>
    public static AssetNames FromRegistry(Runtime runtime) => new(runtime, null);

    public bool Exists(ResourcesType folder, string name) => runtime.Assets.Exists($"{folder}/{name}");

    /// <summary>How many parts the piece's mesh draws, each with its own material; none when it has no mesh.</summary>
    public int? MeshParts(ResourcesType folder, string name) =>
        runtime.Assets.Load<GameObject>($"{folder}/{name}")?.GetComponentInChildren<MeshRenderer>(includeInactive: true)?.Mesh?.SubMeshCount;

    public void Dispose() => release?.Invoke();
}
