// The serialization markers are read as copy markers only: [Serializable] records are copied, [NonSerialized] fields skipped.
#pragma warning disable SYSLIB0050

using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace HaloHorns.Engine.Scenes;

/// <summary>
/// Copies a scene object with its hierarchy and components. Each component of the copy gets the
/// same field values; references to objects or components inside the copied hierarchy point to
/// their copies, also inside structs; lists, arrays and plain serializable records are copied, not shared. Fields
/// marked [NonSerialized] and delegates (listeners added in code) are left at their defaults.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, bool> ReferenceHolders = new();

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

        // Parents' components before children's, so that the copy wakes in the order a scene build
        // would; they wake only once the whole copy exists and every field is set.
        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            var c = (Component)Activator.CreateInstance(component.GetType())!;
            map[component] = c;
            pairs.Add((component, c));
            go.AddComponent(c);
        }

        foreach (var child in source.Transform.Children)
        {
            CopyTree(child.GameObject, transform, map, pairs);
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
            else if (field.GetValue(target) is IList own && value is IList items)
            {
                // A readonly list or array made by the constructor: fill the copy's own.
                if (own is Array array)
                {
                    Array.Copy((Array)items, array, Math.Min(array.Length, items.Count));
                }
                else
                {
                    own.Clear();
                    foreach (var item in items)
                    {
                        own.Add(item);
                    }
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
            // The boxed value is already a copy; only references inside it need remapping.
            if (HoldsReferences(type))
            {
                CopyRecordFields(value, value, map);
            }

            return value;
        }

        if ((type.Attributes & System.Reflection.TypeAttributes.Serializable) != 0 && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = Activator.CreateInstance(type)!;
            CopyRecordFields(value, copy, map);
            return copy;
        }

        return value;
    }

    private static void CopyRecordFields(object source, object target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            if (!field.IsInitOnly)
            {
                field.SetValue(target, CopyValue(field.GetValue(source), map));
            }
        }
    }

    /// <summary>Whether a struct has fields that may point at objects; vectors and colours do not.</summary>
    private static bool HoldsReferences(Type type) => ReferenceHolders.GetOrAdd(type, static t =>
    {
        foreach (var field in FieldsOf(t))
        {
            var f = field.FieldType;
            if (f.IsValueType ? !f.IsPrimitive && !f.IsEnum && HoldsReferences(f) : f != typeof(string))
            {
                return true;
            }
        }

        return false;
    });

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
