using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Storage;

namespace HaloHorns.Engine.Assets;

/// <summary>
/// Assets by path ("ElseFolder/Door", "UI/Panel/MainPanel", "ConfigFolder/Character Data"):
/// code factories registered by the content (prefabs, sprite recipes, sounds, materials) and
/// text files under {DataPath}/Resources ending in .json or .txt. Each asset is made once, on
/// its first load, and kept; a path with nothing behind it is remembered as missing until
/// something is registered there. This is the game's one cache of loaded assets. A registered
/// path wins over a file of the same path.
/// </summary>
public sealed class AssetRegistry
{
    private static readonly string[] TextExtensions = [".json", ".txt"];

    private readonly Dictionary<string, Func<object?>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly string _resourcesRoot;

    public AssetRegistry(AppFolders folders)
    {
        Folders = folders;
        _resourcesRoot = Path.Combine(folders.DataPath, "Resources");
    }

    public AppFolders Folders { get; }

    /// <summary>Every registered path and every text asset on disk, in ordinal order.</summary>
    public IEnumerable<string> Paths
    {
        get
        {
            var paths = new SortedSet<string>(_factories.Keys, StringComparer.Ordinal);
            if (Directory.Exists(_resourcesRoot))
            {
                foreach (var file in Directory.EnumerateFiles(_resourcesRoot, "*", SearchOption.AllDirectories))
                {
                    if (Array.IndexOf(TextExtensions, Path.GetExtension(file)) >= 0)
                    {
                        var relative = Path.GetRelativePath(_resourcesRoot, file);
                        paths.Add(Path.ChangeExtension(relative, null).Replace(Path.DirectorySeparatorChar, '/'));
                    }
                }
            }

            return paths;
        }
    }

    /// <summary>A prefab: built once, on first load, as a detached asset object that never wakes until copied.</summary>
    public void RegisterPrefab(string path, Func<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Add(path, () => Runtime.Current.Scenes.BuildAsset(build));
    }

    /// <summary>A prefab in place of the one registered at the path, before it is first loaded: a test's stand-in for the game's own.</summary>
    public void ReplacePrefab(string path, Func<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (_loaded.ContainsKey(path))
        {
            throw new InvalidOperationException($"Asset already loaded, too late to replace: \"{path}\"");
        }

        _factories.Remove(path);
        Add(path, () => Runtime.Current.Scenes.BuildAsset(build));
    }

    /// <summary>Any other kind of asset, made by the factory on first load.</summary>
    public void Register<T>(string path, Func<T> factory) where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        Add(path, factory);
    }

    /// <summary>The asset at the path, or null when there is none, it is of another type or it failed to build.</summary>
    public T? Load<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_loaded.TryGetValue(path, out var cached))
        {
            return cached as T;
        }

        if (_missing.Contains(path))
        {
            return null;
        }

        if (!IsValidPath(path))
        {
            Log.Error($"Asset path refused, it must stay inside Resources: \"{path}\"");
            return null;
        }

        var asset = _factories.TryGetValue(path, out var factory) ? Build(path, factory) : ReadText(path);
        if (asset is not null)
        {
            _loaded[path] = asset;
        }
        else
        {
            _missing.Add(path);
        }

        return asset as T;
    }

    /// <summary>Lets go of every loaded asset and every remembered miss; the next load of a path makes it anew.</summary>
    public void UnloadAll()
    {
        _loaded.Clear();
        _missing.Clear();
    }

    public bool Exists(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return _loaded.ContainsKey(path)
            || (IsValidPath(path) && (_factories.ContainsKey(path) || FindTextFile(path) is not null));
    }

    /// <summary>Relative, '/'-separated, no empty, "." or ".." parts: nothing can reach outside Resources.</summary>
    private static bool IsValidPath(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path) || path.AsSpan().IndexOfAny('\\', ':', '\0') >= 0)
        {
            return false;
        }

        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }
        }

        return true;
    }

    private static object? Build(string path, Func<object?> factory)
    {
        try
        {
            return factory();
        }
        catch (Exception e)
        {
            Log.Error($"Asset \"{path}\" failed to build: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    private void Add(string path, Func<object?> factory)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!IsValidPath(path))
        {
            throw new ArgumentException($"Asset path must be relative and stay inside its folder: \"{path}\"", nameof(path));
        }

        // Two registrations of one path are two pieces of content fighting over it.
        if (!_factories.TryAdd(path, factory))
        {
            throw new InvalidOperationException($"Asset path registered twice: \"{path}\"");
        }

        _missing.Remove(path);
    }

    private TextAsset? ReadText(string path)
    {
        var file = FindTextFile(path);
        if (file is null)
        {
            return null;
        }

        try
        {
            return new TextAsset(path[(path.LastIndexOf('/') + 1)..], File.ReadAllText(file), file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Asset \"{path}\" could not be read from {file}: {e.Message}");
            return null;
        }
    }

    private string? FindTextFile(string path)
    {
        foreach (var extension in TextExtensions)
        {
            var file = Path.Combine(_resourcesRoot, path + extension);
            if (File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }
}
