using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Storage;
using HaloHorns.Game;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;

namespace HaloHorns.LevelTool.Check;

/// <summary>
/// The asset names a level file may use: those the game's content registers, read from a
/// registry filled as the game fills its own; while the content has no track yet, the agreed
/// catalog of <see cref="TrackAssetNames"/>.
/// </summary>
public sealed class AssetNames : IDisposable
{
    private readonly Func<string, bool> exists;
    private readonly Action? release;

    private AssetNames(Func<string, bool> exists, string source, Action? release)
    {
        this.exists = exists;
        Source = source;
        this.release = release;
    }

    /// <summary>Where the names come from, for the tool's report.</summary>
    public string Source { get; }

    /// <summary>Registers the game's content into a runtime of its own, over a throw-away data folder.</summary>
    public static AssetNames FromGame()
    {
        var persistent = Path.Combine(Path.GetTempPath(), "hh-leveltool-" + Guid.NewGuid().ToString("N"));
        var runtime = new Runtime(new AppFolders(AppContext.BaseDirectory, persistent));
        void Release()
        {
            runtime.Shutdown();
            Directory.Delete(persistent, recursive: true);
        }

        try
        {
            GameEntry.Install(runtime, new GameOptions());
            return FromRegistry(runtime, Release);
        }
        catch
        {
            Release();
            throw;
        }
    }

    /// <summary>The names of a runtime the game's content is registered in (or the catalog while it holds no track).</summary>
    public static AssetNames FromRegistry(Runtime runtime, Action? release = null)
    {
        var assets = runtime.Assets;
        return assets.Exists($"{ResourcesType.ElseFolder}/{TrackAssetNames.SceneDataBase}")
            ? new AssetNames(assets.Exists, "the game's asset registry", release)
            : FromCatalog(release);
    }

    public static AssetNames FromCatalog(Action? release = null)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (folder, name) in TrackAssetNames.Catalog())
        {
            names.Add($"{folder}/{name}");
        }

        return new AssetNames(names.Contains, "the track asset catalog (the game registers no track yet)", release);
    }

    public bool Exists(ResourcesType folder, string name) => exists($"{folder}/{name}");

    public void Dispose() => release?.Invoke();
}
