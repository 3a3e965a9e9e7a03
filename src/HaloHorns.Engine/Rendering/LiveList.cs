namespace HaloHorns.Engine.Rendering;

/// <summary>
/// A read-only view of a live set of components, in the order they were switched on.
/// <c>foreach</c> over it allocates nothing.
/// </summary>
public sealed class LiveList<T>
    where T : class
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    internal void Add(T item) => _items.Add(item);

    internal void Remove(T item) => _items.Remove(item);
}
