using System.Numerics;
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Scenes;

/// <summary>
/// Scenes defined in code, registered by name. Loading replaces every object of the active
/// scene; objects marked to survive live in a scene of their own. Loads are applied at the end
/// of the frame; a scene first builds all of its objects, then wakes them in creation order.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action> _definitions = new(StringComparer.Ordinal);
    private readonly List<Component> _creationOrder = new();
    private readonly List<DelayedDestroy> _delayedDestroys = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<GameObject> _singleRoot = new(1);
    private string? _pendingLoad;
    private SceneLoadOperation? _backgroundLoad;
    private int _assetDepth;
    private int _copyDepth;
    private Scene? _building;

    internal SceneManager()
    {
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
        PersistentScene = new Scene("DontDestroyOnLoad") { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Raised after a scene has been built and woken, with its name.</summary>
    public event Action<string>? SceneLoaded;

    public IEnumerable<string> RegisteredScenes => _definitions.Keys;

    internal bool IsCopying => _copyDepth > 0;

    /// <summary>Where a new object goes: the scene being built, none inside an asset build, else the active scene.</summary>
    internal Scene? CreationScene => _assetDepth > 0 ? null : _building ?? ActiveScene;

    public void Register(string name, Action build) => _definitions[name] = build;

    public bool IsRegistered(string name) => _definitions.ContainsKey(name);

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        RequireDefined(name);
        _pendingLoad = name;
    }

    /// <summary>Starts a background load; see <see cref="SceneLoadOperation"/>.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        RequireDefined(name);
        _backgroundLoad = new SceneLoadOperation(name);
        return _backgroundLoad;
    }

    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (ReferenceEquals(root.Scene, PersistentScene) || root.Scene is null)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        root.MoveToScene(PersistentScene);
        PersistentScene.AddRoot(root);
    }

    /// <summary>Builds objects that belong to no scene (prefabs); they never wake until copied.</summary>
    public T BuildAsset<T>(Func<T> build)
    {
        _assetDepth++;
        try
        {
            return build();
        }
        finally
        {
            _assetDepth--;
        }
    }

    /// <summary>
    /// The first active object with this name in the loaded scenes. A name with slashes is a path of
    /// child names that starts at any depth, or at a root object when it begins with a slash.
    /// </summary>
    public GameObject? FindObject(string name)
    {
        var path = name.AsSpan();
        var fromRoot = path.StartsWith('/');
        if (fromRoot)
        {
            path = path[1..];
        }

        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? ReadOnlySpan<char>.Empty : path[(slash + 1)..];
        return FindIn(ActiveScene, first, rest, fromRoot) ?? FindIn(PersistentScene, first, rest, fromRoot);

        static GameObject? FindIn(Scene scene, ReadOnlySpan<char> first, ReadOnlySpan<char> rest, bool rootsOnly)
        {
            foreach (var root in scene.Roots)
            {
                var found = FindActive(root, first, rest, rootsOnly);
                if (found is not null)
                {
                    return found;
                }
            }

            return null;
        }

        static GameObject? FindActive(GameObject go, ReadOnlySpan<char> first, ReadOnlySpan<char> rest, bool rootsOnly)
        {
            if (!go.ActiveInHierarchy)
            {
                return null;
            }

            if (first.Equals(go.Name, StringComparison.Ordinal))
            {
                var end = rest.IsEmpty ? go.Transform : go.Transform.Find(rest);
                if (end is not null && end.GameObject.ActiveInHierarchy)
                {
                    return end.GameObject;
                }
            }

            if (!rootsOnly)
            {
                foreach (var child in go.Transform.Children)
                {
                    var found = FindActive(child.GameObject, first, rest, false);
                    if (found is not null)
                    {
                        return found;
                    }
                }
            }

            return null;
        }
    }

    /// <summary>The first component of the type on an active object of the loaded scenes; switched off or not, as <see cref="FindObjectsOfType{T}"/> lists them.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Every component of the type on the active objects of the loaded scenes, in hierarchy order.</summary>
    public List<T> FindObjectsOfType<T>() where T : class
    {
        var results = new List<T>();
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(results);
            }
        }

        return results;
    }

    internal void NoteCreated(Component component)
    {
        if (_building is not null || _copyDepth > 0)
        {
            _creationOrder.Add(component);
        }
    }

    internal void Destroy(EngineObject obj, float delay)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        if (delay > 0f)
        {
            _delayedDestroys.Add(new DelayedDestroy(obj, Runtime.Current.Clock.Time + delay));
        }
        else if (!_destroyQueue.Contains(obj))
        {
            _destroyQueue.Add(obj);
        }
    }

    /// <summary>Copies an object and its hierarchy; the copy's behaviours wake once the whole copy exists and stands in its place.</summary>
    internal GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays) =>
        Copy(original, parent, worldPositionStays, null);

    /// <summary>As <see cref="Instantiate(GameObject, Transform?, bool)"/>, the copy placed at a world position and rotation.</summary>
    internal GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent) =>
        Copy(original, parent, false, (position, rotation));

    private GameObject Copy(GameObject original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? pose)
    {
        var outerCreation = _creationOrder.Count;
        _copyDepth++;
        GameObject copy;
        try
        {
            copy = ObjectCopier.Copy(original);
            Place(copy.Transform, original.Transform, parent, worldPositionStays);
            if (pose is { } at)
            {
                copy.Transform.SetPositionAndRotation(at.Position, at.Rotation);
            }
        }
        finally
        {
            _copyDepth--;
        }

        // Inside a scene build or an outer copy, the copy wakes with the rest of it.
        if (_copyDepth == 0 && _building is null)
        {
            var created = _creationOrder.GetRange(outerCreation, _creationOrder.Count - outerCreation);
            _creationOrder.RemoveRange(outerCreation, _creationOrder.Count - outerCreation);
            if (copy.Scene is not null)
            {
                _singleRoot.Add(copy);
                GameObject.FinishBuild(_singleRoot, created);
                _singleRoot.Clear();
            }
        }

        return copy;
    }

    /// <summary>
    /// Puts a fresh copy where the component engines do: where its original stands in the world,
    /// unless it goes under a parent with the original's local values.
    /// </summary>
    private static void Place(Transform copy, Transform original, Transform? parent, bool worldPositionStays)
    {
        if ((parent is null || worldPositionStays) && original.Parent is not null)
        {
            // The copy is a root so far: its local values are world values.
            copy.SetPositionAndRotation(original.Position, original.Rotation);
            copy.LocalScale = original.LossyScale;
        }

        if (parent is not null)
        {
            copy.SetParent(parent, worldPositionStays);
        }
    }

    /// <summary>Advances the background load once per frame (the preparation part of it).</summary>
    internal void StepBackgroundLoad()
    {
        if (_backgroundLoad is { IsDone: false } op && !op.Prepared)
        {
            op.Progress = MathF.Min(0.9f, op.Progress + SceneLoadOperation.ProgressPerFrame);
        }
    }

    /// <summary>End-of-frame work: due delayed destroys, the destroy queue, then a scene switch.</summary>
    internal void EndOfFrame(float now)
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].At <= now)
            {
                var obj = _delayedDestroys[i].Target;
                _delayedDestroys.RemoveAt(i);
                Destroy(obj, 0f);
            }
        }

        // Destroy hooks may queue more destroys; those go in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyNow(_destroyQueue[i]);
        }

        _destroyQueue.Clear();

        if (_backgroundLoad is { IsDone: false, Prepared: true, AllowSceneActivation: true } op)
        {
            _backgroundLoad = null;
            Switch(op.SceneName);
            op.Complete();
        }
        else if (_pendingLoad is not null)
        {
            var name = _pendingLoad;
            _pendingLoad = null;
            Switch(name);
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        switch (obj)
        {
            case GameObject go:
                DestroyTree(go);
                go.Transform.DetachFromParent();
                go.Scene?.RemoveRoot(go);
                break;
            case Transform t:
                DestroyNow(t.GameObject);
                break;
            case Component c:
                DestroyComponent(c);
                c.GameObject.Components.Remove(c);
                break;
        }
    }

    private static void DestroyTree(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
        {
            if (c is Behaviour b)
            {
                b.SetLive(false);
            }
        }

        foreach (var child in go.Transform.Children.ToArray())
        {
            DestroyTree(child.GameObject);
        }

        foreach (var c in go.Components.ToArray())
        {
            DestroyComponent(c);
        }

        go.MarkDestroyed();
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Behaviour b)
        {
            b.SetLive(false);
            Runtime.Current.Routines.StopAll(b);
            if (b.Awoken)
            {
                b.RunDestroy();
            }
        }

        c.MarkDestroyed();
    }

    private void Switch(string name)
    {
        foreach (var root in ActiveScene.Roots.ToArray())
        {
            DestroyTree(root);
        }

        ActiveScene.IsLoaded = false;
        var scene = new Scene(name) { IsBuilding = true };
        ActiveScene = scene;
        _building = scene;
        var outerCreation = _creationOrder.Count;
        try
        {
            _definitions[name]();
        }
        finally
        {
            _building = null;
            scene.IsBuilding = false;
            scene.IsLoaded = true;
        }

        var created = _creationOrder.GetRange(outerCreation, _creationOrder.Count - outerCreation);
        _creationOrder.RemoveRange(outerCreation, _creationOrder.Count - outerCreation);
        // Objects the build marked to survive have moved to the persistent scene; they wake with the rest.
        GameObject.FinishBuild([.. scene.Roots, .. PersistentScene.Roots], created);
        Log.Info($"Scene \"{name}\" loaded");
        Runtime.Current.Notify(SceneLoaded, name);
    }

    private IEnumerable<Scene> LoadedScenes()
    {
        yield return ActiveScene;
        yield return PersistentScene;
    }

    private void RequireDefined(string name)
    {
        if (!_definitions.ContainsKey(name))
        {
            throw new ArgumentException($"No scene is registered under the name \"{name}\".", nameof(name));
        }
    }

    private readonly record struct DelayedDestroy(EngineObject Target, float At);
}
