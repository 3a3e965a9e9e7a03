using System.Collections.Concurrent;
using System.Reflection;
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Scenes;

/// <summary>Calls a behaviour's method by name with no argument or one, caching the lookup per type.</summary>
internal static class MethodCaller
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static bool Call(Behaviour target, string methodName, object? argument)
    {
        var method = Cache.GetOrAdd((target.GetType(), methodName), static key => Lookup(key.Item1, key.Item2));
        if (method is null)
        {
            return false;
        }

        try
        {
            method.Invoke(target, method.GetParameters().Length == 0 ? null : [argument]);
        }
        catch (TargetInvocationException e) when (Runtime.Current.ReportException(target, e.InnerException ?? e))
        {
        }

        return true;
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length <= 1)
                {
                    return m;
                }
            }
        }

        return null;
    }
}
