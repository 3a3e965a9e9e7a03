using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Scenes;

/// <summary>
/// A scene object: name, tag, layer, active flag, a transform and components. Created in the
/// active scene (or in the scene being built, or as a detached prefab inside an asset build).
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private int _layer;

    public GameObject(string name = "GameObject")
        : this(name, new Transform())
    {
    }

    /// <summary>Creates an object whose transform is a subclass (rect transforms of the interface).</summary>
    public GameObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
        Scene = Runtime.Current.Scenes.CreationScene;
        Scene?.AddRoot(this);
        _activeInHierarchy = Scene is not null;
        Pending = Scene is null || Scene.IsBuilding || Runtime.Current.Scenes.IsCopying;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0..31.");
            }

            _layer = value;
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene this object lives in; none for prefabs held by the asset registry.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy && !Pending;

    /// <summary>True while the object is built (scene load, copy, prefab): its components wait to wake.</summary>
    internal bool Pending { get; set; }

    internal List<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        var was = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveMayChange(was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        AddComponent(component);
        return component;
    }

    internal void AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        Runtime.Current.Scenes.NoteCreated(component);
        if (ActiveInHierarchy && component is Behaviour b)
        {
            Wake(b);
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>First component of the type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Calls a method by name on every behaviour of this object that has it (animation events, portal callbacks).</summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        // By index: a called method may add components, which then are not called this time.
        var count = _components.Count;
        for (var i = 0; i < count && i < _components.Count; i++)
        {
            if (_components[i] is Behaviour b && !b.IsDestroyed)
            {
                MethodCaller.Call(b, methodName, argument);
            }
        }
    }

    /// <summary>The first active object with this name, or at the end of this path of names ("Panel/Icon"), in the loaded scenes.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Scenes.FindObject(name);

    public override string ToString() => Name;

    internal void MoveToScene(Scene? scene)
    {
        if (ReferenceEquals(scene, Scene))
        {
            return;
        }

        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.MoveToScene(scene);
        }
    }

    /// <summary>Recomputes the active-in-hierarchy flag and runs enable/disable hooks down the tree, parents first.</summary>
    internal void OnHierarchyActiveMayChange(bool wasActive)
    {
        var parent = Transform.Parent;
        _activeInHierarchy = _activeSelf && Scene is not null && (parent is null || parent.GameObject._activeInHierarchy);
        var now = ActiveInHierarchy;
        if (now == wasActive)
        {
            return;
        }

        if (now)
        {
            WakeAll();
        }
        else
        {
            foreach (var c in _components.ToArray())
            {
                if (c is Behaviour b && b.Awoken && !b.IsDestroyed)
                {
                    Runtime.Current.Routines.StopAll(b);
                    b.SetLive(false);
                }
            }
        }

        foreach (var child in Transform.Children.ToArray())
        {
            child.GameObject.OnHierarchyActiveMayChange(wasActive && child.GameObject._activeSelf);
        }
    }

    /// <summary>Wakes and enables this object's behaviours in order (Awake then OnEnable, one component at a time).</summary>
    internal void WakeAll()
    {
        foreach (var c in _components.ToArray())
        {
            if (c is Behaviour b && !b.IsDestroyed && ActiveInHierarchy)
            {
                Wake(b);
            }
        }
    }

    /// <summary>Ends a build (scene load or copy): flags are recomputed, then behaviours wake in creation order.</summary>
    internal static void FinishBuild(IReadOnlyList<GameObject> roots, List<Component> creationOrder)
    {
        foreach (var root in roots)
        {
            ClearPending(root);
            RecomputeActive(root);
        }

        foreach (var c in creationOrder)
        {
            if (c is Behaviour b && !b.IsDestroyed && c.GameObject.ActiveInHierarchy)
            {
                Wake(b);
            }
        }
    }

    private static void ClearPending(GameObject go)
    {
        go.Pending = false;
        foreach (var child in go.Transform.Children)
        {
            ClearPending(child.GameObject);
        }
    }

    private static void RecomputeActive(GameObject go)
    {
        var parent = go.Transform.Parent;
        go._activeInHierarchy = go._activeSelf && go.Scene is not null && (parent is null || parent.GameObject._activeInHierarchy);
        foreach (var child in go.Transform.Children)
        {
            RecomputeActive(child.GameObject);
        }
    }

    private static void Wake(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.RunAwake();
        }

        if (!b.IsDestroyed && b.Enabled && b.GameObject.ActiveInHierarchy)
        {
            b.SetLive(true);
        }
    }
}
