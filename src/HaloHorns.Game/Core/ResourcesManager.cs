using HaloHorns.Engine.Hosting;

namespace HaloHorns.Game.Core;

/// <summary>
/// Loads assets by path and keeps every result, a miss included, so that each path is asked
/// of the asset registry once for the life of the process.
/// </summary>
public static class ResourcesManager
{
    private static readonly Dictionary<string, object?> modelObjects = new(StringComparer.Ordinal);

    static ResourcesManager()
    {
        GameState.OnReset(modelObjects.Clear);
    }

    /// <summary>The asset at the path if it is a <typeparamref name="T"/>; none for a missing asset or one of another type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!modelObjects.TryGetValue(path, out var asset))
        {
            asset = Runtime.Current.Assets.Load<object>(path);
            modelObjects[path] = asset;
        }

        return asset as T;
    }

    /// <summary>The asset <paramref name="path"/> of the folder <paramref name="type"/>.</summary>
    public static T? Load<T>(ResourcesType type, string path) where T : class => Load<T>(type + "/" + path);

    /// <summary>Lets go of every cached asset and collects the memory they held.</summary>
    public static void RemoveObject()
    {
        modelObjects.Clear();
        GC.Collect();
    }
}
