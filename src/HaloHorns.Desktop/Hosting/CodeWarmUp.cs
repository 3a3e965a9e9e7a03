using System.Reflection;
using System.Runtime.CompilerServices;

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

    /// <summary>
    /// Starts compiling every method of the assemblies that hold <paramref name="markers"/>, on a few
    /// threads: one alone took longer than the menu shows, so a level's first frames still compiled.
    /// </summary>
    public static void Start(bool headless, params Type[] markers)
    {
        var types = new Lazy<Type[]>(() => markers.Select(t => t.Assembly).Distinct().SelectMany(Types).ToArray());
        var next = -1;
        for (var i = 0; i < ThreadCount(headless); i++)
        {
            new Thread(() =>
            {
                for (var t = Interlocked.Increment(ref next); t < types.Value.Length; t = Interlocked.Increment(ref next))
                {
                    Prepare(types.Value[t]);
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

    private static int Prepare(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            return 0;
        }

        var prepared = 0;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0)
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                prepared++;
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException or MissingMethodException)
            {
                // Left to its first call, as without the warm-up.
            }
        }

        return prepared;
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
