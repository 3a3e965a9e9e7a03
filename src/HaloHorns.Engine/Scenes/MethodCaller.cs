using System.Collections.Concurrent;
using System.Reflection;
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Scenes;

/// <summary>Calls a behaviour's method by name with no argument or one, caching the lookup per type.</summary>
internal static class MethodCaller
{
    private static readonly ConcurrentDictionary<(Type, string), (MethodInfo? Method, bool TakesArgument)> Cache = new();

    // Calls come from the main thread only; the argument slot is reused to keep events allocation-free.
    private static readonly object?[] ArgumentSlot = new object?[1];

    public static bool Call(Behaviour target, string methodName, object? argument)
    {
        var (method, takesArgument) = Cache.GetOrAdd((target.GetType(), methodName), static key => Lookup(key.Item1, key.Item2));
        if (method is null)
        {
            return false;
        }

        try
        {
            ArgumentSlot[0] = argument;
            // Unwrapped, so the method's own exception is reported (and rethrown in tests); an argument
            // that does not fit the method is reported the same way.
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, takesArgument ? ArgumentSlot : null, null);
        }
        catch (Exception e) when (Runtime.Current.ReportException(target, e))
        {
        }
        finally
        {
            ArgumentSlot[0] = null;
        }

        return true;
    }

    private static (MethodInfo?, bool) Lookup(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var parameters = m.GetParameters().Length;
                if (m.Name == name && parameters <= 1)
                {
                    return (m, parameters == 1);
                }
            }
        }

        return (null, false);
    }
}
