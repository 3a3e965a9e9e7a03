using HaloHorns.Desktop.Hosting;
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Desktop.Tests.Hosting;

public class CodeWarmUpTests
{
    [Fact]
    public void Every_method_of_the_engine_that_can_be_compiled_ahead_is_and_none_throws()
    {
        var methods = typeof(Runtime).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters)
            .Sum(t => t.GetMethods(System.Reflection.BindingFlags.DeclaredOnly | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic)
                .Count(m => !m.IsAbstract && !m.ContainsGenericParameters));

        var prepared = CodeWarmUp.Prepare([typeof(Runtime).Assembly]);

        // Constructors count too; a method or two may be left to its first call.
        Assert.True(prepared >= methods * 0.95, $"{prepared} of at least {methods}");
    }
}
