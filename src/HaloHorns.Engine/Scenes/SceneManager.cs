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

    public GameObject? FindObject(string name)
    {
        return FindIn(ActiveScene, name) ?? FindIn(PersistentScene, name);

        static GameObject? FindIn(Scene scene, string name)
        {
            foreach (var root in scene.Roots)
            {
                var found = FindActive(root, name);
                if (found is not null)
                {
                    return found;
                }
            }

            return null;
        }

        static GameObject? FindActive(GameObject go, string name)
        {
            if (!go.ActiveInHierarchy)
            {
                return null;
            }

            if (go.Name == name)
            {
                return go;
            }

            foreach (var child in go.Transform.Children)
            {
                var found = FindActive(child.GameObject, name);
                if (found is not null)
                {
                    return found;
                }
            }

            return null;
        }
    }

    /// <summary>The first live component of the type on an active object of the loaded scenes.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is not null && (found is not Behaviour b || b.Enabled))
                {
                    return found;
                }
            }
        }

        return null;
    }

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

    /// <summary>Copies an object and its hierarchy; the copy's behaviours wake once the whole copy exists.</summary>
    internal GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays)
    {
        var outerCreation = _creationOrder.Count;
        _copyDepth++;
        GameObject copy;
        try
        {
            copy = ObjectCopier.Copy(original);
            if (parent is not null)
            {
                copy.Transform.SetParent(parent, worldPositionStays);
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
        GameObject.FinishBuild(scene.Roots.ToArray(), created);
        Log.Info($"Scene \"{name}\" loaded");
        SceneLoaded?.Invoke(name);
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
