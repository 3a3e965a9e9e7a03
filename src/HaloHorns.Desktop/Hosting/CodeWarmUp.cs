using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on threads of its own while the first scene shows. Left to the
/// first call, each method is compiled on the main thread the first time play reaches it: the
/// first gate, pickup or panel of a run then costs its frame several milliseconds, and a headless
/// run spends most of its first minute compiling. The framework's code comes precompiled.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // How many calls deep generic code is followed: a dictionary's lookup calls its search, which calls the key's comparer.
    private const int GenericDepth = 3;

    private static readonly ConcurrentDictionary<(nint Method, nint Type), byte> Seen = new();

    /// <summary>
    /// Starts compiling every method of the assemblies that hold <paramref name="markers"/>, on a few
    /// threads: one alone took longer than the menu shows, so a level's first frames still compiled.
    /// </summary>
    public static void Start(bool headless, params Type[] markers)
    {
        var types = new Lazy<Type[]>(() => markers.Select(t => t.Assembly).Distinct().SelectMany(Types).ToArray());
        var next = -1;
        var threads = ThreadCount(headless);
        var running = threads;
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < threads; i++)
        {
            new Thread(() =>
            {
                for (var t = Interlocked.Increment(ref next); t < types.Value.Length; t = Interlocked.Increment(ref next))
                {
                    PrepareQuietly(types.Value[t]);
                }

                if (Interlocked.Decrement(ref running) == 0)
                {
                    Log.Info($"Code warm-up done in {Stopwatch.GetElapsedTime(started).TotalSeconds:0.00} s on {threads} threads");
                }
            })
            { IsBackground = true, Name = "Code warm-up", Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    // In a window a quarter of the cores, the rest left to the frame and the rasteriser. Without
    // one the frames start at once and soon reach code not yet compiled, so the warm-up takes more.
    private static int ThreadCount(bool headless) =>
        headless ? Math.Clamp(Environment.ProcessorCount / 2, 2, 8) : Math.Clamp(Environment.ProcessorCount / 4, 2, 4);

    /// <summary>How many methods were compiled; those that cannot be compiled ahead (open generics, abstract ones) are left to their first call.</summary>
    public static int Prepare(IEnumerable<Assembly> assemblies) => assemblies.SelectMany(Types).Sum(Prepare);

    // On the warm-up's own threads nothing may escape: an unhandled fault there would end the game.
    private static void PrepareQuietly(Type type)
    {
        try
        {
            Prepare(type);
        }
        catch (Exception)
        {
            // What is left of the type is compiled at its first call.
        }
    }

    private static int Prepare(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            return 0;
        }

        var prepared = 0;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (Compile(method))
            {
                prepared++;
                PrepareGenericCallees(method, GenericDepth);
            }
        }

        return prepared;
    }

    /// <summary>
    /// Generic code the method reaches that is built for its arguments (a dictionary keyed by one
    /// of the game's structs, a list of tuples), and what that code calls in turn, a few calls deep.
    /// </summary>
    private static void PrepareGenericCallees(MethodBase method, int depth)
    {
        foreach (var callee in CallTargets.Of(method))
        {
            var generic = callee.DeclaringType is { IsConstructedGenericType: true } || callee is MethodInfo { IsGenericMethod: true };
            if (generic && Seen.TryAdd((callee.MethodHandle.Value, callee.DeclaringType?.TypeHandle.Value ?? 0), 0) && Compile(callee) && depth > 1)
            {
                PrepareGenericCallees(callee, depth - 1);
            }
        }
    }

    private static bool Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0)
        {
            return false;
        }

        try
        {
            var typeArguments = method.DeclaringType is { IsConstructedGenericType: true } type ? type.GenericTypeArguments : [];
            var methodArguments = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : [];
            if (typeArguments.Length + methodArguments.Length == 0)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            else
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. typeArguments.Concat(methodArguments).Select(t => t.TypeHandle)]);
            }

            return true;
        }
        catch (Exception)
        {
            // Whatever stops it (a constraint, a missing assembly), the method is left to its first
            // call, as without the warm-up: a fault on this thread must not end the game.
            return false;
        }
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>().ToArray();
        }
    }
}
