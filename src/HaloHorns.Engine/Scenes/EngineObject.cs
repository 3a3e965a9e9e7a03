using System.Numerics;
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Scenes;

/// <summary>
/// Base of scene objects and components. A destroyed object stays a valid C# reference but
/// tests as gone: use <c>if (obj)</c> or <see cref="IsAlive"/> rather than a null check.
/// </summary>
public abstract class EngineObject
{
    [NonSerialized]
    private bool _destroyed;

    public bool IsDestroyed => _destroyed;

    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj._destroyed;

    public static implicit operator bool(EngineObject? obj) => IsAlive(obj);

    /// <summary>Destroys an object or component at the end of this frame, or after a delay of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (IsAlive(obj))
        {
            Runtime.Current.Scenes.Destroy(obj!, delay);
        }
    }

    /// <summary>Copies an object (a prefab or a live template) into the active scene, under a parent if given.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        Runtime.Current.Scenes.Instantiate(original, parent, worldPositionStays);

    /// <summary>Copies an object to a world position and rotation, under a parent if given; its behaviours wake there.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Scenes.Instantiate(original, position, rotation, parent);

    /// <summary>Copies the object a component sits on and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        var copy = Instantiate(original.GameObject, parent, worldPositionStays);
        var index = original.GameObject.Components.IndexOf(original);
        return (T)copy.Components[index];
    }

    public static void DontDestroyOnLoad(GameObject go) => Runtime.Current.Scenes.DontDestroyOnLoad(go);

    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.Scenes.FindObjectOfType<T>();

    internal void MarkDestroyed() => _destroyed = true;
}
