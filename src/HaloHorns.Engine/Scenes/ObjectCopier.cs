// The serialization markers are read as copy markers only: [Serializable] records are copied, [NonSerialized] fields skipped.
#pragma warning disable SYSLIB0050

using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace HaloHorns.Engine.Scenes;

/// <summary>
/// Copies a scene object with its hierarchy and components. Each component of the copy gets the
/// same field values; references to objects or components inside the copied hierarchy point to
/// their copies; lists, arrays and plain serializable records are copied, not shared. Fields
/// marked [NonSerialized] and delegates (listeners added in code) are left at their defaults.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Copy(GameObject original)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var copy = CopyTree(original, null, map, pairs);
        foreach (var (source, target) in pairs)
        {
            CopyFields(source, target, map);
        }

        return copy;
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var transform = (Transform)Activator.CreateInstance(source.Transform.GetType())!;
        var go = new GameObject(source.Name, transform)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        if (!source.ActiveSelf)
        {
            go.SetActive(false);
        }

        map[source] = go;
        map[source.Transform] = transform;
        pairs.Add((source.Transform, transform));
        if (parent is not null)
        {
            parent.AttachChildRaw(transform);
            go.Scene?.RemoveRoot(go);
        }

        // Components first, so children's fields can be remapped to them.
        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            var c = (Component)Activator.CreateInstance(component.GetType())!;
            map[component] = c;
            pairs.Add((component, c));
        }

        foreach (var child in source.Transform.Children)
        {
            CopyTree(child.GameObject, transform, map, pairs);
        }

        // Components wake only when the whole copy is finished, after their fields are set.
        foreach (var component in source.Components)
        {
            if (component is not Transform && map.TryGetValue(component, out var c))
            {
                go.AddComponent((Component)c);
            }
        }

        return go;
    }

    private static void CopyFields(Component source, Component target, Dictionary<EngineObject, EngineObject> map)
    {
        if (source is Transform st)
        {
            ((Transform)target).CopyLocalFrom(st);
        }

        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = CopyValue(field.GetValue(source), map);
            if (!field.IsInitOnly)
            {
                field.SetValue(target, value);
            }
            else if (field.GetValue(target) is IList own and not Array && value is IList items)
            {
                // A readonly list made by the constructor: fill the copy's own list.
                own.Clear();
                foreach (var item in items)
                {
                    own.Add(item);
                }
            }
        }
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                return map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case string:
                return value;
            case Delegate:
                return null;
            case Array array:
                {
                    var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    for (var i = 0; i < array.Length; i++)
                    {
                        copy.SetValue(CopyValue(array.GetValue(i), map), i);
                    }

                    return copy;
                }

            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                    {
                        copy.Add(CopyValue(item, map));
                    }

                    return copy;
                }
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            return value;
        }

        if ((type.Attributes & System.Reflection.TypeAttributes.Serializable) != 0 && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = Activator.CreateInstance(type)!;
            foreach (var field in FieldsOf(type))
            {
                if (!field.IsInitOnly)
                {
                    field.SetValue(copy, CopyValue(field.GetValue(value), map));
                }
            }

            return copy;
        }

        return value;
    }

    /// <summary>
    /// Instance fields of the type and its bases, except [NonSerialized] ones, up to the engine's
    /// component base (up to Transform for transform subclasses, whose placement is copied apart).
    /// Dictionaries and sets are shared, not copied.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && !IsCopyBoundary(current); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if ((f.Attributes & FieldAttributes.NotSerialized) == 0)
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    });

    private static bool IsCopyBoundary(Type t) =>
        t == typeof(Transform) || t == typeof(Component) || t == typeof(EngineObject) || t == typeof(object);
}
