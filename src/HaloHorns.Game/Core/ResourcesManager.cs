using HaloHorns.Engine.Hosting;

namespace HaloHorns.Game.Core;

/// <summary>Loads assets by path from the running game's asset registry, which keeps what it loaded.</summary>
public static class ResourcesManager
{
    /// <summary>The asset at the path if it is a <typeparamref name="T"/>; none for a missing asset or one of another type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        return Runtime.Current.Assets.Load<T>(path);
    }

    /// <summary>The asset <paramref name="path"/> of the folder <paramref name="type"/>.</summary>
    public static T? Load<T>(ResourcesType type, string path) where T : class => Load<T>(type + "/" + path);

    /// <summary>Lets go of every loaded asset and collects the memory they held.</summary>
    public static void RemoveObject()
    {
        Runtime.Current.Assets.UnloadAll();
        GC.Collect();
    }
}
