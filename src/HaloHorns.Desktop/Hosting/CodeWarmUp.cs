using System.Reflection;
using System.Runtime.CompilerServices;

namespace HaloHorns.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on a thread of its own while the first scene shows. Left to the
/// first call, each method is compiled on the main thread the first time play reaches it: the
/// first gate, pickup or panel of a run then costs its frame several milliseconds, and a headless
/// run spends most of its first minute compiling. The framework's code comes precompiled.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling every method of the assemblies that hold <paramref name="markers"/>.</summary>
    public static void Start(params Type[] markers)
    {
        var assemblies = markers.Select(t => t.Assembly).Distinct().ToArray();
        new Thread(() => Prepare(assemblies)) { IsBackground = true, Name = "Code warm-up" }.Start();
    }

    /// <summary>How many methods were compiled; those that cannot be compiled ahead (open generics, abstract ones) are left to their first call.</summary>
    public static int Prepare(IEnumerable<Assembly> assemblies)
    {
        var prepared = 0;
        foreach (var type in assemblies.SelectMany(Types))
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }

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
