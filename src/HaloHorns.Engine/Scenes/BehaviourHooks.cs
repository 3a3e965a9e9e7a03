/*
 * Finds by reflection which per-frame hooks a behaviour's class overrides and caches the answer
 * per type as flags. The Behaviour constructor asks for them through For, and the dispatcher later
 * tests them to pick the lists a behaviour joins or leaves. Hook names are plain strings here, so
 * renaming a hook in Behaviour without its string leaves that hook undetected.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace HaloHorns.Engine.Scenes;

/// <summary>Which per-frame hooks a behaviour type overrides, so the dispatcher lists it only where needed.</summary>
[Flags]
internal enum BehaviourHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    Focus = 8,
    Animate = 16,
}

internal static class BehaviourHookTable
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> Table = new();

    /// <summary>
    /// Racing threads may scan one type twice, but both get the same flags.
    /// </summary>
    public static BehaviourHooks For(Type type) => Table.GetOrAdd(type, Scan);

    private static BehaviourHooks Scan(Type type)
    {
        var hooks = BehaviourHooks.None;
        if (Overrides(type, "Update"))
        {
            hooks |= BehaviourHooks.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            hooks |= BehaviourHooks.LateUpdate;
        }

        if (Overrides(type, "FixedUpdate"))
        {
            hooks |= BehaviourHooks.FixedUpdate;
        }

        if (Overrides(type, "Animate"))
        {
            hooks |= BehaviourHooks.Animate;
        }

        if (Overrides(type, "OnApplicationFocus"))
        {
            hooks |= BehaviourHooks.Focus;
        }

        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        // Stops before Behaviour, whose own empty hooks must not count; an override inherited from
        // an intermediate class does.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            // The base definition rules out a same-named method that hides the hook instead of
            // overriding it.
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
            {
                return true;
            }
        }

        return false;
    }
}
