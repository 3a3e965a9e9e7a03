/*
 * Ties an engine object to its owning GameObject and forwards name, tag and component lookups to
 * it. Attach must run first, because the owner is null until then.
 */
namespace HaloHorns.Engine.Scenes;

/// <summary>Something attached to a scene object. Behaviours add the lifecycle on top.</summary>
public abstract class Component : EngineObject
{
    [NonSerialized]
    private GameObject _gameObject = null!;

    public GameObject GameObject => _gameObject;

    public Transform Transform => _gameObject.Transform;

    /// <summary>
    /// Belongs to the owner, so setting it renames the object for all its components.
    /// </summary>
    public string Name
    {
        get => _gameObject.Name;
        set => _gameObject.Name = value;
    }

    public string Tag
    {
        get => _gameObject.Tag;
        set => _gameObject.Tag = value;
    }

    public bool CompareTag(string tag) => _gameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => _gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => _gameObject.GetComponentInParent<T>();

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>
    /// Reads the owner's name only while alive; a destroyed WorldText gives "(destroyed)
    /// (WorldText)".
    /// </summary>
    public override string ToString() => $"{(IsAlive(this) ? _gameObject.Name : "(destroyed)")} ({GetType().Name})";
}
